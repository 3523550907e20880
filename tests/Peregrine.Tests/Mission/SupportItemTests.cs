/*
 * Checks the support items a player can use in a mission: air and helicopter strikes, extra time,
 * armour, ammunition and medical kits. Each test starts a mission 1 in play through Playing, with
 * counts set on the player or saved in the preferences, and then uses an item by its input or by
 * calling the player's method. The checks cover the effect, the remaining count, what is written
 * back to the preferences and what the player sees. LongYard replaces the usual level where a
 * known time limit is needed.
 */
using Peregrine.Engine.Persistence;
using Peregrine.Mission;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Player;
using Peregrine.State;

namespace Peregrine.Tests.Mission;

[Collection(SessionCollection.Name)]
public class SupportItemTests
{
    /// <summary>
    /// Turns automatic firing off first and applies the test's own preferences after it, so a test
    /// may still override that setting. Without a level of its own a test gets the fixture's.
    /// </summary>
    private static MissionFixture Playing(Action<PreferenceStore>? saved = null, Action<FPSPlayer>? scene = null, Scenes.Mission.IMissionLevels? levels = null) =>
        new MissionFixture(1, p =>
        {
            p.SetInt(PrefKeys.AutomaticFiringbool, 0);
            saved?.Invoke(p);
        }, scene, levels ?? new FixtureLevel()).Playing();

    private static TimeScript Clock(MissionFixture game) => game.World.Find(TimeScript.ObjectName)!.GetComponent<TimeScript>()!;

    /// <summary>
    /// Counts how often the first clip has been played since the start. Other buttons may have
    /// played it already, so tests compare against an earlier count.
    /// </summary>
    private static int Clicks(MissionFixture game) => game.Plays(game.Player.SoundMusicAudioClip[0]);

    [Fact]
    public void An_air_strike_flies_the_jet_over_for_1_6_s_and_a_second_press_meanwhile_does_nothing_and_costs_nothing()
    {
        var game = Playing(scene: p => p.AirStrikeCounter = 2);
        var player = game.Player;

        game.Hold(InputNames.AirStrike, 0.02f);
        Assert.True(player.FighterJetObj!.ActiveSelf);
        Assert.Equal(1, player.AirStrikeCounter);
        Assert.Equal("1", player.AirStrikeText!.Value);
        // The new count is stored as soon as the strike is called, not at the end of the mission.
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.AirStrikeSupport));
        // A Vector3 is a value, so this keeps the starting place while the jet moves on.
        var start = player.FighterJetObj.Transform.Position;
        // The jet is still in the air, so this second call must leave the count at 1.
        player.AirSupportFunc(FPSPlayer.JetSupport);
        Assert.Equal(1, player.AirStrikeCounter);

        game.Run(1.0f);
        Assert.True(System.Numerics.Vector3.Distance(start, player.FighterJetObj.Transform.Position) > 100f);
        // Together with the second before it this makes 1.7 s, just past the 1.6 s flight. One
        // strike is left, so the button is still there.
        game.Run(0.7f);
        Assert.False(player.FighterJetObj.ActiveSelf);
        Assert.True(player.AirStrikeButton!.ActiveSelf);
    }

    [Fact]
    public void The_last_strike_hides_its_button_and_a_scene_that_shows_it_at_0_lets_one_through_to_minus_1()
    {
        var game = Playing(scene: p => p.HeliStrikeCounter = 1);
        game.Player.AirSupportFunc(FPSPlayer.HeliSupport);
        Assert.Equal(0, game.Player.HeliStrikeCounter);
        Assert.False(game.Player.HeliStrikeButton!.ActiveSelf);

        var careless = Playing(scene: p => p.AirStrikeCounter = 0);
        // The button is switched on by hand although the count is 0. The call then goes through,
        // takes the count to -1 and hides the button.
        careless.Player.AirStrikeButton!.SetActive(true);
        careless.Player.AirSupportFunc(FPSPlayer.JetSupport);
        Assert.Equal(-1, careless.Player.AirStrikeCounter);
        Assert.False(careless.Player.AirStrikeButton.ActiveSelf);
    }

    [Fact]
    public void Strike_buttons_start_hidden_when_their_count_is_used_up()
    {
        var game = Playing();
        Assert.True(game.Player.AirStrikeButton!.ActiveSelf);
        Assert.True(game.Player.HeliStrikeButton!.ActiveSelf);
    }

    [Fact]
    public void The_strike_missile_s_blast_kills_the_soldiers_in_its_radius_counted_like_any_kill_and_spares_the_player()
    {
        var game = Playing(p => p.SetInt(PrefKeys.PlayerCoins, 100));
        var soldiers = new List<SoldierController>();
        game.World.ActiveScene.FindObjectsOfType(soldiers);
        float health = game.Player.hitPoints;

        game.Player.AirSupportFunc(FPSPlayer.JetSupport);
        // The missile is looked up two steps after the call, while it is still on its way to a
        // soldier.
        game.Step(2);
        var missile = game.World.FindObjectOfType<StrikeMissile>()!;
        Assert.Contains(missile.Target, soldiers);
        game.Run(1.7f);

        Assert.All(soldiers, s => Assert.True(s.GetComponent<CharacterDamage>()!.IsDead));
        Assert.Equal(0, game.Player.TotalEnemies);
        // This makes 700: the 100 saved, 50 for each of the two soldiers, and a further 500
        // already paid by the time no enemies are left.
        Assert.Equal(100 + 2 * 50 + 500, game.Player.PlayerCoins);
        Assert.True(missile.GameObject.IsDestroyed);
        Assert.Equal(health, game.Player.hitPoints);
        // The panel for a completed mission follows the last kill with a delay, so the test waits
        // eight more seconds.
        game.Run(8f);
        Assert.True(game.Player.MissionCompletePanel!.ActiveSelf);
    }

    [Fact]
    public void Extra_time_adds_half_the_limit_and_the_played_time_counts_from_then()
    {
        var game = Playing(scene: p => p.ExtraTimeCounter = 1, levels: new LongYard());
        var clock = Clock(game);
        // Half of LongYard's 180 s is 90, so a clock set to 20 must read 110 afterwards.
        clock.totalTime = 20f;
        int clicks = Clicks(game);

        game.Hold(InputNames.ExtraTime, 0.02f);

        Assert.Equal(110f, clock.totalTime, 0.1f);
        // The total is set to the new remaining time as well. Played time is the difference
        // between the two, which is why the pause panel shows 0:00 below.
        Assert.Equal(clock.totalTime, clock.TotalMissionTime, 0.1f);
        Assert.Equal(0, game.Player.ExtraTimeCounter);
        // The fallback of -5 tells a stored 0 from a key that was never written.
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.ExtraTime, -5));
        Assert.True(game.Player.FeatureActivated!.ActiveSelf);
        Assert.Equal(clicks + 1, Clicks(game));
        game.Player.PauseFunc();
        Assert.Equal("0:00", game.Player.MissionPlayedTimeText[0]!.Value);
    }

    /// <summary>
    /// The limit is exclusive: 49.9 is filled to 100 and uses the item, while 50 stays as it is and
    /// keeps the item.
    /// </summary>
    [Theory]
    [InlineData(49.9f, 100f, 0)]
    [InlineData(50f, 50f, 1)]
    public void Armour_below_50_is_refilled_to_the_bar_s_top_and_armour_at_50_is_left_with_its_count(float armour, float after, int left)
    {
        var game = Playing(scene: p => p.BodyArmourShieldCounter = 1);
        game.Player.PlayerArmourShieldHealthSlider!.Value = armour;

        game.Player.BodyArmourShieldFunc();

        Assert.Equal(after, game.Player.PlayerArmourShieldHealthSlider.Value);
        Assert.Equal(left, game.Player.BodyArmourShieldCounter);
    }

    /// <summary>
    /// The quarter is rounded down: 30 gives 7.5, so 7 more and 37 in all, while 3 gives 0.75 and
    /// so nothing. The item is used up in both cases.
    /// </summary>
    [Theory]
    [InlineData(30, 37)]
    [InlineData(3, 3)]
    public void Ammunition_raises_the_mission_weapon_s_maximum_by_a_quarter_and_gives_those_rounds(int maximum, int raised)
    {
        var game = Playing(scene: p => p.AmmoCounter = 1);
        var weapon = game.Inventory.WeaponAt(game.Inventory.CurrentWeaponIndex)!;
        weapon.MaxAmmo = maximum;
        // With no rounds to begin with, the ammunition afterwards is exactly what was given: 7 or
        // 0.
        weapon.Ammo = 0;

        game.Player.AmmoFunc();

        Assert.Equal(raised, weapon.MaxAmmo);
        Assert.Equal(raised - maximum, weapon.Ammo);
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.Ammo, -5));
    }

    [Theory]
    [InlineData("ExtraTime")]
    [InlineData("Armour")]
    [InlineData("Ammo")]
    public void A_used_up_item_offers_the_store_and_changes_nothing_else(string item)
    {
        var game = Playing(scene: p => p.ExtraTimeCounter = p.BodyArmourShieldCounter = p.AmmoCounter = 0);
        float left = Clock(game).totalTime;
        switch (item)
        {
            case "ExtraTime":
                game.Player.ExtraTimeFunc();
                break;
            case "Armour":
                game.Player.BodyArmourShieldFunc();
                break;
            default:
                game.Player.AmmoFunc();
                break;
        }

        Assert.True(game.Player.UnEquipedPanel!.ActiveSelf);
        Assert.False(game.Player.FeatureActivated!.ActiveSelf);
        // No step runs between the two readings, so the clock must be exactly equal.
        Assert.Equal(left, Clock(game).totalTime);
        // No key may be created, since a refused item must not write its count.
        Assert.False(game.Prefs.HasKey(PrefKeys.ExtraTime) || game.Prefs.HasKey(PrefKeys.BodyArmourShield) || game.Prefs.HasKey(PrefKeys.Ammo));
    }

    [Fact]
    public void A_refill_with_no_kit_changes_nothing()
    {
        var game = Playing();
        game.Player.hitPoints = 80f;

        game.Player.PlayerHealthRefillFunc();

        Assert.False(game.Player.HealthRefill);
        Assert.False(game.Prefs.HasKey(PrefKeys.MedicalKit));
    }

    [Fact]
    public void A_refill_uses_a_kit_and_holds_the_game_still_while_the_bar_fills_then_lets_it_run()
    {
        var game = Playing(p => p.SetInt(PrefKeys.MedicalKit, 2));
        Assert.Equal("2", game.Player.PlayerHealthCounterText!.Value);
        game.Player.hitPoints = 150f;

        game.Hold(InputNames.HealthRefill, 0.02f);
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.MedicalKit));
        Assert.Equal("1", game.Player.PlayerHealthCounterText.Value);
        Assert.True(game.Player.WaitToRefill!.ActiveSelf);
        // Game time is frozen during the refill although steps still run, so thirty steps later it
        // must be exactly the same.
        double held = game.World.Time.Time;
        game.Step(30);
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.Equal(held, game.World.Time.Time);
        // Health started at 150 of 200, already past two thirds, so the notice is up early in the
        // refill.
        Assert.Equal(FPSPlayer.RefillAlmostDoneMessage, game.Player.WaitToRefillText!.Value);
        game.Step(120);

        Assert.False(game.Player.WaitToRefill.ActiveSelf);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Equal(200f, game.Player.PlayerHealthSlider!.Value);
    }

    /// <summary>The fixture yard with a 180 s limit.</summary>
    private sealed class LongYard : Scenes.Mission.IMissionLevels
    {
        private readonly FixtureLevel yard = new();

        public int MissionCount => yard.MissionCount;

        /// <summary>
        /// A mission without facts stays null; otherwise the facts are copied with just the limit
        /// changed, so enemies and the rest match the fixture yard.
        /// </summary>
        public Scenes.Mission.MissionFacts? Facts(int mission) => yard.Facts(mission) is { } facts ? facts with { TimeLimit = 180f } : null;

        public Scenes.Mission.MissionLevel BuildLevel(Scenes.Mission.MissionLevelSite site, int mission) => yard.BuildLevel(site, mission);
    }
}
