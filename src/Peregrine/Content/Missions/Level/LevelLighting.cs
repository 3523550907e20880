using Peregrine.Content.Lighting;
using Peregrine.Content.Textures;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Missions.Level;

/// <summary>The sun (or moon) of the level, lighting the world in the look of the file's time of day while the setting is live.</summary>
internal static class LevelLighting
{
    public static void Apply(LevelContext level)
    {
        var sun = level.SettingGroup("Sun");
        sun.AddComponent<Light>();
        var lighting = sun.AddComponent<SceneLighting>();
        lighting.Look = level.Look;
        lighting.Clouds = level.Assets?.Textures.Get(TextureNames.Clouds);
    }
}
