using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Generators;

/// <summary>Everything a weapon does besides firing: reload, switch, dry fire, the knife's swing and block, the bow.</summary>
internal static class WeaponHandlingSounds
{
    /// <summary>Magazine released and slid out, the new one slid in and seated, then the bolt pulled and let go.</summary>
    public static void Reload(SoundCanvas canvas)
    {
        var samples = canvas.Mono;
        var random = canvas.Random;
        Mechanism.Click(samples, 0.05f, 3200, 0.6f, random);
        Mechanism.Scrape(samples, 0.08f, 0.18f, 800, 3500, 0.4f, random);
        Mechanism.Scrape(samples, 0.52f, 0.13f, 1000, 4000, 0.45f, random);
        Mechanism.Clack(samples, 0.66f, 380, 1, random);
        Mechanism.Click(samples, 0.665f, 2600, 0.5f, random);
        Mechanism.Scrape(samples, 0.93f, 0.08f, 1500, 5000, 0.3f, random);
        Mechanism.Click(samples, 0.99f, 3000, 0.5f, random);
        Mechanism.Clack(samples, 1.12f, 520, 0.9f, random);
        Mechanism.Click(samples, 1.121f, 3400, 0.5f, random);
        AddRoom(samples);
    }

    /// <summary>Cloth rustle as one weapon goes away, metal sliding, then the grip of the next one.</summary>
    public static void WeaponSwitch(SoundCanvas canvas)
    {
        var samples = canvas.Mono;
        var random = canvas.Random;
        Mechanism.Scrape(samples, 0, 0.3f, 500, 3500, 0.6f, random);
        Mechanism.Scrape(samples, 0.27f, 0.1f, 2500, 8000, 0.25f, random);
        Mechanism.Clack(samples, 0.41f, 600, 0.7f, random);
        Mechanism.Click(samples, 0.42f, 3600, 0.4f, random);
        AddRoom(samples);
    }

    /// <summary>The trigger's click and the hammer falling on an empty chamber: no blast follows.</summary>
    public static void DryFire(SoundCanvas canvas)
    {
        var samples = canvas.Mono;
        Mechanism.Click(samples, 0.003f, 2400, 0.6f, canvas.Random);
        Mechanism.Click(samples, 0.018f, 3100, 1, canvas.Random);
        ModalStrike.Add(samples, 0.018f, [new Mode(1200, 0.01f, 0.4f)], 1);
    }

    /// <summary>A blade cutting air: a band of noise rising and falling in pitch and level with the arc.</summary>
    public static void KnifeSwing(SoundCanvas canvas)
    {
        var samples = canvas.Mono;
        var random = canvas.Random;
        var band = new StateVariableFilter(500, 1.4f);
        var edge = new StateVariableFilter(5000, 2f);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i * Pcm.SamplePeriod;
            float arc = Envelope.Hump(t, 0.12f, 0.3f);
            if ((i & 15) == 0)
            {
                band.Tune(500 + 2200 * arc, 1.4f);
                edge.Tune(4000 + 2500 * arc, 2f);
            }
            float noise = random.Bipolar();
            samples[i] = (band.BandPass(noise) + edge.BandPass(noise) * 0.15f) * arc * arc;
        }
    }

    /// <summary>The string's twang, the limbs' knock and the arrow's swish as it leaves.</summary>
    public static void BowRelease(SoundCanvas canvas)
    {
        var samples = canvas.Mono;
        var random = canvas.Random;
        PluckedString.Add(samples.AsSpan(Pcm.Frames(0.004)), 110, 0.11f, 2500, 1, random);
        new NoiseBurst(0.001f, 0.02f, 60, 500, 0.8f).AddTo(samples, 0.004f, random);
        ModalStrike.Add(samples, 0.004f, [new Mode(180, 0.04f, 0.6f), new Mode(520, 0.02f, 0.3f)], 1);
        var swish = new StateVariableFilter(3000, 1.5f);
        for (int i = Pcm.Frames(0.01); i < Math.Min(samples.Length, Pcm.Frames(0.26)); i++)
        {
            float t = i * Pcm.SamplePeriod - 0.01f;
            if ((i & 15) == 0)
            {
                swish.Tune(Envelope.Sweep(t, 3000, 1200, 0.25f), 1.5f);
            }
            samples[i] += swish.BandPass(random.Bipolar()) * Envelope.Hump(t, 0.05f, 0.25f) * 0.35f;
        }
    }

    /// <summary>Steel on steel: inharmonic rings over a bright contact and a short grind.</summary>
    public static void BlockClang(SoundCanvas canvas)
    {
        var samples = canvas.Mono;
        var random = canvas.Random;
        new NoiseBurst(0.0002f, 0.003f, 1500, 14000, 0.9f).AddTo(samples, 0, random);
        ModalStrike.Add(samples, 0,
            [
                new Mode(940, 0.25f, 0.5f), new Mode(2310, 0.18f, 0.6f), new Mode(3770, 0.12f, 0.45f),
                new Mode(5190, 0.08f, 0.3f), new Mode(7040, 0.05f, 0.2f),
            ],
            0.8f);
        Mechanism.Scrape(samples, 0.01f, 0.12f, 3000, 9000, 0.2f, random);
        AddRoom(samples);
    }

    private static void AddRoom(float[] samples)
    {
        new Reverb(0.3f, 0.5f, 0.5f).AddInPlace(samples, 0.15f);
    }
}
