using System.Numerics;

namespace Peregrine.Engine.Physics.Geometry;

internal struct SweepHit
{
    /// <summary>How much of the motion, 0 to 1, can be made before the gap closes.</summary>
    public float Fraction;

    /// <summary>Unit direction from the obstacle towards the moving shape.</summary>
    public Vector3 Normal;

    /// <summary>The obstacle's surface point nearest the moving shape at that moment.</summary>
    public Vector3 Point;
}
