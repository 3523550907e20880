using System.Numerics;
using Peregrine.Content.Missions.Level;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Player;

namespace Peregrine.Scenes.Samples;

/// <summary>Keeps the previewed player where the level puts it; scoped, it takes the first rifle and aims at a counted soldier.</summary>
internal sealed class LevelPreviewDirector : Behaviour
{
    public PlayerRig<FPSPlayer>? Rig;
    public BuiltLevel? Level;
    public bool Scoped;

    protected override void Start()
    {
        if (!Scoped || Rig is not { } rig || Level is not { CountedSoldiers.Count: > 0 } level)
        {
            return;
        }
        var soldier = level.CountedSoldiers[0].Soldier.Transform.Position + new Vector3(0f, 1.5f, 0f);
        var spot = level.StandPoints.OrderBy(p => Vector3.Distance(p, soldier)).First();
        rig.Body.Transform.Position = spot;
        var eye = spot + new Vector3(0f, PlayerRigBuilder.EyeHeight, 0f);
        var line = soldier - eye;
        rig.Body.Transform.Rotation = Quaternion.Identity;
        rig.Look.Yaw = MathF.Atan2(line.X, line.Z) * 180f / MathF.PI;
        rig.Look.Pitch = -MathF.Asin(line.Y / line.Length()) * 180f / MathF.PI;
        rig.Inventory.SelectOwnedOnly = false;
        rig.Inventory.SelectWeapon(WeaponSlots.Sniper1);
    }

    protected override void Update()
    {
        if (Scoped && Rig is { } rig && World.Time.Time > 1.0)
        {
            rig.Player.zoomed = true;
        }
    }
}
