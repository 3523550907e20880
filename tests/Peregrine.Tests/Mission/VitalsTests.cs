/*
 * Checks the player's health and everything that changes it: hits, armour, blocking, healing,
 * hunger, refills, regeneration, blasts, drowning and death. Tests set hit points or armour
 * directly, call ApplyDamage, HealPlayer or UpdateHunger, or let time run, and then compare health
 * with the sounds, screen flashes, view kicks and readouts that should go with it. Most start
 * mission 2 in play through Game; the hunger and drowning tests use the fixture as built. Several
 * rely on a full health of 200 and on the player facing along positive Z.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Player;

namespace Peregrine.Tests.Mission;

[Collection(SessionCollection.Name)]
public class VitalsTests
{
    private static MissionFixture Game(Action<FPSPlayer>? scene = null) => new MissionFixture(2, scene: scene).Playing();

    /// <summary>
    /// Counts flashes that are showing. The template in painFadeObj is inactive and so is left out.
    /// </summary>
    private static int Flashes(MissionFixture game) => game.World.ActiveScene.Objects.Count(o => o.GetComponent<PainFade>() is not null && o.ActiveSelf);

    /// <summary>
    /// Gives the camera's turn in degrees. The W of a rotation is the cosine of half its angle, so
    /// 0.9962 means 10 degrees. The sign is dropped because a rotation and its negative are the
    /// same turn, and the clamp keeps a rounding error above 1 from giving NaN.
    /// </summary>
    private static float ViewTurn(MissionFixture game) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(game.Player.CameraControl!.Transform.LocalRotation.W), 0f, 1f)) * 180f / MathF.PI;

    /// <summary>
    /// Armour absorbs a hit whole even when it is too small: 30 armour against 50 leaves health at
    /// 200, and the other 20 are lost. Death comes below one point, so 2 less 1 survives and 1.5
    /// less 1 does not. Negative damage adds health.
    /// </summary>
    [Theory]
    [InlineData(200f, 0f, false, 50f, 150f, 0f, false)]
    [InlineData(200f, 30f, false, 50f, 200f, 0f, false)]
    [InlineData(200f, 30f, false, 10f, 200f, 20f, false)]
    [InlineData(200f, 30f, true, 50f, 200f, 30f, false)]
    [InlineData(200f, 0f, true, 500f, 200f, 0f, false)]
    [InlineData(1.5f, 0f, false, 1f, 0.5f, 0f, true)]
    [InlineData(2f, 0f, false, 1f, 1f, 0f, false)]
    [InlineData(100f, 0f, false, -20f, 120f, 0f, false)]
    public void A_hit_takes_armour_first_whole_then_health_and_below_one_point_the_player_dies(
        float health, float armour, bool invulnerable, float damage, float healthAfter, float armourAfter, bool dies)
    {
        var game = Game(p => p.invulnerable = invulnerable);
        var player = game.Player;
        player.hitPoints = health;
        player.PlayerArmourShieldHealthSlider!.Value = armour;

        player.ApplyDamage(damage, null, false);

        Assert.Equal(healthAfter, player.hitPoints, 0.001f);
        Assert.Equal(armourAfter, player.PlayerArmourShieldHealthSlider.Value, 0.001f);
        // The time is recorded in all rows, including those where the player is invulnerable and
        // loses nothing.
        Assert.Equal(game.Now, player.timeLastDamaged);
        // Ties the death sound to the expected outcome in both directions: played once when the
        // player dies, and otherwise not.
        Assert.Equal(dies, game.Plays(player.die) == 1);
    }

    [Fact]
    public void A_hit_flashes_the_screen_plays_one_pain_sound_per_half_second_and_kicks_the_view()
    {
        var game = Game();
        var player = game.Player;
        var flash = player.painFadeObj!;

        player.ApplyDamage(10f, null, false);
        player.ApplyDamage(10f, null, false);

        // Both hits flash, but they fall in the same moment, so they share one pain sound.
        Assert.Equal(2, Flashes(game));
        Assert.Equal(1, game.Plays(player.painLittle));
        Assert.True(ViewTurn(game) > 5f, $"the view turned {ViewTurn(game)} degrees");
        // Lets the half second between pain sounds pass, or the next hit would be silent.
        game.Run(0.8f);
        // 31 points call for the big pain sound, where 10 called for the little one.
        player.ApplyDamage(31f, null, false);
        Assert.Equal(1, game.Plays(player.painBig));
        // The assigned object is a template that stays inactive; the flashes seen are copies of
        // it.
        Assert.False(flash.ActiveSelf);
    }

    [Fact]
    public void The_flash_shows_the_armour_picture_while_armour_is_left()
    {
        var game = Game();
        var player = game.Player;
        player.PlayerArmourShieldHealthSlider!.Value = 50f;

        // Leaves 30 of the 50 armour, so the armour picture is due. The next hit of 40 empties it
        // and brings the normal picture, although health is still untouched.
        player.ApplyDamage(20f, null, false);
        // The newest flash is the last in the scene's list. It has to be fetched before the second
        // hit adds another.
        var armoured = game.World.ActiveScene.Objects.Last(o => o.GetComponent<PainFade>() is not null).GetComponent<PainFade>()!.Image!;
        player.ApplyDamage(40f, null, false);
        var emptied = game.World.ActiveScene.Objects.Last(o => o.GetComponent<PainFade>() is not null).GetComponent<PainFade>()!.Image!;

        Assert.Same(player.painTextureOnArmourShield, armoured.Texture);
        Assert.Same(player.painTexture, emptied.Texture);
        Assert.Equal(200f, player.hitPoints);
    }

    /// <summary>
    /// A blocked hit of 40 loses three quarters and costs 10, leaving 190; an unblocked one leaves
    /// 160. The block fails for a ranged hit on a melee-only weapon and for an attacker behind the
    /// player.
    /// </summary>
    public static TheoryData<bool, bool, bool, float> Blocks => new()
    {
        // facing the attacker, melee hit, melee-only weapon → health after a 40 hit with 0.75 defence
        { true, true, false, 190f },
        { true, false, false, 190f },
        { true, false, true, 160f },
        { false, true, false, 160f },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void A_zoomed_blocking_weapon_facing_the_attacker_takes_off_its_defence_silently(bool isFacing, bool isMelee, bool meleeOnly, float healthAfter)
    {
        var game = Game();
        var player = game.Player;
        var weapon = player.CurrentWeapon!;
        weapon.BlockOnZoom = true;
        weapon.BlockDefenseAmount = 0.75f;
        weapon.OnlyBlockMelee = meleeOnly;
        weapon.BlockSound = new Engine.Audio.AudioClip("block", 8000, 1, new float[80]);
        // Puts the last shot far in the past, so that a recent shot plays no part in whether the
        // weapon blocks.
        weapon.LastShotStartTime = -100f;
        // Set directly, with no step before the hit, so the zoom input cannot change it in
        // between.
        player.zoomed = true;
        var attacker = game.World.ActiveScene.CreateObject("Attacker");
        // The attacker stands 3 m along the player's view or 3 m behind it.
        attacker.Transform.Position = player.Transform.Position + new Vector3(0f, 0f, isFacing ? 3f : -3f);
        int flashes = Flashes(game);

        player.ApplyDamage(40f, attacker.Transform, isMelee);

        Assert.Equal(healthAfter, player.hitPoints, 0.001f);
        // Any limit between 160 and 190 would separate the two results.
        bool isBlocked = healthAfter > 170f;
        Assert.Equal(isBlocked, Flashes(game) == flashes);
        // Adds both pain sounds, so the test does not depend on which one a hit of 40 plays.
        Assert.Equal(isBlocked ? 0 : 1, game.Plays(player.painBig) + game.Plays(player.painLittle));
        Assert.Equal(isBlocked ? 1 : 0, game.Plays(weapon.BlockSound));
        // The block ends with the hit itself: this weapon's hits do not cancel it.
        Assert.False(player.blockState);
    }

    [Fact]
    public void A_blocked_hit_kicks_the_view_only_slightly_and_a_hit_without_attacker_is_never_blocked()
    {
        var game = Game();
        var player = game.Player;
        var weapon = player.CurrentWeapon!;
        weapon.BlockOnZoom = true;
        weapon.BlockDefenseAmount = 0.75f;
        // With this set the hit breaks the block: blockState stays on and the zoom ends, unlike in
        // the test above.
        weapon.HitCancelsBlock = true;
        weapon.LastShotStartTime = -100f;
        player.zoomed = true;
        var attacker = game.World.ActiveScene.CreateObject("Attacker");
        attacker.Transform.Position = player.Transform.Position + new Vector3(0f, 0f, 3f);

        player.ApplyDamage(40f, attacker.Transform, true);

        Assert.True(player.blockState);
        Assert.False(player.zoomed);
        // Stays near or below the 5 degrees that an unblocked hit exceeds, but must not be zero.
        Assert.InRange(ViewTurn(game), 0.5f, 5.1f);
        // Undoes the effects of the first hit, so that the missing attacker is the one reason left
        // for not blocking.
        player.blockState = false;
        player.zoomed = true;
        player.ApplyDamage(40f, null, true);
        // The first hit cost 10 and this one the full 40: 200, 190, 150.
        Assert.Equal(150f, player.hitPoints, 0.001f);
    }

    [Fact]
    public void Death_plays_its_sound_fades_to_black_and_fails_the_mission_two_seconds_later_once()
    {
        var game = Game();
        var player = game.Player;

        player.ApplyDamage(250f, null, false);
        // Strikes a player who is already dead. It must not play the sound again or lower health
        // further, which is why -50 is still there at the end.
        player.ApplyDamage(50f, null, false);

        Assert.Equal(1, game.Plays(player.die));
        // Takes the newest fade, since the one from the mission's start may still be in the scene.
        var fade = game.World.ActiveScene.Objects.Last(o => o.GetComponent<LevelFade>() is not null).GetComponent<LevelFade>()!;
        game.Run(1.9f);
        // The screen is fully black before the panel appears; the panel follows between 1.9 and
        // 2.1 s after death.
        Assert.Equal(1f, fade.Opacity);
        Assert.False(player.GameOverPanelInstace!.ActiveSelf);
        game.Run(0.2f);
        Assert.True(player.GameOverPanelInstace.ActiveSelf);
        // The black stays on screen, so a panel with a lower order would be hidden behind it.
        Assert.True(player.GameOverPanelInstace.GetComponent<Canvas>()!.SortOrder > fade.GetComponent<Canvas>()!.SortOrder, "the panel is drawn over the black");
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.True(player.SoundMusicAudioSource[0]!.Mute);
        Assert.Equal(-50f, player.hitPoints);
    }

    [Fact]
    public void The_dead_stay_at_zero_when_the_scene_hides_health_below_zero()
    {
        var game = Game(p => p.showHpUnderZero = false);
        game.Player.ApplyDamage(250f, null, false);
        game.Player.ApplyDamage(5f, null, false);

        Assert.Equal(0f, game.Player.hitPoints);
    }

    /// <summary>
    /// A health of 0.8 counts as dead and stays put. Fractions are kept, so 100 and 40.5 give
    /// 140.5, and a negative amount takes health away whether or not the player is hungry.
    /// </summary>
    [Theory]
    [InlineData(180f, 50f, false, 200f)]
    [InlineData(0.8f, 10f, false, 0.8f)]
    [InlineData(100f, 40.5f, false, 140.5f)]
    [InlineData(150f, -20f, false, 130f)]
    [InlineData(150f, -20f, true, 130f)]
    public void Healing_stops_at_the_maximum_never_raises_the_dead_and_a_negative_amount_lowers_health(float health, float amount, bool isHungry, float after)
    {
        var game = Game();
        var player = game.Player;
        player.hitPoints = health;

        player.HealPlayer(amount, isHungry);

        Assert.Equal(after, player.hitPoints, 0.001f);
        // The readouts are compared for the living alone, since healing the dead changes nothing
        // that would be shown.
        if (health >= 1f)
        {
            string shown = DisplayRounding.Text(after);
            Assert.Equal(shown, player.PlayerHealth!.GetComponent<Engine.UI.Text>()!.Value);
            Assert.Equal(shown, player.HealthReadout!.Label!.Value);
            // Label, readout and bar show the rounded number, while the hit points themselves keep
            // their fraction.
            Assert.Equal(DisplayRounding.Whole(after), player.PlayerHealthSlider!.Value);
        }
    }

    /// <summary>
    /// Both limits belong to the more urgent colour: 25 is red and 40 is yellow, and half a point
    /// more moves each to the next band.
    /// </summary>
    [Theory]
    [InlineData(25f, "red")]
    [InlineData(25.5f, "yellow")]
    [InlineData(40f, "yellow")]
    [InlineData(40.5f, "own")]
    public void The_health_readout_turns_yellow_at_40_and_red_at_25(float health, string band)
    {
        var game = Game();
        var player = game.Player;
        player.hitPoints = health;

        // Healing by 0 leaves the health alone but refreshes the readout.
        player.HealPlayer(0f, false);

        var expected = band switch { "red" => FPSPlayer.Red, "yellow" => FPSPlayer.Yellow, _ => player.HealthReadout!.TextColor };
        Assert.Equal(expected, player.HealthReadout!.Label!.Color);
    }

    /// <summary>
    /// Here the limits belong to the calmer colour, unlike those for health: 65 keeps the readout's
    /// own colour and 85 is still yellow.
    /// </summary>
    [Theory]
    [InlineData(65f, "own")]
    [InlineData(65.5f, "yellow")]
    [InlineData(85f, "yellow")]
    [InlineData(86f, "red")]
    public void The_hunger_readout_turns_yellow_above_65_and_red_above_85(float hunger, string band)
    {
        // Hunger has to be switched on in the scene before start-up, or there would be no readout
        // to check.
        var game = new MissionFixture(2, scene: p => p.usePlayerHunger = true);
        var player = game.Player;

        player.UpdateHunger(hunger);

        var expected = band switch { "red" => FPSPlayer.Red, "yellow" => FPSPlayer.Yellow, _ => player.HungerReadout!.TextColor };
        Assert.Equal(expected, player.HungerReadout!.Label!.Color);
        Assert.Equal(DisplayRounding.Text(hunger), player.HungerReadout.Label.Value);
    }

    [Fact]
    public void Hunger_alone_shows_only_its_readout_grows_each_interval_and_starves_at_the_maximum()
    {
        var game = new MissionFixture(2, scene: p =>
        {
            p.usePlayerHunger = true;
            p.hungerInterval = 1f;
            p.maxHungerPoints = 3f;
            p.starveInterval = 0.5f;
        });
        var player = game.Player;

        Assert.True(player.hungerGuiObjInstance!.ActiveSelf);
        // Thirst is left off, so its readout is not created at all rather than created and hidden.
        Assert.Null(player.thirstGuiObjInstance);
        // Two whole intervals of 1 s have passed, giving 2 points. That is below the maximum of 3,
        // so health is untouched.
        game.Run(2.5f);
        Assert.Equal(2f, player.hungerPoints);
        Assert.Equal(200f, player.hitPoints);
        // At about 4.5 s hunger stands at its maximum and goes no higher; the starving that
        // follows now takes health.
        game.Run(2f);
        Assert.Equal(3f, player.hungerPoints);
        Assert.True(player.hitPoints < 200f);
        Assert.Equal(0f, player.thirstPoints);
    }

    [Fact]
    public void A_refill_holds_time_still_until_the_bar_is_full_with_the_almost_done_notice_past_two_thirds()
    {
        var game = Game();
        var player = game.Player;
        var notice = game.World.ActiveScene.CreateObject("Wait");
        player.WaitToRefill = notice;
        player.WaitToRefillText = notice.AddComponent<Engine.UI.Text>();
        player.hitPoints = 60f;
        player.HealthRefill = true;

        // Progress is counted in steps, because game time does not move during a refill.
        game.Step(100);
        Assert.Equal(0f, game.World.Time.TimeScale);
        // Two thirds of 200 is about 133. Starting from 60, the bar is below that after 100 steps
        // and above it after 200.
        Assert.Equal("", player.WaitToRefillText.Value);
        game.Step(100);
        Assert.Equal(FPSPlayer.RefillAlmostDoneMessage, player.WaitToRefillText.Value);
        game.Step(160);

        Assert.False(player.HealthRefill);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.False(notice.ActiveSelf);
        // The last step may carry health slightly past the maximum, by at most 0.4.
        Assert.InRange(player.hitPoints, 200f, 200.4f);
    }

    [Fact]
    public void Regeneration_waits_its_delay_after_a_hit_then_heals_towards_its_ceiling()
    {
        var game = Game(p =>
        {
            p.regenerateHealth = true;
            p.healthRegenDelay = 1f;
        });
        var player = game.Player;
        // Leaves 50 points and starts the delay of 1 s, so at 0.9 s nothing may have been healed
        // yet.
        player.ApplyDamage(150f, null, false);

        game.Run(0.9f);
        Assert.Equal(50f, player.hitPoints);
        game.Run(1.2f);
        Assert.InRange(player.hitPoints, 51f, 100f);
        game.Run(5f);
        // Regeneration ends at about 100, well below the full 200, even with seconds to spare.
        Assert.InRange(player.hitPoints, 100f, 101f);
    }

    [Fact]
    public void A_blast_nearby_hurts_the_player_by_its_distance()
    {
        var game = Game();
        var player = game.Player;
        var bomb = game.World.ActiveScene.CreateObject("Bomb");
        bomb.Transform.Position = player.Transform.Position + new Vector3(0f, 0f, 4f);
        var blast = bomb.AddComponent<Platform.Kit.Damage.Explosive>();
        blast.BlastRadius = 8f;
        blast.BlastDamage = 100f;

        blast.Detonate();

        // At 4 m the player is halfway to the edge of the 8 m radius and takes half of the 100
        // damage.
        Assert.Equal(150f, player.hitPoints, 0.5f);
    }

    [Fact]
    public void Drowning_hurts_the_player_each_second_with_the_drowning_sound_and_kills_with_its_own()
    {
        var game = new MissionFixture(2, scene: p =>
        {
            var water = p.GameObject.Scene.CreateObject("Pool").AddComponent<Platform.Kit.Motion.WaterVolume>();
            // The pool is placed over the mission's start point, so the player is under water from
            // the beginning, and the motor allows a breath of 1 s.
            water.Transform.Position = FixtureLevel.StartOf(2) + new Vector3(0f, 2f, 0f);
            water.Size = new Vector3(20f, 6f, 20f);
            p.GetComponent<Platform.Kit.Motion.CharacterMotor>()!.BreathHoldSeconds = 1f;
        });
        var player = game.Player;

        game.Run(0.9f);
        Assert.Equal(200f, player.hitPoints);
        game.Run(2.3f);
        // About 3.2 s in, two drowning hits of 10 points have landed after the breath ran out,
        // each with its sound.
        Assert.Equal(180f, player.hitPoints, 0.01f);
        Assert.Equal(2, game.Plays(player.painDrown));
        // With 5 points left the next drowning hit is deadly, and the drowning death sound must
        // play.
        player.hitPoints = 5f;
        game.Run(1f);
        Assert.Equal(1, game.Plays(player.dieDrown));
    }
}
