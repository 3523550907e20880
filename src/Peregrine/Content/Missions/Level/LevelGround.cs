using System.Numerics;
using Peregrine.Engine.Navigation;
using Peregrine.Engine.Physics;
using Peregrine.Platform.Kit;

namespace Peregrine.Content.Missions.Level;

/// <summary>
/// The walkable top of a level under a walker: the first scenery surface below a point a little
/// above it, so walkers step up onto kerbs and down off them.
/// </summary>
internal sealed class LevelGround : IGroundProbe
{
    private const float StepUp = 0.5f;
    private const float Reach = 3f;
    private const int Scenery = 1 << KitLayers.Default;

    private readonly PhysicsWorld physics;

    public LevelGround(PhysicsWorld physics)
    {
        this.physics = physics;
    }

    public float? GroundHeightAt(Vector3 position) =>
        physics.Raycast(position + Vector3.UnitY * StepUp, -Vector3.UnitY, out var hit, StepUp + Reach, Scenery, TriggerInteraction.Ignore)
            ? hit.Point.Y
            : null;
}
