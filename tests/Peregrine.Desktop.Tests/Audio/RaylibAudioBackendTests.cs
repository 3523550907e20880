/*
 * Plays constant tones through the real backend and checks either the levels a MixMeter sums or
 * the backend's PlayingVoiceCount. Each test first points the sound library at its configuration,
 * then opens the backend and, where levels matter, attaches the meter; the `using` declarations
 * undo this in reverse order. Level checks build on MixOf, which starts one voice and waits past
 * the length of its clip. The last two tests drive the backend through a World instead of calling
 * it directly.
 */
using Peregrine.Desktop.Audio;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;

namespace Peregrine.Desktop.Tests.Audio;

/// <summary>The real backend on a null device, whose final mix the tests listen to, and on no device at all.</summary>
[Collection(AudioDeviceCollection.Name)]
public class RaylibAudioBackendTests
{
    private const int Rate = 48000;
    /// <summary>
    /// Three voices at this level add up to 0.3, well under full scale, so an overlapped mix is not
    /// clipped and its sum grows with the number of voices.
    /// </summary>
    private const float Level = 0.1f;

    private static readonly VoiceSettings Centre = new(1f, 1f, 0f, false, false);

    /// <summary>
    /// A constant positive value rather than a wave: overlapping voices cannot cancel each other,
    /// and the level sum is simply length times Level. Tone(0.1f) holds 4800 samples, which add up
    /// to 480 at full gain.
    /// </summary>
    private static AudioClip Tone(float seconds) => new("tone", Rate, 1, Enumerable.Repeat(Level, (int)(Rate * seconds)).ToArray());

    /// <summary>The mix of one voice, from its start until the device has mixed twice its clip.</summary>
    private static (double Left, double Right) MixOf(RaylibAudioBackend backend, MixMeter meter, AudioClip clip, VoiceSettings settings, int voice)
    {
        backend.Upload(clip);
        meter.Reset();
        // Taken after the reset, which sets the frame count back to zero; a mark from before it
        // could lie far above the new count and make the wait time out.
        long mark = meter.Mark();
        backend.StartVoice(voice, clip, settings);
        meter.WaitForFrames(mark, 2L * clip.Samples.Length);
        return meter.Levels;
    }

    [SoundSystemFact]
    public void Voices_pan_to_the_side_the_engine_asks_for()
    {
        // Must come before the backend, because the sound library reads its configuration when the
        // device opens.
        using var config = SoundSystemConfig.NullDevice();
        using var backend = new RaylibAudioBackend(new DebugLog());
        Assert.True(backend.IsDeviceReady, "the null device did not open");
        using var meter = new MixMeter();
        var clip = Tone(0.1f);

        var right = MixOf(backend, meter, clip, Centre with { Pan = 1f }, 1);
        var left = MixOf(backend, meter, clip, Centre with { Pan = -1f }, 2);
        var centre = MixOf(backend, meter, clip, Centre, 3);

        // The 1e-3 keeps silence from passing: with nothing on the left, the right side must still
        // sum to more than 0.1.
        Assert.True(right.Right > 100 * (right.Left + 1e-3), $"panned right: {right}");
        Assert.True(left.Left > 100 * (left.Right + 1e-3), $"panned left: {left}");
        Assert.Equal(centre.Left, centre.Right, 1);
        // A centred voice may be quieter on each side than a hard-panned one is on its own side,
        // so 0.4 accepts an even split of the level but not a lost voice.
        Assert.True(centre.Left > 0.4 * right.Right, $"centre: {centre}, right: {right}");
    }

    [SoundSystemFact]
    public void Silent_held_and_paused_voices_mix_nothing_until_they_may_sound()
    {
        using var config = SoundSystemConfig.NullDevice();
        using var backend = new RaylibAudioBackend(new DebugLog());
        using var meter = new MixMeter();
        var clip = Tone(0.1f);

        Assert.Equal(0, MixOf(backend, meter, clip, Centre with { Volume = 0f }, 1).Left);
        Assert.Equal(0, MixOf(backend, meter, clip, Centre with { IsPaused = true }, 2).Left);
        Assert.Equal(0, MixOf(backend, meter, clip, Centre with { Pitch = 0f }, 3).Left);

        // The held voice takes up where it was once the pitch comes back.
        long mark = meter.Mark();
        // The meter still reads zero from the pitch-0 run, so it needs no reset: any level from
        // here on comes from voice 3.
        backend.UpdateVoice(3, Centre);
        meter.WaitForFrames(mark, 2L * clip.Samples.Length);
        Assert.True(meter.Levels.Left > 0);
    }

    [SoundSystemFact]
    public void Voices_of_one_clip_overlap_instead_of_restarting_each_other()
    {
        using var config = SoundSystemConfig.NullDevice();
        using var backend = new RaylibAudioBackend(new DebugLog());
        using var meter = new MixMeter();
        // Long enough that three starts in a row all land while the first still sounds.
        var clip = Tone(30f);
        double one = MixOf(backend, meter, clip, Centre, 1).Left;
        backend.StopVoice(1);

        backend.Upload(clip);
        meter.Reset();
        long mark = meter.Mark();
        for (int voice = 2; voice <= 4; voice++)
        {
            backend.StartVoice(voice, clip, Centre);
        }
        meter.WaitForFrames(mark, 2L * clip.Samples.Length);

        // Three overlapping voices should sum to about three times one; had each start cut off the
        // one before, the ratio would stay near one.
        Assert.True(meter.Levels.Left > 2.5 * one, $"three voices mixed {meter.Levels.Left / one:0.00} times one voice");
    }

    [SoundSystemFact]
    public void A_ninth_voice_of_a_clip_takes_over_the_oldest_and_the_old_voice_s_stop_leaves_it_alone()
    {
        using var config = SoundSystemConfig.NullDevice();
        using var backend = new RaylibAudioBackend(new DebugLog());
        var clip = Tone(0.1f);
        backend.Upload(clip);
        for (int voice = 1; voice <= RaylibAudioBackend.VoicesPerClip + 1; voice++)
        {
            backend.StartVoice(voice, clip, Centre);
        }
        Assert.Equal(RaylibAudioBackend.VoicesPerClip, backend.PlayingVoiceCount);

        // Voice 1 lost its place to the last voice started, so stopping it must not lower the
        // count; stopping that last voice must.
        backend.StopVoice(1);
        Assert.Equal(RaylibAudioBackend.VoicesPerClip, backend.PlayingVoiceCount);
        backend.StopVoice(RaylibAudioBackend.VoicesPerClip + 1);
        Assert.Equal(RaylibAudioBackend.VoicesPerClip - 1, backend.PlayingVoiceCount);
    }

    [SoundSystemFact]
    public void A_looping_voice_that_ran_out_starts_again_and_a_one_shot_does_not()
    {
        using var config = SoundSystemConfig.NullDevice();
        using var backend = new RaylibAudioBackend(new DebugLog());
        using var meter = new MixMeter();
        var clip = Tone(0.05f);
        var loop = Centre with { Loop = true };
        // A loop goes on only when UpdateVoice finds it has run out, and MixOf makes no such call,
        // so `once` holds a single pass.
        double once = MixOf(backend, meter, clip, loop, 1).Left;
        MixOf(backend, meter, clip, Centre, 2);

        meter.Reset();
        long mark = meter.Mark();
        backend.UpdateVoice(1, loop);
        backend.UpdateVoice(2, Centre);
        meter.WaitForFrames(mark, 2L * clip.Samples.Length);

        // Rounded to whole numbers, the level must equal one pass: a loop that failed to restart
        // would give zero, and a one-shot that restarted as well would give double.
        Assert.Equal(once, meter.Levels.Left, 0);
    }

    [SoundSystemFact]
    public void The_backend_keeps_exactly_the_voices_the_engine_keeps()
    {
        using var config = SoundSystemConfig.NullDevice();
        using var backend = new RaylibAudioBackend(new DebugLog());
        var recording = new RecordingAudioBackend();
        var world = new World();
        world.Audio.Backend = new TeeAudioBackend(recording, backend);
        world.CreateObject("Ears").AddComponent<AudioListener>();
        var music = world.CreateObject("Music").AddComponent<AudioSource>();
        music.Clip = Tone(0.5f);
        music.Loop = true;
        var shots = world.CreateObject("Gun").AddComponent<AudioSource>();
        var bang = Tone(0.2f);

        void Frame()
        {
            world.Step(1f / 60f);
            Assert.Equal(recording.LiveVoices.Count, backend.PlayingVoiceCount);
        }

        music.Play();
        for (int i = 0; i < 4; i++)
        {
            shots.PlayOneShot(bang);
            Frame();
        }
        // Each shot ends on the engine's clock, the loop goes on.
        world.RunFor(0.3f);
        // The 0.3 seconds outlast the 0.2-second shots, so only the looping music is left.
        Frame();
        Assert.Equal(1, backend.PlayingVoiceCount);
        shots.PlayOneShot(bang);
        music.Stop();
        Frame();
        shots.GameObject.SetActive(false);
        Frame();
        Assert.Equal(0, backend.PlayingVoiceCount);
    }

    [SoundSystemFact]
    public void Without_a_device_the_game_is_silent_says_so_once_and_every_call_is_safe()
    {
        var log = new DebugLog();
        using var config = SoundSystemConfig.NoDevice();
        // Not a `using` declaration, because the test disposes it twice by hand to show that a
        // repeated call does no harm.
        var backend = new RaylibAudioBackend(log);
        var clip = Tone(0.1f);

        Assert.False(backend.IsDeviceReady, "a device opened although none was configured");
        var world = new World();
        world.Audio.Backend = backend;
        var source = world.CreateObject("Source").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Play();
        for (int i = 0; i < 12; i++)
        {
            source.PlayOneShot(clip);
            source.Pitch = i % 3;
            world.Step(1f / 60f);
        }
        source.Pause();
        source.Stop();
        world.Step(1f / 60f);
        backend.Dispose();
        backend.Dispose();

        // Compares the whole log, so a second report from any of the calls above fails the test.
        Assert.Equal(["No audio device: the game runs silent."], log.Recent);
        Assert.Equal(0, backend.PlayingVoiceCount);
    }
}
