using System.Numerics;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Missions.Level;

/// <summary>Sun (or moon), ambient light, sky and fog for the time of day.</summary>
internal static class LevelLighting
{
    private sealed record Look(Vector3 SunAngles, Vector4 Sun, float Intensity, Vector4 Ambient, Vector4 Zenith, Vector4 Horizon, Vector4 Ground, Vector4 Fog, float FogDensity);

    private static readonly Look Day = new(new Vector3(50f, 35f, 0f), new Vector4(1f, 0.96f, 0.88f, 1f), 1f,
        new Vector4(0.38f, 0.42f, 0.5f, 1f), new Vector4(0.3f, 0.52f, 0.85f, 1f), new Vector4(0.78f, 0.85f, 0.92f, 1f),
        new Vector4(0.36f, 0.35f, 0.33f, 1f), new Vector4(0.74f, 0.8f, 0.87f, 1f), 0.005f);

    // A low sun behind the player's usual line of sight, warm light, long orange haze.
    private static readonly Look Dusk = new(new Vector3(12f, -60f, 0f), new Vector4(1f, 0.66f, 0.42f, 1f), 0.95f,
        new Vector4(0.32f, 0.29f, 0.36f, 1f), new Vector4(0.16f, 0.2f, 0.4f, 1f), new Vector4(0.95f, 0.56f, 0.36f, 1f),
        new Vector4(0.22f, 0.18f, 0.17f, 1f), new Vector4(0.7f, 0.5f, 0.42f, 1f), 0.008f);

    // Cold moonlight from high up, just enough to read the shapes; lamps and windows do the rest.
    private static readonly Look Night = new(new Vector3(62f, 140f, 0f), new Vector4(0.45f, 0.52f, 0.7f, 1f), 0.65f,
        new Vector4(0.16f, 0.18f, 0.26f, 1f), new Vector4(0.02f, 0.03f, 0.08f, 1f), new Vector4(0.09f, 0.11f, 0.19f, 1f),
        new Vector4(0.04f, 0.04f, 0.05f, 1f), new Vector4(0.07f, 0.08f, 0.13f, 1f), 0.009f);

    public static void Apply(LevelContext level)
    {
        var look = level.Mission.TimeOfDay switch
        {
            "dusk" => Dusk,
            "night" => Night,
            _ => Day,
        };
        var sun = level.SettingGroup("Sun");
        sun.Transform.EulerAngles = look.SunAngles;
        var light = sun.AddComponent<Light>();
        light.Color = look.Sun;
        light.Intensity = look.Intensity;
        light.AmbientColor = look.Ambient;
        var sky = sun.AddComponent<LevelSky>();
        sky.Zenith = look.Zenith;
        sky.Horizon = look.Horizon;
        sky.Ground = look.Ground;
        sky.Fog = look.Fog;
        sky.FogDensity = look.FogDensity;
    }
}
