/*
 * Checks what the player can do with the use button on things in reach: take items, judge weapons,
 * command friendly characters, line up a backstab and send followers to a spot. Each test starts
 * mission 2 with three named reticle textures, places an object in front of the player's eye and
 * steps the game so that it is noticed. It then presses or holds inputs and reads the object, the
 * reticle and the player's flags. Ahead positions the objects, and Medkit and Npc build on it.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Npc;
using Peregrine.Platform.Kit.Pickups;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Player;

namespace Peregrine.Tests.Mission;

[Collection(SessionCollection.Name)]
public class UseTests
{
    private static readonly Texture PickUp = Picture("pick up");
    private static readonly Texture Swap = Picture("swap");
    private static readonly Texture NoPickUp = Picture("no pick up");

    /// <summary>
    /// A single pixel is enough, since tests tell the reticles apart by reference or by name and
    /// never by their picture.
    /// </summary>
    private static Texture Picture(string name) => new(name, 1, 1, new byte[4]);

    private static MissionFixture Game() => new MissionFixture(2, scene: p =>
    {
        p.pickupReticle = PickUp;
        p.swapReticle = Swap;
        p.noPickupReticle = NoPickUp;
    }).Playing();

    /// <summary>A box at eye height <paramref name="ahead"/> metres in front of the player, <paramref name="aside"/> to the right.</summary>
    private static SceneObject Ahead(MissionFixture game, string name, float ahead = 1.4f, float aside = 0f)
    {
        // The offset is along world Z, so it lies in front of the player only while the player
        // still faces that way, as it does at the start.
        var eye = game.Player.MainCameraTransform!.Position;
        var thing = game.World.ActiveScene.CreateObject(name);
        thing.Transform.Position = eye + new Vector3(aside, 0f, ahead);
        thing.AddComponent<BoxCollider>().Size = new Vector3(0.4f);
        return thing;
    }

    private static HealthPickup Medkit(MissionFixture game, float aside = 0f)
    {
        var kit = Ahead(game, "Medkit", aside: aside);
        // The tag is set along with the component; both helpers and the weapon test mark what can
        // be taken this way.
        kit.Tag = Pickup.UsableTag;
        return kit.AddComponent<HealthPickup>();
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.5f, false)]
    public void A_short_tap_takes_what_is_in_reach_and_a_long_hold_does_not(float held, bool isTaken)
    {
        var game = Game();
        var medkit = Medkit(game);
        game.Player.hitPoints = 100f;
        // One step lets the player notice the item before the button goes down.
        game.Step();

        game.Controls.SetButton(InputNames.Use, true);
        game.Run(held);
        // Nothing is taken while the button is down, however short the press; the decision falls
        // on release, when the held time is known.
        Assert.False(medkit.IsTaken);
        game.Controls.SetButton(InputNames.Use, false);
        game.Step(2);

        Assert.Equal(isTaken, medkit.IsTaken);
        // The kit restores 50 points, so 100 becomes 150 after the 0.3 s tap and stays 100 after
        // the 0.5 s hold.
        Assert.Equal(isTaken ? 150f : 100f, game.Player.hitPoints);
        Assert.Same(PickUp, game.Player.pickupTex);
    }

    [Fact]
    public void A_tap_that_starts_on_one_item_and_ends_on_another_takes_neither()
    {
        var game = Game();
        var first = Medkit(game);
        var second = Medkit(game, aside: 0.9f);
        game.Step();

        game.Controls.SetButton(InputNames.Use, true);
        game.Step(3);
        // The second kit is 0.9 m aside and 1.4 m ahead, about 32.7 degrees to the right, so a yaw
        // of 32 points at it.
        game.Player.MouseLookComponent!.Yaw = 32f;
        game.Step(3);
        // The press lasted six steps, short enough for a tap, so the change of target is what
        // prevents the taking.
        game.Controls.SetButton(InputNames.Use, false);
        game.Step(3);

        Assert.False(first.IsTaken);
        Assert.False(second.IsTaken);
    }

    [Fact]
    public void Nothing_can_be_used_while_sprinting_or_just_after_and_the_aiming_reticle_comes_back()
    {
        var game = Game();
        var medkit = Medkit(game, aside: 0f);
        game.Step(2);
        Assert.True(game.Player.crosshairTextureState);

        // Sprint is pressed together with forward, so the player is really running when the flags
        // are read.
        game.Controls.SetButton(InputNames.Sprint, true);
        game.Controls.SetButton(InputNames.Forward, true);
        game.Step(3);
        Assert.False(game.Player.crosshairTextureState);
        Assert.False(game.Player.canBackstab);
        game.Controls.SetButton(InputNames.Forward, false);
        game.Controls.SetButton(InputNames.Sprint, false);
        game.Step();
        // A tap of 0.1 s would normally take the kit, but it comes one step after the sprint ended
        // and must still be refused.
        game.Hold(InputNames.Use, 0.1f);

        Assert.False(medkit.IsTaken);
    }

    /// <summary>
    /// A carried weapon is refused whether or not there is room. Otherwise a full inventory shows
    /// the swap reticle if that is switched on, and the plain one in the remaining cases.
    /// </summary>
    public static TheoryData<bool, bool, bool, string> WeaponReticles => new()
    {
        // inventory full, weapon carried, swap reticle on → reticle
        { true, false, true, "swap" },
        { true, false, false, "pick up" },
        { true, true, true, "no pick up" },
        { false, true, true, "no pick up" },
        { false, false, true, "pick up" },
    };

    [Theory]
    [MemberData(nameof(WeaponReticles))]
    public void A_weapon_in_reach_shows_whether_it_would_be_taken_swapped_or_refused(bool isFull, bool isCarried, bool useSwap, string expected)
    {
        var game = Game();
        var player = game.Player;
        player.useSwapReticle = useSwap;
        var inventory = game.Inventory;
        var mp5 = inventory.WeaponAt(WeaponSlots.MP5)!;
        mp5.IsCarried = isCarried;
        // Full means that the limit equals the number of weapons already held; 99 leaves plenty of
        // room.
        inventory.MaximumWeapons = isFull ? inventory.TotalWeapons : 99;
        var pickup = Ahead(game, "Pickup_MP5");
        pickup.Tag = Pickup.UsableTag;
        pickup.AddComponent<WeaponPickup>().WeaponNumber = WeaponSlots.MP5;
        pickup.GetComponent<WeaponPickup>()!.RemoveOnUse = false;

        game.Step(2);

        Assert.Equal(expected, player.pickupTex!.Name);
        Assert.Same(player.pickupTex, player.CrosshairImage!.Texture);
        // A tint of 0.5 is full strength for an overlay, hence the 1 on the image.
        Assert.Equal(0.5f, player.pickupReticleColor.W);
        Assert.Equal(1f, player.CrosshairImage.Color.W);
    }

    private static NpcBehaviour Npc(MissionFixture game, int faction, bool followsOnUse)
    {
        var body = Ahead(game, "Npc");
        body.Layer = KitLayers.Npc;
        body.Transform.EulerAngles = new Vector3(0f, 0f, 0f);
        var npc = body.AddComponent<NpcBehaviour>();
        npc.FactionNumber = faction;
        npc.FollowsOnUse = followsOnUse;
        return npc;
    }

    [Fact]
    public void A_friendly_follower_shows_the_pick_up_reticle_and_each_press_commands_it_once()
    {
        var game = Game();
        var npc = Npc(game, NpcBehaviour.FriendlyFaction, followsOnUse: true);
        game.Step(2);
        Assert.Same(PickUp, game.Player.CrosshairImage!.Texture);

        // Half a second is too long to take an item, but a follower obeys the press itself. It
        // must also switch once, not on each step of the hold.
        game.Hold(InputNames.Use, 0.5f);
        Assert.True(npc.IsFollowingPlayer);
        game.Hold(InputNames.Use, 0.1f);
        Assert.False(npc.IsFollowingPlayer);
    }

    [Fact]
    public void An_enemy_in_reach_shows_the_aiming_reticle()
    {
        var game = Game();
        // This character would follow on use as well, so its faction alone keeps the pick up
        // reticle away.
        Npc(game, 2, followsOnUse: true);
        game.Step(2);

        Assert.Same(game.Player.aimingReticle, game.Player.CrosshairImage!.Texture);
        Assert.False(game.Player.crosshairTextureState);
    }

    [Fact]
    public void A_backstab_needs_a_blade_a_living_npc_in_reach_and_the_player_behind_it()
    {
        var game = Game();
        var npc = Npc(game, 2, followsOnUse: false);
        game.Step(2);
        // The character is turned to yaw 0 and so faces the same way as the player, who therefore
        // stands behind it. Position is right, but the weapon is not yet a blade.
        Assert.True(npc.IsPlayerBehind);
        Assert.False(game.Player.canBackstab);

        game.Player.CurrentWeapon!.MeleeSwingDelay = 0.2f;
        game.Step();
        Assert.True(game.Player.canBackstab);
        Assert.Same(npc, game.Player.LastAimedNpc);

        // Half a turn makes it face the player, which ends the chance although blade and distance
        // are unchanged.
        npc.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        game.Step(2);
        Assert.False(game.Player.canBackstab);
    }

    [Fact]
    public void A_press_on_open_ground_sends_the_followers_there_at_most_twice_a_second()
    {
        var game = Game();
        // Looks down at the ground, so that the use ray meets the level and not an object.
        game.Player.MouseLookComponent!.Pitch = 30f;
        game.Step();

        game.Hold(InputNames.Use, 0.05f);
        float first = game.Player.moveCommandedTime;
        game.Hold(InputNames.Use, 0.05f);

        // The second press comes within half a second of the first, so the time of the last
        // command must not move.
        Assert.Equal(first, game.Player.moveCommandedTime);
        // Rules out that both presses were ignored, which would also leave the two times equal.
        Assert.True(first > 0f);
        Assert.Equal(0, game.Player.hit2.Collider.GameObject.Layer);
        game.Run(0.5f);
        game.Hold(InputNames.Use, 0.05f);
        Assert.True(game.Player.moveCommandedTime > first);
    }
}
