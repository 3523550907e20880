using Peregrine.Content;
using Peregrine.Content.Missions;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Scenes.Menu;
using Peregrine.Scenes.Mission;
using Peregrine.Scenes.Samples;
using Peregrine.State;

namespace Peregrine.Scenes;

/// <summary>
/// Every scene of the game under its number, registered in one place: the menu, the mission and
/// the samples. The engine refuses a number registered twice, so nothing here is replaced later.
/// </summary>
public static class SceneTable
{
    /// <summary>Registers every scene; the libraries are shared by the scenes, so their content is made once.</summary>
    /// <param name="played">A checked mission file played in place of the campaign's mission of its number.</param>
    public static void Register(World world, ContentLibraries content, MissionLoadResult? played = null)
    {
        world.Scenes.Register(SceneNumbers.Menu, new MenuScene(content.Textures, content.Models, content.Sounds, missions: content.Missions));
        world.Scenes.Register(SceneNumbers.Mission, new MissionScene(new MissionFileLevels(content.Missions, played), new KitAssets(content.Models, content.Textures, content.Sounds)));
        var samples = SampleScenes.Names;
        for (int i = 0; i < samples.Count; i++)
        {
            world.Scenes.Register(SceneNumbers.FirstSample + i, SampleScenes.Create(samples[i]));
        }
    }

    /// <summary>The number of the sample called <paramref name="name"/>.</summary>
    /// <exception cref="ArgumentException">No sample has that name.</exception>
    public static int SampleNumber(string name)
    {
        int i = SampleScenes.IndexOf(name);
        return i < 0 ? throw new ArgumentException($"There is no sample scene '{name}'.", nameof(name)) : SceneNumbers.FirstSample + i;
    }
}
