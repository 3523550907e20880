/*
 * Checks the mission clock and the failures that come from time, death and a shot civilian, on the
 * BystanderYard level with its 60 s limit. A test finds the TimeScript in the fixture's world,
 * steps frames at a chosen time scale, and watches the remaining time, its text and the game-over
 * panel. The civilian flag is static and outlives a fixture, so it is cleared after each test.
 */
using Peregrine.Mission;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.State;

namespace Peregrine.Tests.Mission;

[Collection(SessionCollection.Name)]
public class ClockTests : IDisposable
{
    /// <summary>
    /// xUnit disposes the class after each test. Without this, the civilian shot in one test would
    /// still count as dead in the next.
    /// </summary>
    public void Dispose() => Weapon.isCivillionDead = false;

    private static TimeScript Clock(MissionFixture game) => game.World.Find(TimeScript.ObjectName)!.GetComponent<TimeScript>()!;

    [Fact]
    public void The_clock_starts_from_the_mission_s_limit_shows_it_and_stands_still_behind_the_task_panel_at_any_time_scale()
    {
        var game = new MissionFixture(4, levels: new BystanderYard());
        var clock = Clock(game);
        Assert.Equal(60f, clock.totalTime);
        Assert.Equal(60f, clock.TotalMissionTime);
        Assert.Equal("1:00", clock.timer!.Value);
        game.World.Time.TimeScale = 0.5f;
        game.Run(3f);
        game.World.Time.TimeScale = 1f;
        game.Run(3f);
        Assert.Equal(60f, clock.totalTime);

        game.Playing();
        // Bringing the mission into play already uses about one second of the clock.
        Assert.Equal(59f, clock.totalTime, 0.05f);
        Assert.Equal("0:59", clock.timer.Value);
    }

    [Fact]
    public void At_time_scale_half_a_60_s_limit_lasts_120_s_and_the_crossing_frame_shows_0_00_before_the_failure()
    {
        var game = new MissionFixture(4, levels: new BystanderYard()).Playing();
        var clock = Clock(game);
        // With slow motion allowed, the player would ease the halved scale back up to 1 and spoil
        // the timing.
        game.Player.allowBulletTime = false;
        game.World.Time.TimeScale = 0.5f;
        // About 59 s are left here, and 116 s at half speed use 58 of them, leaving roughly 1 s.
        game.Run(116f);
        Assert.InRange(clock.totalTime, 0.5f, 2.5f);
        int frames = 0;
        // A frame takes 1/120 s off the clock at this scale, so 400 frames cover over 3 s, more
        // than the 2.5 s allowed above.
        while (clock.totalTime > 0f && frames++ < 400)
        {
            game.Step();
        }
        Assert.Equal("0:00", clock.timer!.Value);
        Assert.False(game.Player.GameOverPanelInstace!.ActiveSelf);

        // The clock reaches zero in one frame and fails the mission in the next, which leaves 0:00
        // visible in between.
        game.Step();
        Assert.True(game.Player.GameOverPanelInstace.ActiveSelf);
        Assert.Equal(0f, game.World.Time.TimeScale);
    }

    [Fact]
    public void A_stopped_clock_keeps_its_time_and_can_no_longer_run_out()
    {
        var game = new MissionFixture(4, levels: new BystanderYard()).Playing();
        var clock = Clock(game);
        clock.isStop = true;
        float left = clock.totalTime;
        game.Run(70f);

        Assert.Equal(left, clock.totalTime);
        Assert.False(game.Player.GameOverPanelInstace!.ActiveSelf);
    }

    [Fact]
    public void A_death_fails_the_mission_2_s_later()
    {
        var game = new MissionFixture(2, levels: new BystanderYard()).Playing();
        game.Player.ApplyDamage(500f, null, false);
        game.Run(1.9f);
        Assert.False(game.Player.GameOverPanelInstace!.ActiveSelf);

        game.Run(0.2f);
        Assert.True(game.Player.GameOverPanelInstace.ActiveSelf);
        Assert.Equal(0f, game.World.Time.TimeScale);
    }

    [Fact]
    public void A_shot_on_a_civilian_fails_the_mission_2_s_later()
    {
        // Automatic firing is off so that the only shot comes from the key held below.
        var game = new MissionFixture(2, p => p.SetInt(PrefKeys.AutomaticFiringbool, 0), levels: new BystanderYard()).Playing();
        var pistol = game.Inventory.WeaponAt(WeaponSlots.M1911)!;
        pistol.Spread = pistol.ZoomSpread = 0f;

        game.Hold(InputNames.Fire, 0.05f);
        Assert.True(Weapon.isCivillionDead);
        // Together with the 0.05 s hold, the two checks fall about 1.85 s and 2.15 s after the
        // shot, either side of the 2 s delay.
        game.Run(1.8f);
        Assert.False(game.Player.GameOverPanelInstace!.ActiveSelf);
        game.Run(0.3f);

        Assert.True(game.Player.GameOverPanelInstace.ActiveSelf);
    }
}
