namespace Peregrine.Engine.Rendering;

/// <summary>
/// How the game wants its window and frames: the game states them, the host obeys within the
/// frame after a change and reports the monitor it is on. Values out of range are kept in range.
/// </summary>
public sealed class DisplaySettings
{
    public const int SmallestSide = 320;
    public const int LargestSide = 16384;

    private int windowWidth = 1280;
    private int windowHeight = 720;
    private int frameCap;
    private float renderScale = 1f;
    private float brightness = 1f;

    public WindowMode WindowMode { get; set; }

    /// <summary>The window's size in windowed mode, and the monitor's mode in full screen.</summary>
    public int WindowWidth
    {
        get => windowWidth;
        set => windowWidth = Math.Clamp(value, SmallestSide, LargestSide);
    }

    public int WindowHeight
    {
        get => windowHeight;
        set => windowHeight = Math.Clamp(value, SmallestSide, LargestSide);
    }

    /// <summary>The most frames a second; 0 leaves them unlimited (save for vertical sync).</summary>
    public int FrameCap
    {
        get => frameCap;
        set => frameCap = Math.Max(0, value);
    }

    public bool VerticalSync { get; set; } = true;

    /// <summary>The share of the window's pixels the 3D world is drawn with, 0.25 to 1, before it is stretched over the window; the screen widgets stay sharp.</summary>
    public float RenderScale
    {
        get => renderScale;
        set => renderScale = float.IsFinite(value) ? Math.Clamp(value, 0.25f, 1f) : renderScale;
    }

    /// <summary>A gamma on the 3D world: 1 leaves it be, above 1 lifts the shadows, below 1 deepens them (0.5 to 2).</summary>
    public float Brightness
    {
        get => brightness;
        set => brightness = float.IsFinite(value) ? Math.Clamp(value, 0.5f, 2f) : brightness;
    }

    /// <summary>The edge smoothing asked for; the host settles <see cref="Antialiasing.Automatic"/> by its renderer.</summary>
    public Antialiasing Antialiasing { get; set; }

    /// <summary>The size of the monitor the window is on, as the host last reported it; 0 while unknown.</summary>
    public int MonitorWidth { get; private set; }

    public int MonitorHeight { get; private set; }

    public void ReportMonitor(int width, int height)
    {
        MonitorWidth = Math.Max(0, width);
        MonitorHeight = Math.Max(0, height);
    }
}
