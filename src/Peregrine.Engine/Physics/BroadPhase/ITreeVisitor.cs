namespace Peregrine.Engine.Physics.BroadPhase;

/// <summary>Receives the items whose boxes a region query touches.</summary>
internal interface ITreeVisitor
{
    /// <summary>False stops the query.</summary>
    bool Visit(int item);
}
