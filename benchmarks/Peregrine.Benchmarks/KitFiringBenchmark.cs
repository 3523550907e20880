using System.Numerics;
using Peregrine.Content.Audio;
using Peregrine.Content.Models;
using Peregrine.Content.Models.Characters;
using Peregrine.Content.Textures;
using Peregrine.Engine.Animation;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Engine.Rendering;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Npc;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Player;
using Peregrine.Scenes;

namespace Peregrine.Benchmarks;

/// <summary>
/// The player, with the weapons' models, sounds and effects, holds fire with the AK47, sweeping an
/// arc of 30 soldiers in view; automatic firing is on, so the aim test runs too. Each soldier is
/// shot down first; the measured frames then fire into the fallen, which is every hit's path
/// (damage, the alert delay, the hitmarker, impact effects, the rounds readout) but the
/// once-per-kill accounting. The corpses go 15 s after death, so the measurements fit inside that.
/// </summary>
internal sealed class KitFiringBenchmark : IBenchmark
{
    private const int Soldiers = 30;
    private const float Frame = 1f / 60f;
    private const float ArcDegrees = 20f;
    private const float Distance = 25f;

    public string Name => "Kit: automatic fire at 30 soldiers";

    public void Run(Report report)
    {
        var world = new World(seed: 3);
        PlayerRig<FPSPlayer> rig = null!;
        world.Batch(() =>
        {
            var scene = world.ActiveScene;
            var ground = scene.CreateObject("Ground").AddComponent<BoxCollider>();
            ground.Center = new Vector3(0f, -0.5f, 0f);
            ground.Size = new Vector3(400f, 1f, 400f);
            scene.CreateObject(NpcRegistry.ObjectName).AddComponent<NpcRegistry>();
            rig = PlayerBuilder.Build(scene, Vector3.Zero, 0f, new KitAssets(new ModelLibrary(), new TextureLibrary(), new SoundBank()));
            // The kit's cost alone: the mission's player loop is measured on its own.
            rig.Player.Enabled = false;
            for (int i = 0; i < Soldiers; i++)
            {
                AddSoldier(scene, i);
            }
        });
        var ak = rig.WeaponAt(WeaponSlots.AK47);
        ak.Ammo = ak.MaxAmmo = 5000;
        // A steady aim and a deep clip: the sweep, not the recoil, decides what is hit, and every soldier falls in the first seconds.
        ak.Recoil = 0f;
        ak.ClipSize = ak.RoundsPerReload = ak.BulletsLeft = 500;
        world.RunFor(1f, Frame);
        rig.Inventory.SelectWeapon(WeaponSlots.AK47);
        world.RunFor(1f, Frame);
        rig.Input.AutomaticFiring = true;
        // Level with the soldiers' chests, zoomed for the tighter spread.
        rig.Look.Pitch = 1.5f;
        rig.Player.zoomed = true;
        world.Input.SetButton(InputNames.Fire, true);
        int frame = 0;
        // Sweeps the aim across the arc, so every soldier is hit in turn.
        void Step()
        {
            rig.Look.Yaw = ArcDegrees * 1.1f * MathF.Sin(frame++ * 0.2f);
            // A head shot slows time; the player's frame loop, switched off here, would ease it back.
            world.Time.TimeScale = 1f;
            world.Step(Frame);
        }
        var soldiers = new List<CharacterDamage>();
        world.ActiveScene.FindObjectsOfType(soldiers);
        // Kills each in turn first, so the measured frames fire into the fallen and count no kills.
        foreach (var soldier in soldiers)
        {
            var offset = soldier.Transform.Position;
            rig.Look.Yaw = EulerAngles.Wrap(MathF.Atan2(offset.X, offset.Z) * 180f / MathF.PI);
            for (int i = 0; i < 60 && !soldier.IsDead; i++)
            {
                world.Time.TimeScale = 1f;
                world.Step(Frame);
            }
        }
        report.Figure("soldiers killed before measuring", CountDead(soldiers), "of 30", "30");
        int firedBefore = ak.BulletsLeft;
        report.Timings("firing frame, 30 soldiers", Report.Time(Step, samples: 250, warmup: 0), "under 0.5 ms");
        report.Figure("firing frame allocation", Report.AllocatedPerRun(Step, repetitions: 250, warmup: 0), "bytes/frame", "0");
        report.Figure("rounds fired while measured", firedBefore - ak.BulletsLeft, "rounds", "about 50");
        report.Figure("fallen still in view after measuring", CountDead(soldiers), "of 30", "30");
    }

    private static void AddSoldier(Scene scene, int index)
    {
        var soldier = scene.CreateObject("Soldier " + index);
        soldier.Tag = Weapon.FleshTag;
        float yaw = (index / (Soldiers - 1f) * 2f - 1f) * ArcDegrees * MathF.PI / 180f;
        var position = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * Distance;
        soldier.Transform.SetPositionAndRotation(position, EulerAngles.ToQuaternion(new Vector3(0f, 180f, 0f)));
        CharacterRoles.Dress(soldier.AddComponent<CharacterAppearance>(), CharacterRole.Gangster);
        soldier.AddComponent<Animator>();
        soldier.AddComponent<AudioSource>();
        soldier.AddComponent<SoldierController>().EnemyName = "Gangster";
        soldier.AddComponent<CharacterDamage>();
        soldier.AddComponent<NpcBehaviour>();
        CharacterBodies.AddSoldierBody(soldier);
    }

    private static int CountDead(List<CharacterDamage> soldiers) => soldiers.Count(s => s.IsDead && !s.GameObject.IsDestroyed);
}
