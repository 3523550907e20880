using System.Numerics;

namespace Peregrine.Engine.Rendering;

/// <summary>
/// Sky, fog and the lights of the night for the scene. Colours are RGBA in 0 to 1. The defaults
/// are a clear day; the game's time-of-day looks set every value at once.
/// </summary>
public sealed class RenderEnvironment
{
    public Vector4 SkyZenithColor { get; set; } = new(0.30f, 0.52f, 0.85f, 1f);

    public Vector4 SkyHorizonColor { get; set; } = new(0.78f, 0.85f, 0.92f, 1f);

    /// <summary>Below the horizon, where no geometry covers the sky.</summary>
    public Vector4 GroundColor { get; set; } = new(0.36f, 0.35f, 0.33f, 1f);

    /// <summary>Colour that distant surfaces fade to; the horizon colour reads best.</summary>
    public Vector4 FogColor { get; set; } = new(0.74f, 0.80f, 0.87f, 1f);

    /// <summary>Exponential-squared fog density per metre; 0 turns fog off.</summary>
    public float FogDensity { get; set; } = 0.006f;

    /// <summary>How strongly the fog and the low sky glow towards the sun (warm haze at dusk), 0 to 1.</summary>
    public float SunHaze { get; set; } = 0.35f;

    /// <summary>Angular radius of the sun's disc in degrees (at night the light's disc is the moon).</summary>
    public float SunDiscSize { get; set; } = 0.7f;

    /// <summary>Share of the sky clouds cover, 0 to 1.</summary>
    public float CloudCover { get; set; } = 0.35f;

    /// <summary>Tiling greyscale noise the cloud layer is cut from (red channel); null draws a clear sky.</summary>
    public Texture? CloudTexture { get; set; }

    /// <summary>Lit side of the clouds; their shaded side mixes towards the zenith.</summary>
    public Vector4 CloudColor { get; set; } = new(1f, 1f, 1f, 1f);

    /// <summary>Metres per second the cloud layer drifts.</summary>
    public float CloudSpeed { get; set; } = 4f;

    /// <summary>How bright the stars are, 0 (none, by day) to 1.</summary>
    public float StarBrightness { get; set; }

    /// <summary>Colour of lit windows; textures whose alpha marks window panes glow with it.</summary>
    public Vector4 WindowLightColor { get; set; } = new(1f, 0.78f, 0.45f, 1f);

    /// <summary>Share of window panes that are lit, 0 (by day) to 1.</summary>
    public float WindowLightShare { get; set; }
}
