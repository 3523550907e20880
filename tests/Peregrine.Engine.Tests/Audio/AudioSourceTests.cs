/*
 * Checks when an AudioSource starts, holds and ends its voices, and which volume each voice is
 * given. Each test gets a fresh AudioFixture, whose recording backend keeps the uploads, plays,
 * stops and live voices that the assertions read. No real sound is played: a clip runs out only as
 * the test steps the world, at 60 frames to the second, so lengths are checked by counting frames.
 * Changes to volume or mute are followed by a step before the voice settings are read.
 */
using Peregrine.Engine.Audio;

namespace Peregrine.Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly AudioFixture f = new();
    private readonly AudioClip second = AudioFixture.Clip("second", 1f);

    [Fact]
    public void Play_uploads_a_clip_once_and_replaces_the_sources_own_voice()
    {
        f.Source.Clip = second;

        f.Source.Play();
        f.World.RunFor(0.25f);
        // The clip still has 0.75 s to run, so this second Play has to stop the first voice before
        // its own takes over. The clip is already uploaded and is not sent again.
        f.Source.Play();

        Assert.Equal([second], f.Backend.Uploads);
        Assert.Equal(2, f.Backend.PlayCount(second));
        Assert.Equal([f.Backend.Plays[0].Voice], f.Backend.Stops);
        Assert.True(f.Source.IsPlaying);
        Assert.Equal(1, f.World.Audio.VoiceCount);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_sources_own_clip_until_stop_ends_them_all()
    {
        var shot = AudioFixture.Clip("shot", 0.5f);
        f.Source.Clip = second;
        f.Source.Play();

        f.Source.PlayOneShot(shot);
        f.World.Step(AudioFixture.Frame);
        f.Source.PlayOneShot(shot, 0.5f);
        f.Source.PlayOneShot(shot);

        // The four are the source's own clip and three one-shots. Plays[2] is the second one-shot,
        // the one started at half volume.
        Assert.Equal(4, f.Backend.LiveVoices.Count);
        Assert.Equal(0.5f, f.Backend.Plays[2].Settings.Volume);

        f.Source.Stop();
        Assert.Empty(f.Backend.LiveVoices);
        Assert.False(f.Source.IsPlaying);
    }

    [Fact]
    public void Play_starts_nothing_without_a_clip_or_on_a_disabled_source()
    {
        // Four calls that must each come to nothing: no clip set, a null one-shot, then both ways
        // of playing on a disabled source.
        f.Source.Play();
        f.Source.PlayOneShot(null);
        f.Source.Clip = second;
        f.Source.Enabled = false;
        f.Source.Play();
        f.Source.PlayOneShot(second);

        Assert.Empty(f.Backend.Plays);
        Assert.False(f.Source.IsPlaying);
    }

    /// <summary>
    /// Expected frames are 60 divided by the pitch, so pitch 2 gives 30 and pitch 0.5 gives 120.
    /// The rows with time scales 0 and 0.25 keep the same counts, which shows that slowed or
    /// stopped game time does not stretch sound.
    /// </summary>
    public static TheoryData<float, float, int> Pitches => new()
    {
        // pitch, time scale, frames of 1/60 s until a one-second clip has played out
        { 1f, 1f, 60 },
        { 2f, 1f, 30 },
        { 0.5f, 1f, 120 },
        { 2f, 0f, 30 },
        { 1f, 0.25f, 60 },
    };

    [Theory]
    [MemberData(nameof(Pitches))]
    public void A_clip_plays_out_after_its_length_over_its_pitch_in_real_time(float pitch, float timeScale, int expectedFrames)
    {
        f.World.Time.TimeScale = timeScale;
        f.Source.Clip = second;
        f.Source.Pitch = pitch;
        f.Source.Play();

        Assert.Equal(expectedFrames, f.FramesUntilSilent());
        // The backend is told to stop the voice once when the clip has played out.
        Assert.Single(f.Backend.Stops);
    }

    [Fact]
    public void A_clip_started_during_a_frame_counts_time_from_the_next_frame_on()
    {
        var shooter = f.Source.GameObject.AddComponent<PlaysOnFirstFrame>();
        shooter.Clip = second;
        // The clip starts inside this step. Were the starting frame counted as playing time, only
        // 59 frames would be left below instead of 60.
        f.World.Step(AudioFixture.Frame);
        Assert.True(f.Source.IsPlaying);

        Assert.Equal(60, f.FramesUntilSilent());
    }

    [Fact]
    public void Pitch_zero_holds_a_voice_until_the_pitch_returns()
    {
        f.Source.Clip = second;
        f.Source.Play();
        f.World.RunFor(0.5f);

        f.Source.Pitch = 0f;
        // Three seconds is far longer than the clip, so the voice survives only because its
        // position stands still. The 0.5 s left over then takes 30 frames at pitch 1.
        f.World.RunFor(3f);
        Assert.True(f.Source.IsPlaying);

        f.Source.Pitch = 1f;
        Assert.Equal(30, f.FramesUntilSilent());
    }

    [Fact]
    public void A_looping_clip_plays_on_until_loop_is_cleared_then_ends_with_the_current_pass()
    {
        f.Source.Clip = second;
        f.Source.Loop = true;
        f.Source.Play();

        // Stopping at 3.5 s leaves the one-second clip halfway through its fourth pass, so
        // clearing the loop leaves 0.5 s, or 30 frames, to play.
        f.World.RunFor(3.5f);
        Assert.True(f.Source.IsPlaying);
        Assert.True(f.OnlyVoice().Loop);

        f.Source.Loop = false;
        Assert.Equal(30, f.FramesUntilSilent());
    }

    [Fact]
    public void One_shots_never_loop()
    {
        // Loop belongs to the source's own clip; a one-shot from the same source still ends after
        // its 60 frames.
        f.Source.Loop = true;
        f.Source.PlayOneShot(second);

        Assert.Equal(60, f.FramesUntilSilent());
    }

    [Fact]
    public void Muted_sources_and_a_muted_world_play_on_in_silence()
    {
        f.Source.Clip = second;
        f.Source.Volume = 0.8f;
        f.Source.Play();
        f.World.Audio.Volume = 0.5f;
        f.World.Step(AudioFixture.Frame);
        // The source's 0.8 times the world's 0.5 gives 0.4.
        Assert.Equal(0.4f, f.OnlyVoice().Volume, 0.0001f);

        f.Source.Mute = true;
        f.World.Step(AudioFixture.Frame);
        Assert.Equal(0f, f.OnlyVoice().Volume);

        f.Source.Mute = false;
        f.World.Audio.IsMuted = true;
        f.World.Step(AudioFixture.Frame);
        Assert.Equal(0f, f.OnlyVoice().Volume);
        // Muting sets the voice's volume to zero but does not end it, so 0.4 can return below
        // without another Play.
        Assert.True(f.Source.IsPlaying);

        f.World.Audio.IsMuted = false;
        f.World.Step(AudioFixture.Frame);
        Assert.Equal(0.4f, f.OnlyVoice().Volume, 0.0001f);
    }

    [Fact]
    public void The_voice_volume_governs_voices_alone_and_a_window_in_the_background_silences_all_when_asked()
    {
        // 2000 samples at 1000 Hz make a two-second clip. IsVoice is what puts it under
        // VoiceVolume; the plain clip beside it stays at full volume.
        var cry = new AudioClip("cry", 1000, 1, new float[2000]) { IsVoice = true };
        var heard = new List<string>();
        f.World.Audio.VoiceStarted = (_, clip) => heard.Add(clip.Name);
        f.World.Audio.VoiceVolume = 0.25f;
        f.Source.PlayOneShot(cry);
        f.Source.PlayOneShot(second);
        f.World.Step(AudioFixture.Frame);
        // Sorting keeps the check independent of the order in which the live voices are listed.
        var volumes = f.Backend.LiveVoices.Values.Select(v => v.Volume).OrderBy(v => v).ToArray();
        Assert.Equal([0.25f, 1f], volumes);
        // VoiceStarted reports both clips in the order they were started, not only the one marked
        // IsVoice.
        Assert.Equal(["cry", second.Name], heard);

        // Being in the background is not enough to silence anything; MutesInBackground must be on
        // as well. Returning to the foreground restores the sound with that option still set.
        f.World.Audio.IsInBackground = true;
        f.World.Step(AudioFixture.Frame);
        Assert.All(f.Backend.LiveVoices.Values, v => Assert.True(v.Volume > 0f));
        f.World.Audio.MutesInBackground = true;
        f.World.Step(AudioFixture.Frame);
        Assert.All(f.Backend.LiveVoices.Values, v => Assert.Equal(0f, v.Volume));
        f.World.Audio.IsInBackground = false;
        f.World.Step(AudioFixture.Frame);
        Assert.Contains(f.Backend.LiveVoices.Values, v => v.Volume == 1f);
    }

    [Fact]
    public void A_paused_source_holds_its_place_and_finishes_the_rest_after_unpausing()
    {
        f.Source.Clip = second;
        f.Source.Play();
        f.World.RunFor(0.5f);

        f.Source.Pause();
        // The pause outlasts the whole clip, yet the voice stays live and marked as paused, even
        // though IsPlaying reads false. The remaining 0.5 s takes 30 frames.
        f.World.RunFor(2f);
        Assert.False(f.Source.IsPlaying);
        Assert.True(f.OnlyVoice().IsPaused);

        f.Source.UnPause();
        Assert.Equal(30, f.FramesUntilSilent());
    }

    [Fact]
    public void Deactivating_the_object_stops_its_voices_and_play_on_awake_plays_again_when_it_returns()
    {
        f.Source.Clip = second;
        f.Source.PlayOnAwake = true;
        // The source was enabled when the fixture made it, before PlayOnAwake was set, so it is
        // switched off and on to trigger the play.
        f.Source.Enabled = false;
        f.Source.Enabled = true;
        f.Source.PlayOneShot(second);
        Assert.Equal(2, f.Backend.LiveVoices.Count);

        f.Source.GameObject.SetActive(false);
        Assert.Empty(f.Backend.LiveVoices);
        Assert.False(f.Source.IsPlaying);

        f.Source.GameObject.SetActive(true);
        Assert.Single(f.Backend.LiveVoices);
        // The three plays are the one on enabling, the one-shot, and the one on reactivation. The
        // one-shot is not started again, so a single voice is live.
        Assert.Equal(3, f.Backend.PlayCount(second));
    }

    [Fact]
    public void Removing_the_object_ends_its_voices()
    {
        f.Source.PlayOneShot(second);

        f.World.Destroy(f.Source.GameObject);
        // Destroy takes effect at the end of a frame, so a step is needed before the voices are
        // gone.
        f.World.Step(AudioFixture.Frame);

        Assert.Empty(f.Backend.LiveVoices);
        Assert.Equal(0, f.World.Audio.VoiceCount);
    }

    [Fact]
    public void Play_on_awake_waits_until_the_scene_has_set_the_clip()
    {
        AudioSource music = null!;
        // Batch holds back the creation hooks until the action returns, so the clip and loop flag
        // are in place when the source decides whether to play.
        f.World.Batch(() =>
        {
            music = f.World.CreateObject("music").AddComponent<AudioSource>();
            music.Clip = second;
            music.Loop = true;
            music.PlayOnAwake = true;
        });

        Assert.True(music.IsPlaying);
        Assert.True(f.OnlyVoice().Loop);
    }

    [Fact]
    public void Replacing_the_backend_ends_every_voice_of_the_old_one()
    {
        f.Source.PlayOneShot(second);
        f.Source.PlayOneShot(second);
        var next = new RecordingAudioBackend();

        f.World.Audio.Backend = next;
        // The new backend has not received the clip, so it is uploaded again although the old
        // backend already had it.
        f.Source.PlayOneShot(second);

        Assert.Empty(f.Backend.LiveVoices);
        Assert.Equal([second], next.Uploads);
        Assert.Single(next.LiveVoices);
    }

    /// <summary>
    /// Starts a one-shot from within Update, so that the play begins in the middle of a frame and
    /// not between two steps.
    /// </summary>
    private sealed class PlaysOnFirstFrame : Peregrine.Engine.Core.Behaviour
    {
        public AudioClip? Clip;

        protected internal override void Update()
        {
            // FrameCount is 1 during the first step, so later frames do not start the clip again.
            if (World.Time.FrameCount == 1)
            {
                GetComponent<AudioSource>()!.PlayOneShot(Clip);
            }
        }
    }
}
