namespace Peregrine.Engine.Physics.BroadPhase;

/// <summary>Receives the items whose boxes a ray passes, nearest boxes first.</summary>
internal interface ITreeRayVisitor
{
    /// <summary>Returns the distance the ray still needs to reach (a nearer hit shortens it; 0 or less stops).</summary>
    float Visit(int item, float maxDistance);
}
