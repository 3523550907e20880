using Peregrine.Engine.Core;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// One full, compacting collection a few frames after a newly loaded scene has shown. Play
/// allocates nothing, so without it nothing would collect the scene just left: its objects,
/// pictures and meshes, and the large arrays that building the new one threw away, would stay
/// in the working set for the whole mission. The aggressive mode compacts the large-object heap
/// too and hands the freed memory back to the system; a plain forced collection left it committed
/// (115 MB for 44 MB of live objects in a mission). It waits <see cref="FramesAfterLoad"/> frames,
/// so the new scene is on the screen first: on the first frame it made loads of 310-670 ms out of
/// 50 ms ones. The pause then falls behind the mission's task panel or a menu page that has just
/// opened. The first scene of the run leaves nothing behind, and its content is still being made
/// on worker threads (a collection there took 190 ms against 24 ms after a mission's load), so it
/// is left out.
/// </summary>
internal sealed class LoadCollection
{
    /// <summary>Frames drawn after a load before the collection.</summary>
    public const int FramesAfterLoad = 10;

    private int loads;
    private int framesToGo;

    public LoadCollection(World world)
    {
        world.Scenes.SceneLoaded += _ => framesToGo = ++loads > 1 ? FramesAfterLoad : 0;
    }

    /// <summary>How many collections it has made.</summary>
    public int Count { get; private set; }

    /// <summary>Collects once the frames after a load have been drawn.</summary>
    public void AfterFrame()
    {
        if (framesToGo == 0 || --framesToGo > 0)
        {
            return;
        }
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Count++;
    }
}
