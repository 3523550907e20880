using System.Numerics;

namespace Peregrine.Engine.Rendering;

/// <summary>
/// Draws a primitive or a custom mesh with a material at its object's pose, on its object's
/// layer. A static renderer promises not to move, so the backend may merge it with others.
/// </summary>
public sealed class MeshRenderer : RenderComponent
{
    private Mesh? mesh;
    private PrimitiveKind primitive;
    private Material? material;
    private bool isStatic;

    public PrimitiveKind Primitive
    {
        get => primitive;
        set { primitive = value; MarkStaticChanged(); }
    }

    /// <summary>A custom mesh; when set it is drawn instead of <see cref="Primitive"/>.</summary>
    public Mesh? Mesh
    {
        get => mesh;
        set { mesh = value; MarkStaticChanged(); }
    }

    /// <summary>Null draws with a plain white lit surface.</summary>
    public Material? Material
    {
        get => material;
        set { material = value; MarkStaticChanged(); }
    }

    public bool IsStatic
    {
        get => isStatic;
        set
        {
            if (isStatic != value)
            {
                isStatic = value;
                World.Graphics.MarkStaticGeometryChanged();
            }
        }
    }

    /// <summary>Puts a soft dark disc on the ground under the object.</summary>
    public bool CastsContactShadow { get; set; }

    public int Layer => GameObject.Layer;

    /// <summary>The mesh's box in its own space.</summary>
    public BoundingBox LocalBounds => mesh is not null ? BoundsOf(mesh) : PrimitiveBounds(primitive);

    /// <summary>The world box that holds the drawn mesh, for culling.</summary>
    public BoundingBox WorldBounds
    {
        get
        {
            var world = Transform.LocalToWorldMatrix;
            return LocalBounds.Transformed(world);
        }
    }

    public static BoundingBox PrimitiveBounds(PrimitiveKind kind) => kind switch
    {
        PrimitiveKind.Cube or PrimitiveKind.Sphere => new BoundingBox(Vector3.Zero, new Vector3(0.5f)),
        PrimitiveKind.Cylinder or PrimitiveKind.Capsule => new BoundingBox(Vector3.Zero, new Vector3(0.5f, 1f, 0.5f)),
        PrimitiveKind.Plane => new BoundingBox(Vector3.Zero, new Vector3(5f, 0f, 5f)),
        _ => new BoundingBox(Vector3.Zero, new Vector3(0.5f, 0.5f, 0f)),
    };

    private static BoundingBox BoundsOf(Mesh mesh)
    {
        var (min, max) = mesh.Bounds();
        return BoundingBox.FromMinMax(min, max);
    }

    private protected override void Register(GraphicsSettings graphics)
    {
        graphics.Register(this);
        MarkStaticChanged();
    }

    private protected override void Unregister(GraphicsSettings graphics)
    {
        graphics.Unregister(this);
        MarkStaticChanged();
    }

    private protected override void OnLiveMayHaveChanged() => MarkStaticChanged();

    private void MarkStaticChanged()
    {
        if (isStatic && IsAttached)
        {
            World.Graphics.MarkStaticGeometryChanged();
        }
    }
}
