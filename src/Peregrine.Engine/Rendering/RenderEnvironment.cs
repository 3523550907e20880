using System.Numerics;

namespace Peregrine.Engine.Rendering;

/// <summary>Sky and fog of the scene. Colours are RGBA in 0 to 1.</summary>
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
}
