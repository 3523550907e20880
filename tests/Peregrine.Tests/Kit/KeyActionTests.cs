/*
 * Drives the kit's player through named buttons and axes and checks what each press does to
 * weapons, view and HUD. A test builds a KitFixture, usually calls Ready so that the first weapon
 * is drawn, sends input through Press or Push, and runs the world long enough for the action to
 * finish before it asserts. Extra objects such as a target or a wall go in through the fixture's
 * scene callback, so they exist before the first step. The run lengths are part of the tests,
 * because draws, throws and camera moves take simulated time.
 */
using System.Numerics;
using Peregrine.Engine.Animation;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Input;
using Peregrine.Engine.Physics;
using Peregrine.Npc;
using Peregrine.Platform.Kit;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Pickups;
using Peregrine.Platform.Kit.View;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Tests.Kit;

/// <summary>Every bound action key does what its name says, as a player presses it.</summary>
public sealed class KeyActionTests
{
    /// <summary>
    /// Two frames of 0.01 s down and two up. The frames after the release let the world see the
    /// button up, so a second Press of the same name counts as a new press and can work a toggle.
    /// </summary>
    private static void Press(KitFixture kit, string name)
    {
        kit.World.Input.SetButton(name, true);
        kit.Run(0.02f);
        kit.World.Input.SetButton(name, false);
        kit.Run(0.02f);
    }

    /// <summary>
    /// Returns the axis to zero and steps again, so that a later push in either direction starts
    /// from rest.
    /// </summary>
    private static void Push(KitFixture kit, string axis, float value)
    {
        kit.World.Input.SetAxis(axis, value);
        kit.Run(0.02f);
        kit.World.Input.SetAxis(axis, 0f);
        kit.Run(0.02f);
    }

    [Fact]
    public void The_grenade_key_throws_one_and_comes_back_to_the_weapon_the_player_chose()
    {
        var kit = new KitFixture().Ready();
        // Chooses the AK47 first. The player starts with the M1911, so ending on the AK47 shows a
        // return to the chosen weapon and not to the starting one.
        Press(kit, InputNames.SelectWeapon7);
        kit.Run(1f);
        var grenade = kit.Rig.WeaponAt(WeaponSlots.Grenade);

        Press(kit, InputNames.ThrowGrenade);
        // By now the throw itself must be done, taking the count from 3 to 2. The later 1.5 s
        // covers putting the grenade away and drawing the AK47 again.
        kit.Run(0.9f);
        Assert.Equal(2, grenade.Ammo);
        Assert.NotNull(grenade.LastProjectile);
        kit.Run(1.5f);

        Assert.Equal(WeaponSlots.AK47, kit.Inventory.CurrentSlot);
        Assert.True(kit.Inventory.CurrentWeapon!.IsReady);
    }

    [Fact]
    public void Next_grenade_by_key_or_pad_keeps_the_only_kind_and_shows_how_many_are_left()
    {
        var kit = new KitFixture().Ready();
        var label = kit.Rig.Hud.GrenadeCount;

        Press(kit, InputNames.SelectNextGrenade);
        Assert.Equal("3", label.Value);
        Assert.Equal(WeaponSlots.Grenade, kit.Inventory.GrenadeSlot);

        // Overwrites the label with a marker. The count has not changed, so only a fresh write
        // caused by the pad can bring "3" back.
        label.Value = "G";
        Push(kit, InputNames.XboxDpadY, 1f);
        Assert.Equal("3", label.Value);
    }

    [Fact]
    public void A_melee_attack_swings_the_knife_at_what_is_in_reach_and_brings_the_gun_back()
    {
        CharacterDamage soldier = null!;
        var kit = new KitFixture(scene =>
        {
            var body = scene.CreateObject("Gangster");
            body.Tag = Weapon.FleshTag;
            // The player stands at the origin facing +Z, so the body is straight ahead. With a
            // capsule radius of 0.3 its near side is 0.8 away.
            body.Transform.Position = new Vector3(0f, 0f, 1.1f);
            body.AddComponent<Animator>();
            body.AddComponent<AudioSource>();
            body.AddComponent<SoldierController>();
            var collider = body.AddComponent<CapsuleCollider>();
            collider.Center = new Vector3(0f, 0.9f, 0f);
            collider.Height = 1.8f;
            collider.Radius = 0.3f;
            soldier = body.AddComponent<CharacterDamage>();
        }).Ready();

        Press(kit, InputNames.MeleeAttack);
        // Leaves time for the whole sequence: swing, hit and redraw. The M1911 must be ready again
        // at the end, not merely selected.
        kit.Run(2f);

        Assert.True(soldier.IsDead);
        Assert.Equal(WeaponSlots.M1911, kit.Inventory.CurrentSlot);
        Assert.True(kit.Inventory.CurrentWeapon!.IsReady);
    }

    [Fact]
    public void Holstering_puts_the_weapon_out_of_view_where_it_cannot_fire_and_a_second_press_draws_it()
    {
        var kit = new KitFixture().Ready();
        var pistol = kit.Rig.WeaponAt(WeaponSlots.M1911);

        Press(kit, InputNames.HolsterWeapon);
        kit.Run(0.5f);
        Assert.True(kit.Inventory.IsHolstered);
        Assert.False(pistol.GameObject.ActiveSelf);
        // Holds fire for 0.3 s while holstered. A clip that is still full shows that no shot left
        // the hidden pistol.
        kit.World.Input.SetButton(InputNames.Fire, true);
        kit.Run(0.3f);
        kit.World.Input.SetButton(InputNames.Fire, false);
        Assert.Equal(pistol.ClipSize, pistol.BulletsLeft);

        Press(kit, InputNames.HolsterWeapon);
        kit.Run(0.5f);
        Assert.False(kit.Inventory.IsHolstered);
        Assert.True(pistol.IsReady);
    }

    [Fact]
    public void Dropping_leaves_the_weapon_on_the_ground_ahead_with_its_rounds_and_takes_up_the_next()
    {
        var kit = new KitFixture().Ready();
        Press(kit, InputNames.SelectWeapon7);
        kit.Run(1f);
        var ak = kit.Rig.WeaponAt(WeaponSlots.AK47);
        // Adds reserve and clip before the drop, because the pickup carries both as a single
        // number.
        int rounds = ak.Ammo + ak.BulletsLeft;

        Press(kit, InputNames.DropWeapon);
        kit.Run(1f);

        Assert.False(ak.IsCarried);
        // Single also fails if the drop leaves two active pickups of that name, and the activity
        // check passes over inactive objects that share it.
        var dropped = kit.World.ActiveScene.Objects.Single(o => o.ActiveInHierarchy && o.Name == PickupNames.AK47);
        Assert.Equal(rounds, dropped.GetComponent<WeaponPickup>()!.Ammo);
        Assert.InRange(dropped.Transform.Position.Z, 0.8f, 1.6f);
        Assert.NotEqual(WeaponSlots.AK47, kit.Inventory.CurrentSlot);
        Assert.True(kit.Inventory.CurrentWeapon!.IsReady);
    }

    [Fact]
    public void Dead_zone_aiming_is_switched_by_its_key()
    {
        var kit = new KitFixture().Ready();

        Press(kit, InputNames.ToggleDeadzoneAiming);
        Assert.True(kit.Rig.Look.IsDeadZoneAiming);
        Press(kit, InputNames.ToggleDeadzoneAiming);
        Assert.False(kit.Rig.Look.IsDeadZoneAiming);
    }

    [Fact]
    public void The_flashlight_by_key_or_pad_lights_the_view_and_goes_out_again()
    {
        var kit = new KitFixture().Ready();

        Press(kit, InputNames.ToggleFlashlight);
        var torch = kit.World.Graphics.SpotLight;
        Assert.NotNull(torch);
        // The beam has to point exactly where the camera looks, with no tolerance.
        Assert.Equal(kit.Rig.Camera.Transform.Forward, torch.Transform.Forward);
        // Down on the pad works the same toggle as the key, so it puts out a light the key lit. Up
        // on the same axis belongs to the grenade choice.
        Push(kit, InputNames.XboxDpadY, -1f);
        Assert.Null(kit.World.Graphics.SpotLight);
    }

    [Fact]
    public void The_camera_key_moves_the_view_behind_the_player_whose_figure_then_shows_and_back()
    {
        var kit = new KitFixture().Ready();
        var view = kit.Rig.Camera;
        var weaponCamera = view.GameObject.FindChild("Weapon Camera")!.GetComponent<Engine.Rendering.Camera>()!;

        Press(kit, InputNames.ToggleCamera);
        // The camera takes time to travel, so its position is read after a second, here and on the
        // way back.
        kit.Run(1f);
        Assert.True(kit.Rig.CameraController.IsThirdPerson);
        Assert.True(view.Transform.LocalPosition.Z < -2f);
        Assert.True(view.DrawsLayer(KitLayers.PlayerFigure));
        // The weapon camera and the player figure swap over: the first-person weapon is drawn only
        // while the figure is hidden, and the other way round.
        Assert.False(weaponCamera.Enabled);

        Press(kit, InputNames.ToggleCamera);
        kit.Run(1f);
        Assert.True(view.Transform.LocalPosition.Z > -0.05f);
        Assert.False(view.DrawsLayer(KitLayers.PlayerFigure));
        Assert.True(weaponCamera.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaning_tilts_the_view_and_moves_it_aside_but_not_into_a_wall(bool isWallClose)
    {
        var kit = new KitFixture(scene =>
        {
            if (isWallClose)
            {
                var wall = scene.CreateObject("Wall").AddComponent<BoxCollider>();
                // The wall is 0.2 thick and centred at x = 0.55, so its near face is at x = 0.45.
                // A free lean reaches 0.33 to 0.36, which would bring the eye within about 0.1 of
                // that face; beside the wall it must stop at 0.25 to 0.31.
                wall.Center = new Vector3(0.55f, 1.6f, 0f);
                wall.Size = new Vector3(0.2f, 4f, 4f);
            }
        }).Ready();

        kit.World.Input.SetButton(InputNames.LeanRight, true);
        kit.Run(1f);

        var eye = kit.Rig.Camera.Transform;
        Assert.InRange(eye.LocalPosition.X, isWallClose ? 0.25f : 0.33f, isWallClose ? 0.31f : 0.36f);
        // A small roll to one side can read as nearly a full turn, for example 350 degrees. Taking
        // the smaller of 350 and 360 - 350 gives 10, so the check measures the size of the tilt
        // and not its direction.
        float roll = Engine.Core.EulerAngles.FromQuaternion(eye.LocalRotation).Z;
        Assert.InRange(MathF.Min(roll, 360f - roll), 8f, 13f);
        kit.World.Input.SetButton(InputNames.LeanRight, false);
        kit.Run(1f);
        Assert.InRange(eye.LocalPosition.X, -0.01f, 0.01f);
    }

    [Fact]
    public void Help_lists_each_action_with_the_keys_it_is_bound_to()
    {
        var kit = new KitFixture();
        // The keys are bound before Ready runs the first frame. Jump is left unbound on purpose,
        // so that the card has to show "no key" for it.
        kit.World.Input.BindButton(InputNames.ThrowGrenade, InputSource.Of(Key.G));
        kit.World.Input.BindButton(InputNames.Zoom, InputSource.Of(MouseButton.Right));
        kit.Ready();
        var hud = kit.Rig.Hud;

        Press(kit, InputNames.Help);

        Assert.True(hud.HelpPanel.ActiveSelf);
        var keys = hud.HelpCard.Lines.ToDictionary(line => line.Action, line => line.Keys);
        Assert.Equal("G", keys["Throw a grenade"]);
        Assert.Equal("Right mouse button", keys["Zoom"]);
        Assert.Equal("no key", keys["Jump"]);
        // Actions and keys are separate multi-line texts laid side by side. A pair with unequal
        // line counts would put keys beside the wrong actions.
        var columns = hud.HelpCard.ActionColumns.Zip(hud.HelpCard.KeyColumns);
        Assert.All(columns, pair => Assert.Equal(pair.First.Value.Split('\n').Length, pair.Second.Value.Split('\n').Length));
        Press(kit, InputNames.Help);
        Assert.False(hud.HelpPanel.ActiveSelf);
    }
}
