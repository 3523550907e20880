using System.Numerics;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Input;
using Peregrine.Engine.Persistence;
using Peregrine.Engine.Physics;
using Peregrine.Engine.Platform;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;

namespace Peregrine.Engine.Core;

/// <summary>
/// One running game: its clock, services and the live scene, stepped a frame at a time by
/// <see cref="Step"/> in a fixed order (time, input, physics, starts, frame hooks, timed calls and
/// routines, late hooks, removals and scene switch).
/// </summary>
public sealed partial class World
{
    // Enough fixed steps to cover the longest frame the clock accepts (1/3 s at the default 0.02 s step).
    private const int MaxPhysicsStepsPerFrame = 20;

    private readonly List<(SceneObject Target, double Due)> delayedRemovals = new();
    private readonly List<SceneObject> endOfFrameRemovals = new();
    private double physicsAccumulator;

    public World(PreferenceStore? preferences = null, int seed = 0)
    {
        Log = new DebugLog();
        Preferences = preferences ?? PreferenceStore.InMemory();
        Scenes = new SceneManager(this);
        ActiveScene = new Scene(this, -1, "Untitled");
        ActiveScene.GoLive();
        Random = new RandomSource(seed);
        Physics = new PhysicsWorld();
        Input = new TouchControls();
        Audio = new AudioSystem();
        Graphics = new GraphicsSettings();
        Ui = new UiSystem(this);
        Platform = new PlatformServices(Log);
    }

    public GameTime Time { get; } = new();

    public DebugLog Log { get; }

    public PreferenceStore Preferences { get; }

    public SceneManager Scenes { get; }

    public Scene ActiveScene { get; private set; }

    public RandomSource Random { get; }

    public PhysicsWorld Physics { get; }

    public TouchControls Input { get; }

    public AudioSystem Audio { get; }

    public GraphicsSettings Graphics { get; }

    /// <summary>The window and its frames as the game wants them; the host obeys.</summary>
    public DisplaySettings Display { get; } = new();

    public UiSystem Ui { get; }

    public PlatformServices Platform { get; }

    /// <summary>Timed calls waiting for their time (a cancelled one counts until then); a long run watches it for leaks.</summary>
    public int PendingTimedCallCount => Scheduler.Count;

    /// <summary>Routines still running; a long run watches it for leaks.</summary>
    public int RoutineCount => Routines.Count;

    internal Scheduler Scheduler { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    /// <summary>While above 0, creation hooks of new behaviours wait until the batch closes.</summary>
    internal int BatchDepth { get; set; }

    public SceneObject CreateObject(string name) => ActiveScene.CreateObject(name);

    /// <summary>
    /// Runs <paramref name="build"/> with creation hooks held back, so fields set after adding a
    /// component are in place before its creation hook runs, as in a scene loaded from a file.
    /// </summary>
    public void Batch(Action build)
    {
        BatchDepth++;
        try
        {
            build();
        }
        finally
        {
            if (--BatchDepth == 0)
            {
                ActiveScene.AwakenPending();
            }
        }
    }

    /// <summary>
    /// Copies <paramref name="template"/> and its children into the live scene at a pose. Field
    /// values are copied; references into the template point into the copy.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        SceneObject copy = null!;
        Batch(() =>
        {
            copy = ObjectCloner.Clone(template, ActiveScene);
            if (parent is not null)
            {
                copy.Transform.SetParent(parent, keepWorldPose: false);
            }
            copy.Transform.SetPositionAndRotation(position, rotation);
        });
        return copy;
    }

    public SceneObject Instantiate(SceneObject template) =>
        Instantiate(template, template.Transform.Position, template.Transform.Rotation);

    /// <summary>Removes the object and its children at the end of this frame, or <paramref name="delay"/> scaled seconds later.</summary>
    public void Destroy(SceneObject target, float delay = 0f)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        if (delay > 0f && float.IsFinite(delay))
        {
            delayedRemovals.Add((target, Time.Time + delay));
        }
        else
        {
            endOfFrameRemovals.Add(target);
        }
    }

    /// <summary>Removes the object and its children now.</summary>
    public void DestroyImmediate(SceneObject target) => target.DestroyNow();

    public SceneObject? FindWithTag(string tag) => ActiveScene.FindWithTag(tag);

    public SceneObject[] FindAllWithTag(string tag) => ActiveScene.FindAllWithTag(tag);

    public SceneObject? Find(string name) => ActiveScene.Find(name);

    public T? FindObjectOfType<T>() where T : class => ActiveScene.FindObjectOfType<T>();

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Step(float realDelta)
    {
        IsStepping = true;
        try
        {
            StepPhases(realDelta);
        }
        finally
        {
            IsStepping = false;
        }
    }

    /// <summary>True while a frame runs; some operations belong outside it.</summary>
    public bool IsStepping { get; private set; }

    private void StepPhases(float realDelta)
    {
        Time.Advance(realDelta);
        Input.LatchDevices();
        Ui.ProcessInput();
        Input.LatchNames();
        StepPhysics();
        var scene = ActiveScene;
        scene.AwakenPending();
        scene.RunStarts();
        scene.RunUpdates();
        Scheduler.RunDue(Time.Time);
        Routines.RunDue(Time);
        scene.RunLateUpdates();
        Audio.Update(Time);
        ProcessRemovals();
        Scenes.Service();
        ActiveScene.CompactIfNeeded();
        Input.LatchCursorRequests();
    }

    /// <summary>Steps frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds, float frameSeconds = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(seconds / frameSeconds - 1e-4f);
        for (int i = 0; i < frames; i++)
        {
            Step(frameSeconds);
        }
    }

    /// <summary>Ends the current scene and makes <paramref name="next"/> the live one.</summary>
    internal void SwitchTo(Scene next)
    {
        var old = ActiveScene;
        old.End();
        Scheduler.Clear();
        Routines.Clear();
        delayedRemovals.Clear();
        endOfFrameRemovals.Clear();
        physicsAccumulator = 0;
        Input.ForgetCursorRequests();
        // A page that listened for a key ended with its scene.
        Input.StopListening();
        ActiveScene = next;
        next.GoLive();
    }

    private void StepPhysics()
    {
        physicsAccumulator += Time.DeltaTime;
        float step = Time.FixedDeltaTime;
        int steps = 0;
        while (physicsAccumulator >= step && steps < MaxPhysicsStepsPerFrame)
        {
            Physics.Simulate(step);
            physicsAccumulator -= step;
            steps++;
        }
        if (steps == MaxPhysicsStepsPerFrame)
        {
            // Too far behind: drop the backlog rather than spiral.
            physicsAccumulator = 0;
        }
    }

    private void ProcessRemovals()
    {
        for (int i = delayedRemovals.Count - 1; i >= 0; i--)
        {
            var (target, due) = delayedRemovals[i];
            if (target.IsDestroyed)
            {
                delayedRemovals.RemoveAt(i);
            }
            else if (due <= Time.Time)
            {
                delayedRemovals.RemoveAt(i);
                target.DestroyNow();
            }
        }
        // Index loop: an ending object's hooks may ask for more removals.
        for (int i = 0; i < endOfFrameRemovals.Count; i++)
        {
            endOfFrameRemovals[i].DestroyNow();
        }
        endOfFrameRemovals.Clear();
    }
}
