using System.Runtime;
using Peregrine.Engine.Core;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// One full, compacting collection right after the first frame of a newly loaded scene. Play
/// allocates nothing, so without it nothing would collect the scene just left: its objects,
/// pictures and meshes, and the large arrays that building the new one threw away, would stay
/// in the working set for the whole mission. Compacting the large-object heap as well gives the
/// freed space back. The pause (tens of milliseconds) falls on a frame that follows a load anyway,
/// behind the mission's task panel or a menu page that has just opened.
/// </summary>
internal sealed class LoadCollection
{
    private bool due;

    public LoadCollection(World world)
    {
        world.Scenes.SceneLoaded += _ => due = true;
    }

    /// <summary>How many collections it has made.</summary>
    public int Count { get; private set; }

    /// <summary>Collects if a scene loaded in the frame just drawn.</summary>
    public void AfterFrame()
    {
        if (!due)
        {
            return;
        }
        due = false;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        Count++;
    }
}
