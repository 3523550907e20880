/*
 * Checks who decides FireHold: the fire button, the aim test or the grenade sequence. The table
 * feeds FireHoldRule.Apply directly, without a world. The other tests run a whole kit and send
 * axes and buttons through the input component, so they also cover how the wish to fire is read.
 */
using Peregrine.Engine.Input;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Tests.Kit;

public sealed class FireHoldRuleTests
{
    /// <summary>
    /// While input is read, the M1911 follows the wish to fire, but with automatic firing on it
    /// keeps the flag as it was. The bow follows the wish in both modes, and the grenade always
    /// keeps the flag. While input is not read, only the M1911 under automatic firing keeps it; the
    /// other rows end with the flag off.
    /// </summary>
    public static TheoryData<bool, bool, string?, bool, bool, bool> Cases => new()
    {
        // canRead, automatic, weapon in hand, fire wanted, flag before, flag after
        { true, false, PickupNames.M1911, true, false, true },
        { true, false, PickupNames.M1911, false, true, false },
        { true, false, null, true, false, true },
        { true, true, PickupNames.M1911, true, false, false },
        { true, true, PickupNames.Sniper, false, true, true },
        { true, true, PickupNames.Bow, true, false, true },
        { true, true, PickupNames.Bow, false, true, false },
        { true, false, PickupNames.Grenade, false, true, true },
        { true, false, PickupNames.Grenade, true, false, false },
        { true, true, PickupNames.Grenade, true, false, false },
        { false, false, PickupNames.M1911, true, true, false },
        { false, true, PickupNames.M1911, false, true, true },
        { false, true, PickupNames.M1911, true, false, false },
        { false, true, PickupNames.Bow, false, true, false },
        { false, true, PickupNames.Grenade, false, true, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_fire_button_owns_the_flag_only_where_neither_the_aim_test_nor_the_grenade_does(
        bool canRead, bool automatic, string? weapon, bool wanted, bool before, bool after)
    {
        Assert.Equal(after, FireHoldRule.Apply(before, canRead, automatic, weapon, wanted));
    }

    /// <summary>
    /// The limit itself does not count: the comparison is strict, so 0.1 is no fire and 0.11 is.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.11f, true)]
    public void The_right_trigger_counts_as_fire_only_past_a_tenth(float trigger, bool held)
    {
        var kit = new KitFixture().Ready();
        kit.World.Input.SetAxis(InputNames.XboxRTrigger, trigger);
        kit.Run(0.05f);
        Assert.Equal(held, kit.Rig.Input.FireHold);
    }

    [Fact]
    public void While_the_player_restarts_nothing_is_read_and_manual_fire_is_let_go()
    {
        var kit = new KitFixture().Ready();
        var input = kit.World.Input;
        input.SetButton(InputNames.Fire, true);
        input.SetButton(InputNames.Forward, true);
        kit.Run(0.05f);
        Assert.True(kit.Rig.Input.FireHold);
        Assert.Equal(1f, kit.Rig.Input.MoveY);

        // Both buttons stay down in the input, so the flag and the movement can drop to zero only
        // because of the restart.
        kit.Rig.Player.restarting = true;
        kit.Run(0.05f);

        Assert.False(kit.Rig.Input.FireHold);
        Assert.Equal(0f, kit.Rig.Input.MoveY);
    }
}
