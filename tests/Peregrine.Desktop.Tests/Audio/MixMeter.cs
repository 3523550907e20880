using Raylib_cs;

namespace Peregrine.Desktop.Tests.Audio;

/// <summary>Listens to the device's final stereo mix and sums each channel's level.</summary>
internal sealed class MixMeter : IDisposable
{
    private readonly AudioCallback<float> callback;
    private readonly object gate = new();
    private double left;
    private double right;
    private long frames;

    public MixMeter()
    {
        callback = Listen;
        Raylib.AttachAudioMixedProcessor(callback);
    }

    public (double Left, double Right) Levels
    {
        get
        {
            lock (gate)
            {
                return (left, right);
            }
        }
    }

    public void Reset()
    {
        lock (gate)
        {
            left = right = 0;
            frames = 0;
        }
    }

    /// <summary>Frames mixed so far, to wait from.</summary>
    public long Mark()
    {
        lock (gate)
        {
            return frames;
        }
    }

    /// <summary>
    /// Waits until the device has mixed <paramref name="count"/> more frames after <paramref name="mark"/>
    /// and a little real time has passed: the null device mixes far faster than real time, so a
    /// sound started a moment after the mark may begin only many frames later.
    /// </summary>
    public void WaitForFrames(long mark, long count)
    {
        var settled = DateTime.UtcNow.AddMilliseconds(100);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            lock (gate)
            {
                if (frames - mark >= count && DateTime.UtcNow >= settled)
                {
                    return;
                }
            }
            Thread.Sleep(5);
        }
        throw new TimeoutException("The audio device stopped mixing.");
    }

    public void Dispose() => Raylib.DetachAudioMixedProcessor(callback);

    private void Listen(Span<float> buffer)
    {
        double l = 0, r = 0;
        for (int i = 0; i + 1 < buffer.Length; i += 2)
        {
            l += Math.Abs(buffer[i]);
            r += Math.Abs(buffer[i + 1]);
        }
        lock (gate)
        {
            left += l;
            right += r;
            frames += buffer.Length / 2;
        }
    }
}
