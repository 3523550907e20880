using System.Diagnostics;
using System.Globalization;
using System.Text;
using Raylib_cs;

namespace Peregrine.Desktop.Rendering;

/// <summary>The parts of a frame <see cref="PassClock"/> books time to, in drawing order.</summary>
internal enum FramePass
{
    ShadowMap,
    Clear,
    Surfaces,
    ViewModel,
    Sky,
    ContactShadows,
    Particles,
    MuzzleFlashes,
    Halos,
    Composite,
    Ui,
    Swap,
}

/// <summary>
/// Where a frame's time goes on a renderer that draws later than it is asked (a software one
/// rasterises a whole target at once): while on, each mark finishes the drawing asked for so far
/// and books the wait to the pass that asked for it. Finishing splits the frame into more
/// rasterising rounds than a player's frame has, so the passes add up to a little more than that
/// frame; their shares are what counts. Off, a mark costs nothing. For the benchmark.
/// </summary>
internal sealed class PassClock
{
    private static readonly FramePass[] Passes = Enum.GetValues<FramePass>();
    private readonly double[] milliseconds = new double[Passes.Length];
    private long last;

    public bool IsOn { get; private set; }

    /// <summary>Frames booked since <see cref="Start"/>.</summary>
    public int Frames { get; private set; }

    /// <summary>Clears the books and starts booking from the next frame.</summary>
    public void Start()
    {
        Array.Clear(milliseconds);
        Frames = 0;
        IsOn = true;
    }

    public void Stop() => IsOn = false;

    /// <summary>The frame starts: what was drawn before is not its time.</summary>
    public void BeginFrame()
    {
        if (IsOn)
        {
            Finish();
            last = Stopwatch.GetTimestamp();
            Frames++;
        }
    }

    /// <summary>Books the time since the previous mark, the drawing it asked for finished, to <paramref name="pass"/>.</summary>
    public void Mark(FramePass pass)
    {
        if (!IsOn)
        {
            return;
        }
        Finish();
        long now = Stopwatch.GetTimestamp();
        milliseconds[(int)pass] += Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        last = now;
    }

    /// <summary>The mean milliseconds a frame of each pass that took any time: "shadow map 2.10, surfaces 9.80, ...".</summary>
    public string Describe()
    {
        var text = new StringBuilder();
        for (int i = 0; i < Passes.Length; i++)
        {
            if (milliseconds[i] <= 0.0)
            {
                continue;
            }
            text.Append(text.Length == 0 ? "" : ", ");
            text.Append(CultureInfo.InvariantCulture, $"{Name(Passes[i])} {milliseconds[i] / Math.Max(1, Frames):0.00}");
        }
        return text.ToString();
    }

    private static string Name(FramePass pass) => pass switch
    {
        FramePass.ShadowMap => "shadow map",
        FramePass.ViewModel => "view model",
        FramePass.ContactShadows => "contact shadows",
        FramePass.MuzzleFlashes => "muzzle flashes",
        _ => pass.ToString().ToLowerInvariant(),
    };

    private static void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        NativeGl.Finish();
    }
}
