/*
 * Checks when LoadCollection collects after a scene change, by calling AfterFrame after each world
 * step as a frame loop would. A small scene with its own texture is loaded twice, and a weak
 * reference to the first texture tells whether the scene left was really freed. The count must
 * stay 0 after the first load and through the waiting frames, then become 1.
 */
using System.Runtime.CompilerServices;
using Peregrine.Desktop.Hosting;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Tests.Hosting;

public sealed class LoadCollectionTests
{
    /// <summary>
    /// The texture's array takes 512 x 512 x 4 = 1,048,576 bytes, well into the large object heap,
    /// which only a full collection clears.
    /// </summary>
    private sealed class PictureScene(Shader shader) : ISceneBuilder
    {
        public string Name => "Pictures";

        public IEnumerable<float> Build(Scene scene)
        {
            // A large array of the scene's own, as a mission's textures are.
            scene.CreateObject("Picture").AddComponent<MeshRenderer>().Material = new Material(shader)
            {
                MainTexture = new Texture("Own", 512, 512, new byte[512 * 512 * 4]),
            };
            yield return 1f;
        }
    }

    [Fact]
    public void A_few_frames_after_each_later_load_the_scene_left_is_collected_and_the_first_load_is_left_alone()
    {
        var world = new World();
        world.Scenes.Register(0, new PictureScene(world.Graphics.DefineShader("Test/Own", [])));
        var collection = new LoadCollection(world);

        world.Scenes.LoadNow(0);
        world.Step(1f / 60f);
        collection.AfterFrame();
        Assert.Equal(0, collection.Count);

        // Held weakly, since a strong reference here would itself keep the old texture alive and
        // fail the last assertion.
        var left = Weakly(world.ActiveScene);
        world.Scenes.LoadScene(0);
        // The new scene shows first: nothing is collected in the frames right after the load.
        for (int frame = 1; frame < LoadCollection.FramesAfterLoad; frame++)
        {
            world.Step(1f / 60f);
            collection.AfterFrame();
        }
        Assert.Equal(0, collection.Count);
        world.Step(1f / 60f);
        collection.AfterFrame();
        // The extra call shows that one load leads to one collection: the count below is still 1.
        collection.AfterFrame();

        Assert.Equal(1, collection.Count);
        Assert.False(left.TryGetTarget(out _), "the scene left is still alive after the collection");
    }

    /// <summary>
    /// Kept out of line so that the scene, renderer and material it passes through do not linger in
    /// the test's own stack frame, where the collector could find them still in use.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Texture> Weakly(Scene scene) =>
        new(scene.Find("Picture")!.GetComponent<MeshRenderer>()!.Material!.MainTexture!);
}
