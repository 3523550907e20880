namespace Peregrine.Engine.Physics.Geometry;

internal enum CastOutcome : byte
{
    Miss,
    Hit,

    /// <summary>The cast began inside the shape; it is not reported as a hit.</summary>
    StartsInside,
}
