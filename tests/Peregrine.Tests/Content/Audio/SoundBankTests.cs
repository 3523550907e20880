/*
 * Checks the generated sounds against the catalogue and the published names, and the bank's
 * caching and error handling. The per-clip checks read the shared bank, so each sound is made once
 * for all audio tests. Tests about caching or failure use a bank of their own or call the
 * generator directly.
 */
using System.Reflection;
using Peregrine.Content.Audio;

namespace Peregrine.Tests.Content.Audio;

public class SoundBankTests
{
    [Theory]
    [MemberData(nameof(SharedSounds.AllNames), MemberType = typeof(SharedSounds))]
    public void Every_clip_is_clean_pcm_of_its_declared_shape(string name)
    {
        var clip = SharedSounds.Bank.Get(name);
        // Single fails if the catalogue has no entry of this name, or two.
        var definition = SoundCatalogue.All.Single(d => d.Name == name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(definition.Channels, clip.Channels);
        // Samples of all channels lie in one array, so a stereo clip holds twice its frame count.
        Assert.Equal(definition.Frames * definition.Channels, clip.Samples.Length);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && s is >= -1 and <= 1, $"sample {s}"));
        Assert.Equal(ClipFinisher.PeakLevel, clip.Samples.Max(MathF.Abs), 3);
        // Measured per channel, so a silent side cannot hide behind a loud one; a mean near zero
        // rules out a constant offset.
        for (int c = 0; c < clip.Channels; c++)
        {
            var channel = AudioAnalysis.Channel(clip, c);
            Assert.True(AudioAnalysis.Rms(channel) > 0.01, "audible");
            Assert.InRange(channel.Average(), -0.005, 0.005);
        }
    }

    [Fact]
    public void Every_published_name_has_an_entry_and_every_entry_a_name()
    {
        // IsLiteral keeps only the constants, leaving out static members such as the grouped
        // lists.
        var constants = typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();
        var grouped = SoundNames.SoldierShots.Concat(SoundNames.PainLittle).Concat(SoundNames.PainBig)
            .Concat(SoundNames.Deaths).Concat(SoundNames.Footsteps);

        // Sorted sequences are compared, so a missing, extra or duplicated name fails.
        Assert.Equal(constants.Order(), SharedSounds.Bank.Names.Order());
        Assert.All(grouped, name => Assert.Contains(name, constants));
        // A soldier draws its shot sound by an index from 0 to 4.
        Assert.Equal(5, SoundNames.SoldierShots.Count);
    }

    [Fact]
    public void A_clip_is_generated_once_and_then_served_from_the_cache()
    {
        // A fresh bank has nothing cached, so the eight parallel requests compete for the first
        // generation, and all must receive the same instance.
        var bank = new SoundBank();
        var clips = new Peregrine.Engine.Audio.AudioClip[8];
        Parallel.For(0, clips.Length, i => clips[i] = bank.Get(SoundNames.RifleShot));

        Assert.All(clips, clip => Assert.Same(clips[0], clip));
    }

    [Fact]
    public void An_unknown_name_is_an_error_that_names_it()
    {
        var bank = new SoundBank();

        var error = Assert.Throws<KeyNotFoundException>(() => bank.Get("shot-laser"));
        Assert.Contains("shot-laser", error.Message);
        Assert.False(bank.Contains("shot-laser"));
        // Asking whether a name exists answers false, while asking about its looping throws.
        Assert.Throws<KeyNotFoundException>(() => bank.IsLoop("shot-laser"));
    }

    [Fact]
    public void A_generator_that_yields_silence_or_nan_is_reported_not_published()
    {
        // The first generator writes nothing and leaves silence; the second spoils one sample.
        // Both errors must name the sound.
        var silent = new SoundDefinition("silent", 100, 1, false, _ => { });
        var broken = new SoundDefinition("broken", 100, 1, false, c => c.Mono[50] = float.NaN);

        Assert.Contains("silent", Assert.Throws<InvalidOperationException>(() => SoundBank.Generate(silent, 0)).Message);
        Assert.Contains("broken", Assert.Throws<InvalidOperationException>(() => SoundBank.Generate(broken, 0)).Message);
    }
}
