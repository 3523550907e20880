using System.Numerics;

namespace Peregrine.Engine.Physics;

internal static class FiniteVector
{
    /// <summary>False for a vector with a NaN or infinite part, which would poison every pose and bound it reached.</summary>
    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
