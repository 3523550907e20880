using Peregrine.Desktop.Input;
using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.CommandLine;

/// <summary>What the command line asked for; every value is already checked.</summary>
internal sealed record Options
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public bool ShowHelp { get; init; }

    public bool Fullscreen { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>The command line gave the window's size, which then wins over the saved resolution for this run.</summary>
    public bool IsSizeGiven { get; init; }

    /// <summary>Folder of the preference store; null for the platform's data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Mission to start in, 1 to 20; null starts at scene 0.</summary>
    public int? Mission { get; init; }

    public bool Mute { get; init; }

    public bool NoAds { get; init; }

    /// <summary>Stop after this many frames; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file written from the last frame before exiting.</summary>
    public string? ScreenshotPath { get; init; }

    public int? Seed { get; init; }

    public bool Headless { get; init; }

    /// <summary>The window steps the game by a fixed sixtieth of a second a frame.</summary>
    public bool FixedStep { get; init; }

    /// <summary>Mission files to check instead of playing: a file, a folder, or the empty string for the campaign's own.</summary>
    public string? CheckContent { get; init; }

    /// <summary>A mission file to play, from anywhere; it is checked first.</summary>
    public string? MissionFile { get; init; }

    /// <summary>A named sample scene to start in instead of scene 0.</summary>
    public string? SceneName { get; init; }

    public bool Benchmark { get; init; }

    /// <summary>Print where the time to the first drawn frame went, one line, and go on.</summary>
    public bool ShowStartupTime { get; init; }

    /// <summary>The autoplay bot plays: the campaign from the menu, or <see cref="Mission"/> alone.</summary>
    public bool Bot { get; init; }

    /// <summary>Frames of a random-input run; null for none.</summary>
    public int? MonkeyFrames { get; init; }

    /// <summary>Game hours of a soak run (the bot's campaign over and over, headless); null for none.</summary>
    public double? SoakHours { get; init; }

    /// <summary>A run the game drives itself: the bot, a random-input run, a soak or the benchmark.</summary>
    public bool IsAutoplay => Bot || MonkeyFrames is not null || SoakHours is not null || Benchmark;

    /// <summary>Graphics quality for this run alone; null keeps the saved choice.</summary>
    public GraphicsQuality? Quality { get; init; }

    /// <summary>Edge smoothing for this run alone; null keeps the saved choice.</summary>
    public Antialiasing? Smoothing { get; init; }

    /// <summary>Per-pixel colour effects folded into the cameras' shaders (the default), or drawn as passes over each camera's image.</summary>
    public bool FoldColourEffects { get; init; } = true;

    /// <summary>Input fed frame by frame from the command line; null when none was given.</summary>
    public InputScript? Input { get; init; }

    /// <summary>Screen buttons to click one after another once the game runs, by name or by a path of names ending in one.</summary>
    public IReadOnlyList<string> Clicks { get; init; } = [];
}
