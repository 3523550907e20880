/*
 * Does its work only when scoped and given a rig and a level with a counted soldier. Start then
 * moves the player to a stand point with a clear line to the first such soldier, aims and selects
 * the sniper rifle; Update aims again each frame. The target field links the two: it stays null
 * when Start returns early, and Update then leaves the player alone.
 */
using System.Numerics;
using Peregrine.Content.Missions.Level;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Player;

namespace Peregrine.Scenes.Samples;

/// <summary>Keeps the previewed player where the level puts it; scoped, it takes the first rifle and follows a counted soldier with it.</summary>
internal sealed class LevelPreviewDirector : Behaviour
{
    public PlayerRig<FPSPlayer>? Rig;
    public BuiltLevel? Level;
    public bool Scoped;

    private SceneObject? target;

    protected override void Start()
    {
        if (!Scoped || Rig is not { } rig || Level is not { CountedSoldiers.Count: > 0 } level)
        {
            return;
        }
        var first = level.CountedSoldiers[0].Soldier;
        var soldier = Aim(first);
        // The start if it sees the soldier, else the nearest spot that does.
        var spot = level.StandPoints.Where(p => Sees(p, first, soldier)).DefaultIfEmpty(level.StandPoints[0])
            .OrderBy(p => p == level.StandPoints[0] ? 0f : Vector3.Distance(p, soldier)).First();
        // Falls back to the first stand point when none sees the soldier, so the level must have
        // at least one.
        rig.Body.Transform.Position = spot;
        // Follow works out yaw from world axes, so the body must not add a turn of its own.
        rig.Body.Transform.Rotation = Quaternion.Identity;
        target = first;
        Follow(rig);
        // Must come before the selection, so a rifle the player does not own can be chosen.
        rig.Inventory.SelectOwnedOnly = false;
        rig.Inventory.SelectWeapon(WeaponSlots.Sniper1);
    }

    private static Vector3 Aim(SceneObject soldier) => soldier.Transform.Position + new Vector3(0f, 1.5f, 0f);

    // A soldier who walks stays in the sight.
    private void Follow(PlayerRig<FPSPlayer> rig)
    {
        // Callers make sure target is set. Positive pitch looks down: an aim point 10 ahead and 1
        // below the eye gives about 5.7 degrees.
        var line = Aim(target!) - (rig.Body.Transform.Position + new Vector3(0f, PlayerRigBuilder.EyeHeight, 0f));
        rig.Look.Yaw = MathF.Atan2(line.X, line.Z) * 180f / MathF.PI;
        rig.Look.Pitch = -MathF.Asin(line.Y / line.Length()) * 180f / MathF.PI;
    }

    private bool Sees(Vector3 spot, SceneObject soldier, Vector3 aim)
    {
        var eye = spot + new Vector3(0f, PlayerRigBuilder.EyeHeight, 0f);
        var line = aim - eye;
        // The ray runs 0.5 past the aim point to reach a collider lying slightly behind it, and
        // skips the player's layer so the player's own body cannot block it. The first thing hit
        // must belong to the soldier, so cover in between rules the spot out.
        return World.Physics.Raycast(eye, Vector3.Normalize(line), out var hit, line.Length() + 0.5f, Engine.Physics.PhysicsWorld.DefaultRaycastLayers & ~(1 << Platform.Kit.KitLayers.Player), Engine.Physics.TriggerInteraction.Ignore)
            && hit.Transform.IsChildOf(soldier.Transform);
    }

    protected override void Update()
    {
        if (Scoped && Rig is { } rig && target is not null)
        {
            Follow(rig);
            // The zoom waits until the world clock passes one second, by which time Start has
            // selected the rifle.
            rig.Player.zoomed = World.Time.Time > 1.0;
        }
    }
}
