/*
 * Follows a hostage and its guard through three outcomes: the guard shoots the hostage, the guard
 * dies, or the guard holds on. GuardedHostage links the pair by making the hostage the guard's
 * target and giving the guard the hostage's health bar. The tests then advance the clock and check
 * the poses, that bar and the failure panel.
 */
using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Navigation;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Tests.Npc;

public sealed class HostageTests : NpcTestBase
{
    [Fact]
    public void A_guards_shots_lower_the_hostages_bar_not_the_player_and_an_empty_bar_fails_the_mission_4_s_later()
    {
        CivillianDamage hostage = null!;
        SoldierController guard = null!;
        var f = new NpcFixture(f =>
        {
            (hostage, guard) = f.GuardedHostage(new Vector3(0f, 0f, 30f), gap: 1.5f);
            // Despite its name, this amount comes off the hostage's bar here. Shots at about 10,
            // 11 and 12 s take it from 100 to 60, 20 and then 0, where it stops instead of going
            // negative.
            guard.DamageToPlayer = 40f;
        });
        var bar = NpcFixture.Bar(hostage);

        f.RunUntil(9.9f);
        Assert.Equal(100f, bar.Value);
        f.RunUntil(10.5f);
        Assert.Equal(60f, bar.Value);
        Assert.Equal(0f, f.DamageTaken);
        f.RunUntil(12.5f);
        Assert.Equal(0f, bar.Value);
        // The third shot empties the bar at about 12 s, so the panel must still be down at 15.9 s
        // and up by about 16.1 s.
        float emptied = 12f;

        Assert.True(hostage.isDead);
        Assert.Equal(CivilianPoses.Dead, Pose(hostage));
        f.RunUntil(emptied + 3.9f);
        Assert.False(f.HasFailed);
        f.Run(0.2f);
        Assert.True(f.HasFailed);
        Assert.Equal(0f, f.DamageTaken);
    }

    [Fact]
    public void Killing_the_guard_frees_the_hostage_which_runs_its_path_and_no_longer_falls_when_a_civilian_is_shot()
    {
        CivillianDamage hostage = null!, bystander = null!;
        SoldierController guard = null!;
        var f = new NpcFixture(f =>
        {
            (hostage, guard) = f.GuardedHostage(new Vector3(0f, 0f, 30f), gap: 1.5f);
            var escape = hostage.GetComponent<WaypointMover>()!;
            escape.Speed = 4f;
            escape.SetPath(f.Path("Escape", new Vector3(0f, 0f, 30f), new Vector3(20f, 0f, 30f)));
            bystander = f.Civilian(new Vector3(6f, 0f, 20f));
            bystander.isIdle = true;
        });
        f.Run(2f);
        Assert.Equal(CivilianPoses.Hostage, Pose(hostage));
        Assert.False(hostage.GetComponent<WaypointMover>()!.Enabled);

        // No frame is stepped before the assertions below, so the guard's death must free the
        // hostage within this call.
        guard.GetComponent<Platform.Kit.Damage.CharacterDamage>()!.ApplyDamage(1f, f.Player.Transform);

        Assert.Equal(CivilianPoses.Running, Pose(hostage));
        Assert.False(hostage.Enabled);
        Assert.True(hostage.GetComponent<WaypointMover>()!.Enabled);
        Assert.True(hostage.GetComponent<NavAgent>()!.Enabled);
        f.Run(2f);
        // At 4 units per second the hostage covers up to 8 units in 2 s; asking for 5 leaves room
        // for getting under way.
        Assert.True(hostage.Transform.Position.X > 5f, "the freed hostage runs along its path");

        // Raises the flag directly instead of firing. The bystander falling in the same step
        // proves that the flag took effect, while the freed hostage, its script disabled, keeps
        // running.
        Weapon.isCivillionDead = true;
        f.Step();
        Assert.Equal(CivilianPoses.Running, Pose(hostage));
        Assert.Equal(CivilianPoses.Dead, Pose(bystander));
    }

    [Fact]
    public void A_moving_guard_holds_its_hostage_and_takes_no_attack_choice()
    {
        SoldierController guard = null!;
        var f = new NpcFixture(f =>
        {
            (_, guard) = f.GuardedHostage(new Vector3(0f, 0f, 30f), gap: 8f, stationaryGuard: false);
            guard.TakingHostage = true;
        });

        // Long enough to pass the 10 s mark at which the stationary guard in the first test opens
        // fire.
        f.Run(12f);

        Assert.Equal(SoldierPoses.HoldingHostage, Pose(guard));
        Assert.Equal(0f, f.DamageTaken);
    }
}
