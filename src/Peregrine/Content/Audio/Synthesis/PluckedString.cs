namespace Peregrine.Content.Audio.Synthesis;

/// <summary>
/// A plucked string by the Karplus-Strong method: a noise burst circulating in a tuned, lossy delay line.
/// An all-pass supplies the fractional part of the delay so high notes stay in tune.
/// </summary>
internal static class PluckedString
{
    /// <param name="decaySeconds">Time constant of the fundamental's decay.</param>
    /// <param name="brightnessHz">Cut-off of the pluck's noise: lower sounds softer, as a thumb rather than a pick.</param>
    public static void Add(Span<float> target, float hz, float decaySeconds, float brightnessHz, float gain, SynthRandom random)
    {
        double delay = Pcm.SampleRate / (double)hz - 0.5;
        int period = (int)Math.Floor(delay);
        double fraction = delay - period;
        if (fraction < 0.1)
        {
            period--;
            fraction++;
        }
        float allPass = (float)((1 - fraction) / (1 + fraction));
        float loss = MathF.Exp(-1f / (hz * decaySeconds));
        var line = new float[period];
        var tone = new OnePole(brightnessHz);
        for (int i = 0; i < period; i++)
        {
            line[i] = tone.LowPass(random.Bipolar());
        }
        float previousIn = 0;
        float previousOut = 0;
        int length = Math.Min(target.Length, Pcm.Frames(decaySeconds * 6.9f));
        int index = 0;
        for (int n = 0; n < length; n++)
        {
            float current = line[index];
            int nextIndex = index + 1 == period ? 0 : index + 1;
            float averaged = 0.5f * (current + line[nextIndex]) * loss;
            float tuned = allPass * averaged + previousIn - allPass * previousOut;
            previousIn = averaged;
            previousOut = tuned;
            line[index] = tuned;
            index = nextIndex;
            target[n] += current * gain;
        }
    }
}
