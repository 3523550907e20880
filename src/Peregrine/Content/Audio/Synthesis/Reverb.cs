namespace Peregrine.Content.Audio.Synthesis;

/// <summary>
/// A plate-like reverb of eight damped combs into a chain of four all-passes. The stereo form
/// feeds a second chain with the combs summed in alternating sign: as loud, but uncorrelated
/// with the first, so the tail spreads across the field at little extra cost.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombFrames = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassFrames = [556, 441, 341, 225];
    private const int StereoSpread = 23;
    private const float InputGain = 0.015f;
    private const int BlockFrames = 128;

    private readonly CombFilter[] combs;
    private readonly AllPassFilter[] leftChain;
    private readonly AllPassFilter[] rightChain;
    private readonly float[] input = new float[BlockFrames];
    private readonly float[] leftWet = new float[BlockFrames];
    private readonly float[] rightWet = new float[BlockFrames];

    /// <param name="roomSize">0 (small, short) to 1 (large, long).</param>
    /// <param name="damping">0 (bright) to 1 (dark tail).</param>
    /// <param name="sizeScale">Scales every delay: below 1 for a tight room, above 1 for a hall.</param>
    public Reverb(float roomSize, float damping, float sizeScale = 1)
    {
        float feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0, 1);
        float damp = 0.4f * Math.Clamp(damping, 0, 1);
        combs = new CombFilter[CombFrames.Length];
        for (int i = 0; i < combs.Length; i++)
        {
            combs[i] = new CombFilter((int)(CombFrames[i] * sizeScale), feedback, damp);
        }
        leftChain = Chain(sizeScale, 0);
        rightChain = Chain(sizeScale, StereoSpread);
    }

    /// <summary>Adds the reverberated <paramref name="dry"/> into <paramref name="target"/> (same length) at <paramref name="level"/>.</summary>
    public void AddTo(ReadOnlySpan<float> dry, Span<float> target, float level) => Run(dry, target, [], level);

    /// <summary>Adds the reverb of <paramref name="samples"/> to themselves: each block is heard before it is changed.</summary>
    public void AddInPlace(Span<float> samples, float level) => Run(samples, samples, [], level);

    /// <summary>Adds a stereo reverb of the mono <paramref name="dry"/> into both channels.</summary>
    public void AddTo(ReadOnlySpan<float> dry, Span<float> left, Span<float> right, float level) => Run(dry, left, right, level);

    /// <summary>
    /// As the stereo <see cref="AddTo(ReadOnlySpan{float}, Span{float}, Span{float}, float)"/> for a loop: the reverb first
    /// hears the loop's last <paramref name="warmupFrames"/>, so the tail that spills over the end is already ringing at the start.
    /// </summary>
    public void AddToLoop(ReadOnlySpan<float> dry, Span<float> left, Span<float> right, float level, int warmupFrames)
    {
        int warmup = Math.Min(warmupFrames, dry.Length);
        var discard = new float[warmup];
        Run(dry[^warmup..], discard, discard, level);
        Run(dry, left, right, level);
    }

    // PERF: each filter runs over a whole block at a time. No filter feeds back into an earlier
    // one, so this gives the same samples as running them all sample by sample.
    private void Run(ReadOnlySpan<float> dry, Span<float> left, Span<float> right, float level)
    {
        bool stereo = !right.IsEmpty;
        for (int start = 0; start < dry.Length; start += BlockFrames)
        {
            int length = Math.Min(BlockFrames, dry.Length - start);
            var block = input.AsSpan(0, length);
            for (int i = 0; i < length; i++)
            {
                block[i] = dry[start + i] * InputGain;
            }
            var leftBlock = leftWet.AsSpan(0, length);
            var rightBlock = rightWet.AsSpan(0, length);
            leftBlock.Clear();
            rightBlock.Clear();
            for (int c = 0; c < combs.Length; c++)
            {
                combs[c].AddTo(block, c % 2 == 0 ? leftBlock : rightBlock);
            }
            if (stereo)
            {
                for (int i = 0; i < length; i++)
                {
                    float even = leftBlock[i];
                    float odd = rightBlock[i];
                    leftBlock[i] = even + odd;
                    rightBlock[i] = even - odd;
                }
            }
            else
            {
                for (int i = 0; i < length; i++)
                {
                    leftBlock[i] += rightBlock[i];
                }
            }
            Diffuse(leftChain, leftBlock, left.Slice(start, length), level);
            if (stereo)
            {
                Diffuse(rightChain, rightBlock, right.Slice(start, length), level);
            }
        }
    }

    private static void Diffuse(AllPassFilter[] chain, Span<float> wet, Span<float> target, float level)
    {
        foreach (var allPass in chain)
        {
            allPass.ProcessInPlace(wet);
        }
        for (int i = 0; i < wet.Length; i++)
        {
            target[i] += wet[i] * level;
        }
    }

    private static AllPassFilter[] Chain(float sizeScale, int spread)
    {
        var chain = new AllPassFilter[AllPassFrames.Length];
        for (int i = 0; i < chain.Length; i++)
        {
            chain[i] = new AllPassFilter((int)((AllPassFrames[i] + spread) * sizeScale));
        }
        return chain;
    }
}
