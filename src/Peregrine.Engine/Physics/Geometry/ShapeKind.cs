namespace Peregrine.Engine.Physics.Geometry;

/// <summary>
/// Every shape is a core swept by a sphere of its radius: a point (sphere), a segment (capsule)
/// or an oriented box with no rounding.
/// </summary>
internal enum ShapeKind : byte
{
    Sphere,
    Capsule,
    Box,
}
