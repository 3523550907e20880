namespace Peregrine.Engine.Rendering;

/// <summary>Built-in shapes, centred on the object: a unit cube, a sphere of diameter 1, a cylinder and a capsule 2 high and 1 across, a 10×10 plane facing up, a 1×1 quad facing −z.</summary>
public enum PrimitiveKind
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Quad,
}
