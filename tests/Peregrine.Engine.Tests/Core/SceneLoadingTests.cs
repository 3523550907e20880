/*
 * Tests how scenes are registered, built and swapped, through deferred, asynchronous and immediate
 * loads. StepBuilder creates one Marker object per step and yields the fraction built so far,
 * while Loader and EagerLoader start loads from a coroutine and from Update. The tests step the
 * world and check when the old scene's objects end and when the new ones can be found.
 */
using System.Collections;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Tests.Core;

public class SceneLoadingTests
{
    private sealed class Marker : Behaviour
    {
        /// <summary>
        /// Static because the builder creates the instances out of the test's reach. The counts
        /// carry over between tests, so a test resets the one it reads.
        /// </summary>
        public static int Destroyed;
        public static int Awakened;

        protected internal override void Awake() => Awakened++;

        protected internal override void OnDestroy() => Destroyed++;
    }

    private sealed class StepBuilder(string name, int steps) : ISceneBuilder
    {
        public string Name => name;

        public IEnumerable<float> Build(Scene scene)
        {
            for (int i = 1; i <= steps; i++)
            {
                scene.CreateObject($"{name}-{i}").AddComponent<Marker>();
                // With 4 steps this yields 0.25, 0.5, 0.75 and 1; without the cast, integer
                // division would give 0 until the last step.
                yield return i / (float)steps;
            }
        }
    }

    private sealed class Loader : Behaviour
    {
        public List<float> Seen = new();
        public SceneLoadOperation? Operation;

        public IEnumerator Load(int scene)
        {
            Operation = World.Scenes.LoadSceneAsync(scene);
            // Samples progress once per frame and only while the load is unfinished, so the final
            // value of 1 is not put in Seen.
            while (!Operation.IsDone)
            {
                Seen.Add(Operation.Progress);
                yield return null;
            }
        }
    }

    [Fact]
    public void Loading_a_scene_ends_the_old_one_at_the_end_of_the_frame()
    {
        Marker.Destroyed = 0;
        var world = new World();
        world.Scenes.Register(0, new StepBuilder("menu", 2));
        world.Scenes.Register(1, new StepBuilder("mission", 3));
        world.Scenes.LoadNow(0);
        var oldObject = world.Find("menu-1")!;
        world.Step(1 / 60f);

        world.Scenes.LoadScene(1);
        // LoadScene only requests the switch; the old scene stays searchable until the next Step
        // carries it out.
        Assert.Same(oldObject, world.Find("menu-1"));
        world.Step(1 / 60f);

        Assert.True(oldObject.IsDestroyed);
        Assert.Equal(2, Marker.Destroyed);
        Assert.Equal(1, world.ActiveScene.BuildIndex);
        Assert.Equal(3, world.ActiveScene.Objects.Count);
        Assert.NotNull(world.Find("mission-3"));
    }

    [Fact]
    public void Async_progress_follows_the_build_stops_at_point_nine_then_completes()
    {
        Marker.Awakened = 0;
        var world = new World();
        world.Scenes.Register(0, new StepBuilder("menu", 1));
        world.Scenes.Register(1, new StepBuilder("mission", 4));
        world.Scenes.LoadNow(0);
        var loader = world.CreateObject("loader").AddComponent<Loader>();
        // Baseline that already includes the menu's own Marker, so the mission's 4 can be counted
        // on top of it.
        int awakeBefore = Marker.Awakened;
        loader.StartCoroutine(loader.Load(1));

        // Capped at 10 frames, so a load that never completes fails the check below instead of
        // hanging the run.
        for (int i = 0; i < 10 && !loader.Operation!.IsDone; i++)
        {
            world.Step(1 / 60f);
            if (!loader.Operation.IsDone)
            {
                // The new scene's objects wait for the switch.
                Assert.Equal(awakeBefore, Marker.Awakened);
                Assert.Null(world.Find("mission-1"));
            }
        }

        Assert.True(loader.Operation!.IsDone);
        Assert.Equal(1f, loader.Operation.Progress);
        // Build fractions are scaled by 0.9, so 0.25 reads 0.225 and a finished build reads 0.9
        // until the switch. Distinct drops values seen in more than one frame.
        var seen = loader.Seen.Select(p => MathF.Round(p, 3)).Distinct().ToArray();
        Assert.Equal(new[] { 0f, 0.225f, 0.45f, 0.675f, 0.9f }, seen);
        Assert.Equal(awakeBefore + 4, Marker.Awakened);
        Assert.NotNull(world.Find("mission-4"));
        Assert.True(loader.GameObject.IsDestroyed);
    }

    private sealed class EagerLoader : Behaviour
    {
        public Exception? Refusal;

        protected internal override void Update()
        {
            // Turns the exception into a value the test can inspect, so it never leaves the hook;
            // once one is stored, ??= makes no further attempt.
            Refusal ??= Record.Exception(() => World.Scenes.LoadNow(1));
        }
    }

    [Fact]
    public void Loading_at_once_inside_a_frame_is_refused_and_the_frame_goes_on()
    {
        var world = new World();
        world.Scenes.Register(1, new StepBuilder("mission", 1));
        var loader = world.CreateObject("l").AddComponent<EagerLoader>();
        world.Step(1 / 60f);
        Assert.IsType<InvalidOperationException>(loader.Refusal);
        Assert.False(loader.GameObject.IsDestroyed);
        // The refused load must not leave the world marked as being inside a frame.
        Assert.False(world.IsStepping);
    }

    [Fact]
    public void An_unregistered_scene_number_is_refused()
    {
        var world = new World();
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Scenes.LoadScene(7));
    }

    [Fact]
    public void A_scene_number_registered_twice_is_refused_and_the_first_builder_stays()
    {
        var world = new World();
        world.Scenes.Register(1, new StepBuilder("mission", 1));

        var refusal = Assert.Throws<InvalidOperationException>(() => world.Scenes.Register(1, new StepBuilder("stand-in", 1)));

        // The refusal names the builder that already holds the number, and the load below shows
        // that this builder is still the one in use.
        Assert.Contains("mission", refusal.Message);
        Assert.Equal("mission", world.Scenes.LoadNow(1).Name);
    }
}
