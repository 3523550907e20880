/*
 * Follows the helicopter arrival that opens mission 1, on an ArrivalYard whose speed parameter
 * sets how soon each stage is reached. The craft meets an attack volume, which starts the warning,
 * the missile, the red flashes and a timed return salvo. It then touches the pad, and the player
 * gets control 2 s later, or at once through the skip button. At 5 m/s a test can look between the
 * stages of the attack, while 20 m/s brings the landing before the salvo is due.
 */
using System.Numerics;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using Peregrine.Fx;
using Peregrine.Menu;
using Peregrine.Mission;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.Scenes.Aircraft;
using Peregrine.State;

namespace Peregrine.Tests.Mission;

[Collection(SessionCollection.Name)]
public class HelicopterTests
{
    /// <summary>
    /// Returns with the mission in play and the arrival under way. The optional callback fills the
    /// saved preferences before the fixture is built on them.
    /// </summary>
    private static (MissionFixture Game, HeliCollisionCheck Arrival) Arriving(float speed = 20f, Action<Engine.Persistence.PreferenceStore>? saved = null)
    {
        var game = new MissionFixture(1, saved, levels: new ArrivalYard(speed)).Playing();
        var arrival = game.World.FindObjectOfType<HeliCollisionCheck>()!;
        return (game, arrival);
    }

    private static Camera WeaponCamera(MissionFixture game) => game.World.Graphics.MainCamera!.GameObject.FindChild("Weapon Camera")!.GetComponent<Camera>()!;

    /// <summary>
    /// A flash is an active object with a PainFade. Flashes that are still fading count too, so two
    /// can overlap.
    /// </summary>
    private static int Flashes(MissionFixture game) => game.World.ActiveScene.Objects.Count(o => o.ActiveSelf && o.GetComponent<PainFade>() is not null);

    [Fact]
    public void The_arrival_opens_on_the_helicopter_camera_with_the_player_s_view_cut_music_off_and_the_screen_aside()
    {
        var (game, arrival) = Arriving();

        // The weapon camera's far plane is drawn in for the arrival and is back at 15 after the
        // handover.
        Assert.Equal(0.46f, WeaponCamera(game).FarClipPlane);
        Assert.False(game.Player.SoundMusicAudioSource[0]!.GameObject.ActiveSelf);
        Assert.False(game.Player.Navigation!.Transform.Root.Owner.World.Find("HUD")!.GetComponent<Canvas>()!.Enabled);
        Assert.True(arrival.HeliCame!.ActiveInHierarchy);
        Assert.True(arrival.MusicSource[0].Mute);
        Assert.False(arrival.MusicSource[1].Mute);
        Assert.True(game.Player.isWatchingArrival);
        Assert.False(game.Input.CanReadInput);
        Assert.False(game.Input.AutomaticFiring);
        Assert.False(game.Player.healthGuiObjInstance!.ActiveSelf);
        // The player cannot be hurt while watching: a blow of 50 leaves the hit points as they
        // were.
        float health = game.Player.hitPoints;
        game.Player.ApplyDamage(50f, null, false);
        Assert.Equal(health, game.Player.hitPoints);
    }

    [Fact]
    public void The_attack_sounds_the_warning_sends_the_missile_flashes_red_each_second_and_fires_back_at_10_s_once()
    {
        var (game, arrival) = Arriving(speed: 5f);
        game.Run(0.3f);
        Assert.True(arrival.detect);
        Assert.False(arrival.Missile!.ActiveSelf);

        // The hull reaches the volume's edge, 8 m short of its middle, some 2 s out at 5 m/s.
        game.Run(1.4f);
        // The flag is up until the attack volume is met and then drops, which also makes the
        // attack happen only once.
        Assert.False(arrival.detect);
        Assert.True(arrival.Missile.ActiveSelf);
        Assert.Equal(arrival.Sounds[0], arrival.MusicSource[1].Clip);
        Assert.Null(game.World.Find(HeliCollisionCheck.AttackTag));
        Assert.Equal(0, Flashes(game));
        game.Run(1.85f);
        Assert.Equal(1, Flashes(game));
        game.Run(2f);
        Assert.InRange(Flashes(game), 1, 2);

        Assert.All(arrival.HeliMissile, m => Assert.False(m!.ActiveSelf));
        // The attack began between 0.3 s and 1.7 s into these runs, so the salvo is due between
        // 10.3 s and 11.7 s. The missiles are still off at 5.55 s and on at 12.05 s.
        game.Run(6.5f);
        Assert.All(arrival.HeliMissile, m => Assert.True(m!.ActiveSelf));
        // They have left the helicopter's hierarchy, so its movement no longer carries them.
        Assert.All(arrival.HeliMissile, m => Assert.Null(m!.Transform.Parent));
    }

    [Fact]
    public void A_second_touch_of_an_attack_volume_changes_nothing()
    {
        var (game, arrival) = Arriving(speed: 5f);
        game.Run(2f);
        var warning = arrival.MusicSource[1];
        int plays = game.Audio.PlayCount(warning.Clip!);
        var again = game.World.CreateObject("Second Volume");
        again.Tag = HeliCollisionCheck.AttackTag;
        // Placed on the helicopter with a 6 m radius, so the overlap begins at once.
        again.Transform.Position = arrival.Transform.Position;
        var volume = again.AddComponent<Engine.Physics.SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 6f;
        game.Run(1f);

        Assert.Equal(plays, game.Audio.PlayCount(warning.Clip!));
        // The first volume could no longer be found after it was used, whereas this one stays
        // active because the touch was ignored.
        Assert.True(again.ActiveSelf);
    }

    [Fact]
    public void Landing_hands_over_2_s_after_the_pad_and_cancels_the_flashes_and_the_missiles_not_yet_due()
    {
        var (game, arrival) = Arriving(speed: 20f);
        game.Run(5f);
        Assert.Null(game.World.Find(HeliCollisionCheck.HelipadTag));
        // 2.5 s is longer than the 2 s between touching the pad and the handover.
        game.Run(2.5f);

        Assert.False(arrival.HeliCame!.ActiveSelf);
        Assert.Equal(15f, WeaponCamera(game).FarClipPlane);
        Assert.True(game.Player.SoundMusicAudioSource[0]!.GameObject.ActiveSelf);
        Assert.True(game.Player.CrosshairGuiObjInstance!.ActiveSelf);
        Assert.True(game.World.Find("HUD")!.GetComponent<Canvas>()!.Enabled);
        Assert.False(game.Player.isWatchingArrival);
        Assert.True(game.Input.AutomaticFiring);
        Assert.True(game.Player.healthGuiObjInstance!.ActiveSelf);
        // No timed call may be left pending, or flashes and missiles would still come after the
        // player has control.
        Assert.False(arrival.IsInvoking());
        game.Run(1f);
        Assert.Equal(0, Flashes(game));
        // This reaches 16.5 s in all, well past the 10 s at which the missiles would have fired.
        game.Run(8f);
        Assert.All(arrival.HeliMissile, m => Assert.False(m!.ActiveSelf));
    }

    [Fact]
    public void Skip_in_the_middle_of_the_attack_gives_the_player_control_at_once()
    {
        var (game, arrival) = Arriving(speed: 5f);
        game.Run(2.5f);
        Assert.False(arrival.detect);

        game.Pointer.Click(ArrivalBuilder.SkipPath);

        // Checked with no further run: the click itself ends the arrival and hands over.
        Assert.True(arrival.GameObject.IsDestroyed);
        Assert.Equal(15f, WeaponCamera(game).FarClipPlane);
        Assert.True(game.Player.SoundMusicAudioSource[0]!.GameObject.ActiveSelf);
        Assert.False(game.Player.MissionInfoText!.GameObject.ActiveSelf);
        Assert.True(game.Input.CanReadInput);
        // With a flash each second, three seconds would show one if the attack were still running.
        game.Run(3f);
        Assert.Equal(0, Flashes(game));
    }

    [Fact]
    public void With_no_saved_music_volume_the_rocket_and_the_arrival_play_at_full_volume_and_a_saved_one_is_taken()
    {
        var (full, fullArrival) = Arriving();
        Assert.Equal(1f, fullArrival.MusicSource[1].Volume);
        Assert.Equal(1f, fullArrival.Missile!.GetComponent<AudioSource>()!.Volume);

        var (quiet, quietArrival) = Arriving(saved: p => p.SetFloat(PrefKeys.MusicValue, 0.25f));
        Assert.Equal(0.25f, quietArrival.MusicSource[0].Volume);
        Assert.Equal(0.25f, quietArrival.MusicSource[1].Volume);
        // The attack volume is some 2 s away at 5 m/s, so about half a second at 20 m/s. After one
        // second the missile has been launched and has taken the saved volume.
        quiet.Run(1f);
        Assert.Equal(0.25f, quietArrival.Missile!.GetComponent<AudioSource>()!.Volume);
    }

    [Fact]
    public void The_arrival_s_missile_catches_the_helicopter_shakes_its_camera_for_half_a_second_and_goes()
    {
        var (game, arrival) = Arriving(speed: 5f);
        var missile = arrival.Missile!;
        var shake = arrival.HeliCame!.GetComponent<CameraShake>()!;
        bool shook = false;
        for (int i = 0; i < 600 && !missile.IsDestroyed; i++)
        {
            game.Step();
            // The shaking lasts only half a second and is over before the missile is destroyed, so
            // each frame is sampled and a single sighting is kept.
            shook |= shake.Enabled;
        }

        Assert.True(missile.IsDestroyed);
        Assert.True(shook);
        Assert.False(shake.Enabled);
        Assert.True(arrival.GameObject.FindByPath("Missile Aim/Hit")!.ActiveSelf);
    }
}
