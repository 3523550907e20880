using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Player;
using Peregrine.Scenes;

namespace Peregrine.Tests.Kit;

/// <summary>A world with the kit's player built in it (no models, its mission script switched off) on flat ground, stepped at a fine fixed frame.</summary>
internal sealed class KitFixture
{
    public const float Frame = 1f / 100f;

    public KitFixture(Action<Scene>? addToScene = null, Vector3? playerPosition = null)
    {
        World = new World();
        PlayerRig<FPSPlayer> rig = null!;
        World.Batch(() =>
        {
            var ground = World.ActiveScene.CreateObject("Ground").AddComponent<BoxCollider>();
            ground.Center = new Vector3(0f, -0.5f, 0f);
            ground.Size = new Vector3(1000f, 1f, 1000f);
            rig = PlayerBuilder.Build(World.ActiveScene, playerPosition ?? Vector3.Zero, 0f);
            // The kit on its own: the mission's player loop stays out of these tests.
            rig.Player.Enabled = false;
            addToScene?.Invoke(World.ActiveScene);
        });
        Rig = rig;
    }

    public World World { get; }

    public PlayerRig<FPSPlayer> Rig { get; }

    public WeaponInventory Inventory => Rig.Inventory;

    public float Now => (float)World.Time.Time;

    public void Run(float seconds) => World.RunFor(seconds, Frame);

    /// <summary>Steps until the clock has passed <paramref name="time"/> scaled seconds.</summary>
    public void RunUntil(float time)
    {
        while (World.Time.Time < time)
        {
            World.Step(Frame);
        }
    }

    /// <summary>Lets the mission weapon be drawn, so the weapon in hand is ready.</summary>
    public KitFixture Ready()
    {
        Run(1f);
        return this;
    }

    public void Select(int slot)
    {
        Inventory.SelectWeapon(slot);
        Run(1f);
    }
}
