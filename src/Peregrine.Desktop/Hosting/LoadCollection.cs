using Peregrine.Engine.Core;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// One full, compacting collection right after the first frame of a newly loaded scene. Play
/// allocates nothing, so without it nothing would collect the scene just left: its objects,
/// pictures and meshes, and the large arrays that building the new one threw away, would stay
/// in the working set for the whole mission. The aggressive mode compacts the large-object heap
/// too and hands the freed memory back to the system; a plain forced collection left it committed
/// (115 MB for 44 MB of live objects in a mission). The pause falls on a frame that follows a load
/// anyway, behind the mission's task panel or a menu page that has just opened. The first scene
/// of the run leaves nothing behind, and its content is still being made on worker threads (a
/// collection there took 190 ms against 24 ms after a mission's load), so it is left out.
/// </summary>
internal sealed class LoadCollection
{
    private int loads;
    private bool due;

    public LoadCollection(World world)
    {
        world.Scenes.SceneLoaded += _ => due = ++loads > 1;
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
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Count++;
    }
}
