using Peregrine.Engine.Core;

namespace Peregrine.Platform.Kit.Weapons;

/// <summary>
/// Says what an object is made of, for the effect a shot makes on it; on the object with the
/// collider or any of its parents. Without one, what a shot hits is stone, or flesh where it wounds.
/// </summary>
public sealed class ImpactSurface : Component
{
    public SurfaceKind Kind;

    /// <summary>The kind of surface <paramref name="hit"/> shows.</summary>
    public static SurfaceKind Of(SceneObject hit, bool isFlesh) =>
        isFlesh ? SurfaceKind.Flesh : hit.GetComponentInParent<ImpactSurface>()?.Kind ?? SurfaceKind.Stone;
}
