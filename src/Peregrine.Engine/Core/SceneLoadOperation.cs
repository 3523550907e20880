namespace Peregrine.Engine.Core;

/// <summary>
/// A scene load in the background. <see cref="Progress"/> follows the build up to 0.9, waits
/// there until the new scene is ready to switch in, and is 1 once it has replaced the old one.
/// </summary>
public sealed class SceneLoadOperation : IYieldInstruction
{
    private readonly IEnumerator<float> steps;

    internal SceneLoadOperation(Scene scene, IEnumerator<float> steps)
    {
        Scene = scene;
        this.steps = steps;
    }

    public Scene Scene { get; }

    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    internal bool IsBuilt { get; private set; }

    bool IYieldInstruction.KeepWaiting => !IsDone;

    /// <summary>Runs one build step.</summary>
    internal void Advance()
    {
        if (IsBuilt)
        {
            return;
        }
        if (steps.MoveNext())
        {
            Progress = 0.9f * Math.Clamp(steps.Current, 0f, 1f);
            return;
        }
        steps.Dispose();
        IsBuilt = true;
        Progress = 0.9f;
    }

    internal void BuildToEnd()
    {
        while (!IsBuilt)
        {
            Advance();
        }
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }
}
