using System.Numerics;

namespace Peregrine.Content.Lighting;

/// <summary>
/// The look of each <see cref="TimeOfDay"/>, as a table. Below the horizon the sky takes a shade
/// of the fog: seen from a roof or a helicopter, the world past the ground's edge melts into the
/// haze instead of showing a dark rim under the far blocks.
/// </summary>
public static class TimeOfDayLooks
{
    // A high sun over a clear sky with a few clouds; soft blue light in the shadows.
    public static readonly TimeOfDayLook Day = new(
        SunAngles: new Vector3(50f, 35f, 0f), SunColor: C(1f, 0.96f, 0.88f), SunIntensity: 1.05f, Ambient: C(0.42f, 0.46f, 0.55f), ShadowStrength: 0.9f,
        Zenith: C(0.26f, 0.48f, 0.84f), Horizon: C(0.76f, 0.84f, 0.93f), Ground: C(0.68f, 0.73f, 0.8f), Fog: C(0.74f, 0.8f, 0.88f), FogDensity: 0.005f,
        SunHaze: 0.3f, SunDiscSize: 0.7f, CloudCover: 0.38f, CloudColor: C(1f, 1f, 1f), StarBrightness: 0f,
        WindowLight: C(1f, 0.8f, 0.5f), WindowShare: 0f);

    // A low sun down the street: long shadows, warm light, an orange haze, the first windows lit.
    public static readonly TimeOfDayLook Dusk = new(
        SunAngles: new Vector3(9f, -60f, 0f), SunColor: C(1f, 0.6f, 0.34f), SunIntensity: 1.15f, Ambient: C(0.3f, 0.27f, 0.36f), ShadowStrength: 0.85f,
        Zenith: C(0.14f, 0.18f, 0.38f), Horizon: C(0.98f, 0.58f, 0.34f), Ground: C(0.64f, 0.45f, 0.38f), Fog: C(0.72f, 0.5f, 0.42f), FogDensity: 0.008f,
        SunHaze: 0.9f, SunDiscSize: 1.1f, CloudCover: 0.45f, CloudColor: C(1f, 0.7f, 0.52f), StarBrightness: 0f,
        WindowLight: C(1f, 0.76f, 0.45f), WindowShare: 0.28f);

    // Cold moonlight from high up, just enough to read the shapes; lamps and windows do the rest.
    public static readonly TimeOfDayLook Night = new(
        SunAngles: new Vector3(55f, 140f, 0f), SunColor: C(0.5f, 0.58f, 0.8f), SunIntensity: 0.38f, Ambient: C(0.1f, 0.12f, 0.19f), ShadowStrength: 0.7f,
        Zenith: C(0.01f, 0.02f, 0.06f), Horizon: C(0.07f, 0.09f, 0.16f), Ground: C(0.045f, 0.055f, 0.1f), Fog: C(0.05f, 0.06f, 0.11f), FogDensity: 0.01f,
        SunHaze: 0.15f, SunDiscSize: 1.2f, CloudCover: 0.3f, CloudColor: C(0.24f, 0.27f, 0.36f), StarBrightness: 1f,
        WindowLight: C(1f, 0.78f, 0.46f), WindowShare: 0.45f);

    public static TimeOfDayLook For(TimeOfDay time) => time switch
    {
        TimeOfDay.Dusk => Dusk,
        TimeOfDay.Night => Night,
        _ => Day,
    };

    private static Vector4 C(float r, float g, float b) => new(r, g, b, 1f);
}
