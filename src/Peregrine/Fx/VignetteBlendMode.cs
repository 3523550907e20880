namespace Peregrine.Fx;

/// <summary>How <see cref="VignetteFX"/> lays its texture over the image; each value selects one shader keyword.</summary>
public enum VignetteBlendMode
{
    Darken = 0,
    Multiply = 1,
    ColorBurn = 2,
    LinearBurn = 3,
    Screen = 4,
    ColorDodge = 5,
    LinearDodge = 6,
    Overlay = 7,
    SoftLight = 8,
    HardLight = 9,
    VividLight = 10,
    LinearLight = 11,
    PinLight = 12,
    Difference = 13,
    Exclusion = 14,
}
