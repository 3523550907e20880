namespace Peregrine.Content.Audio.Synthesis;

/// <summary>
/// Band-limited noise that repeats without a seam: the filters first hear the end of the loop,
/// so their state at the first sample is the one the last sample leaves behind.
/// </summary>
internal static class LoopNoise
{
    private const int WarmupFrames = 8192;

    /// <param name="lowHz">High-pass corner; 0 for none.</param>
    /// <param name="highHz">Low-pass corner; 0 for none.</param>
    public static float[] Band(SynthRandom random, int frames, float lowHz, float highHz)
    {
        var white = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            white[i] = random.Bipolar();
        }
        var highPass = new StateVariableFilter(Math.Max(lowHz, 10), 0.707f);
        var lowPass = new StateVariableFilter(highHz > 0 ? highHz : Pcm.SampleRate, 0.707f);
        var output = new float[frames];
        int warmup = Math.Min(WarmupFrames, frames);
        for (int n = frames - warmup; n < frames + frames; n++)
        {
            float x = white[n % frames];
            if (lowHz > 0)
            {
                x = highPass.HighPass(x);
            }
            if (highHz > 0)
            {
                x = lowPass.LowPass(x);
            }
            if (n >= frames)
            {
                output[n - frames] = x;
            }
        }
        return output;
    }
}
