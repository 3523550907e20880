using System.Numerics;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Lighting;

/// <summary>
/// Every value of the sky, the sun (or moon), the fog and the night's lights for one time of day,
/// set together so they always agree.
/// </summary>
public sealed record TimeOfDayLook(
    Vector3 SunAngles,
    Vector4 SunColor,
    float SunIntensity,
    Vector4 Ambient,
    float ShadowStrength,
    Vector4 Zenith,
    Vector4 Horizon,
    Vector4 Ground,
    Vector4 Fog,
    float FogDensity,
    float SunHaze,
    float SunDiscSize,
    float CloudCover,
    Vector4 CloudColor,
    float StarBrightness,
    Vector4 WindowLight,
    float WindowShare)
{
    /// <summary>Whether street lamps and lit windows are on.</summary>
    public bool IsDark => WindowShare > 0f;

    /// <summary>Sets the sky, fog and night lights of <paramref name="environment"/>; the cloud layer is cut from <paramref name="clouds"/>.</summary>
    public void ApplyTo(RenderEnvironment environment, Texture? clouds)
    {
        environment.SkyZenithColor = Zenith;
        environment.SkyHorizonColor = Horizon;
        environment.GroundColor = Ground;
        environment.FogColor = Fog;
        environment.FogDensity = FogDensity;
        environment.SunHaze = SunHaze;
        environment.SunDiscSize = SunDiscSize;
        environment.CloudCover = CloudCover;
        environment.CloudColor = CloudColor;
        environment.CloudTexture = clouds;
        environment.StarBrightness = StarBrightness;
        environment.WindowLightColor = WindowLight;
        environment.WindowLightShare = WindowShare;
    }

    /// <summary>Sets the light's colour, strength, ambient light and shadows, and aims its object along the look's angles.</summary>
    public void ApplyTo(Light sun)
    {
        sun.Transform.EulerAngles = SunAngles;
        sun.Color = SunColor;
        sun.Intensity = SunIntensity;
        sun.AmbientColor = Ambient;
        sun.ShadowStrength = ShadowStrength;
    }
}
