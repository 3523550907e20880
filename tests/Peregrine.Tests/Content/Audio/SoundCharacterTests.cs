/*
 * Fetches generated clips by name from the shared sound bank, reduces them to plain sample arrays
 * and asserts on figures measured by AudioAnalysis: energy below a frequency, the time by which a
 * share of the energy has arrived, the strongest frequency, loudness. Most tests go through Mono;
 * the music tests read channels from the clip itself. Limits are ranges or comparisons between
 * sounds, so a generator can be retuned within them without touching a test.
 */
using Peregrine.Content.Audio;

namespace Peregrine.Tests.Content.Audio;

/// <summary>Checks that each generator still makes the kind of sound it is named for, by measures that a broken one would fail.</summary>
public class SoundCharacterTests
{
    /// <summary>
    /// Converts between sample positions and seconds throughout. It is not read from the clips, so
    /// it must equal the rate they are generated at, or the times and pitches measured here shift.
    /// </summary>
    private const int Rate = 44100;

    /// <summary>
    /// Takes channel 0 alone, not a mix of the channels.
    /// </summary>
    private static float[] Mono(string name) => AudioAnalysis.Channel(SharedSounds.Bank.Get(name), 0);

    [Theory]
    [InlineData(SoundNames.GrenadeExplosion)]
    [InlineData(SoundNames.MissileExplosion)]
    public void An_explosion_carries_most_of_its_energy_below_200_hz(string name) =>
        Assert.InRange(AudioAnalysis.EnergyBelow(Mono(name), Rate, 200), 0.6, 1);

    [Theory]
    [InlineData(SoundNames.ButtonClick)]
    [InlineData(SoundNames.TypingTick)]
    public void A_click_is_over_within_50_ms(string name)
    {
        Assert.True(SharedSounds.Bank.Get(name).Length <= 0.05f);
        // 99% of the energy must arrive within 20 ms, so whatever remains of the 50 ms allowed
        // above is a near-silent tail.
        Assert.True(AudioAnalysis.EnergyArrivedBy(Mono(name), Rate, 0.99) < 0.02);
    }

    [Fact]
    public void The_rotor_loop_thumps_at_a_blade_pass_rate_between_15_and_25_hz()
    {
        var envelope = AudioAnalysis.Envelope(Mono(SoundNames.HelicopterRotor), Rate, 0.002);
        float mean = envelope.Average();
        // Without the mean removed, the steady level would swamp the beat. One level per 2 ms
        // makes 500 a second, the rate passed below.
        var modulation = envelope.Select(level => level - mean).ToArray();

        Assert.InRange(AudioAnalysis.StrongestFrequency(modulation, 500, 5, 100), 15, 25);
    }

    [Theory]
    [InlineData(SoundNames.PistolShot)]
    [InlineData(SoundNames.ShotgunShot)]
    [InlineData(SoundNames.SmgShot)]
    [InlineData(SoundNames.RifleShot)]
    [InlineData(SoundNames.SniperShot)]
    public void A_gunshot_is_loudest_in_its_first_20_ms(string name)
    {
        var shot = Mono(name);
        // MaxBy returns the signed sample of greatest magnitude, so a negative peak is found too.
        // The limit below is 44100 / 50 = 882 samples.
        int loudest = Array.IndexOf(shot, shot.MaxBy(MathF.Abs));

        Assert.True(loudest < Rate / 50, $"peak at {loudest * 1000.0 / Rate:0.0} ms");
    }

    [Fact]
    public void The_firearms_ring_on_in_order_of_weight_and_the_shotgun_booms()
    {
        double Tail(string name) => AudioAnalysis.EnergyArrivedBy(Mono(name), Rate, 0.9);
        double Low(string name) => AudioAnalysis.EnergyBelow(Mono(name), Rate, 250);

        // At twelve rounds a second, one SMG shot must be mostly over before the next.
        Assert.True(Tail(SoundNames.SmgShot) < 0.075);
        Assert.True(Tail(SoundNames.SmgShot) < Tail(SoundNames.PistolShot));
        Assert.True(Tail(SoundNames.PistolShot) < Tail(SoundNames.RifleShot));
        Assert.True(Tail(SoundNames.RifleShot) < Tail(SoundNames.SniperShot));
        Assert.True(Low(SoundNames.ShotgunShot) > Low(SoundNames.PistolShot));
        Assert.True(Low(SoundNames.ShotgunShot) > Low(SoundNames.SmgShot));
    }

    [Fact]
    public void The_jet_falls_in_pitch_as_it_passes()
    {
        var jet = Mono(SoundNames.JetFlyBy);
        // The window is 16384 samples, about 0.37 s, so the reading at 5.5 s needs a clip of at
        // least 5.88 s; a shorter one makes AsSpan throw.
        double Whine(double at) => AudioAnalysis.StrongestFrequency(jet.AsSpan((int)(at * Rate), 16384), Rate, 2000, 6000);

        Assert.True(Whine(1.0) > 1.5 * Whine(5.5), $"approaching {Whine(1.0):0} Hz, receding {Whine(5.5):0} Hz");
    }

    [Theory]
    [InlineData(SoundNames.PainLittle1)]
    [InlineData(SoundNames.PainLittle2)]
    [InlineData(SoundNames.PainLittle3)]
    [InlineData(SoundNames.PainBig1)]
    [InlineData(SoundNames.PainBig2)]
    [InlineData(SoundNames.Death1)]
    [InlineData(SoundNames.Death2)]
    public void A_cry_is_voiced_at_a_mans_pitch(string name)
    {
        var loudest = AudioAnalysis.LoudestStretch(Mono(name), Rate, 0.1);

        // The search band is wider than the accepted one, so an estimate stuck at 70 or 300 Hz
        // fails.
        Assert.InRange(AudioAnalysis.FundamentalHz(loudest, Rate, 70, 300), 85, 260);
    }

    [Theory]
    [InlineData(SoundNames.MenuMusic)]
    [InlineData(SoundNames.MissionMusic)]
    public void A_music_loop_lasts_20_to_40_s_in_stereo_and_plays_on_through_its_join(string name)
    {
        var clip = SharedSounds.Bank.Get(name);
        var left = AudioAnalysis.Channel(clip, 0);
        var right = AudioAnalysis.Channel(clip, 1);

        Assert.InRange(clip.Length, 20, 40);
        // Energy of the difference against energy of the sum: identical channels give 0, and a
        // constant 1 against 0.88 gives 0.0144 / 3.53, about 0.004, which passes.
        double side = 0;
        double mid = 0;
        for (int i = 0; i < left.Length; i++)
        {
            side += (left[i] - right[i]) * (left[i] - right[i]);
            mid += (left[i] + right[i]) * (left[i] + right[i]);
        }
        Assert.True(side / mid > 0.003, "the channels differ");
        // The last half second is as full as the rest, not a fade that would dip at every repeat.
        Assert.True(AudioAnalysis.Rms(left.AsSpan(left.Length - Rate / 2)) > 0.5 * AudioAnalysis.Rms(left));
    }

    [Theory]
    [InlineData(SoundNames.MenuMusic, 100)]
    [InlineData(SoundNames.MissionMusic, 140)]
    public void A_music_loop_keeps_time_and_moves_through_chords(string name, int beatsPerMinute)
    {
        var left = AudioAnalysis.Channel(SharedSounds.Bank.Get(name), 0);
        // A sixteenth note lasts 15 / bpm seconds: 6615 samples at 100 bpm and 4725 at 140, both
        // exact, so the grid does not drift.
        int step = Rate * 15 / beatsPerMinute;
        int bar = step * 16;

        // Attacks land on the sixteenth-note grid, far more often than the ±10 ms windows' share of time.
        var onsets = AudioAnalysis.Onsets(left, Rate);
        int tolerance = Rate / 100;
        // Counts onsets just after a grid line or just before the next. By chance about 13% would
        // land there at 100 bpm and 19% at 140. With no onsets the share is NaN and the assertion
        // fails.
        double onGrid = onsets.Count(at => at % step <= tolerance || at % step >= step - tolerance) / (double)onsets.Count;
        Assert.True(onGrid > 0.45, $"{onGrid:P0} of onsets on the grid");

        // A drone would keep one strongest tone; a progression changes it from bar to bar.
        var strongest = new HashSet<double>();
        for (int b = 0; b < 16; b++)
        {
            strongest.Add(AudioAnalysis.StrongestFrequency(left.AsSpan(b * bar, 32768), Rate, 180, 700));
        }
        Assert.True(strongest.Count >= 4, $"{strongest.Count} distinct strongest tones in 16 bars");
    }
}
