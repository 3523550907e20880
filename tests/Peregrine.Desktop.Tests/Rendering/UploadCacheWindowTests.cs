/*
 * Runs TextureCache and MeshCache against a real GL context to check which uploads survive and
 * what they hold. Both tests open a small window, fill the caches through Get and close the window
 * in a finally block. The first drops some sources, forces a collection and lets BeginFrame
 * release their uploads; the second changes a dynamic mesh and looks at its existing upload.
 * Picture and Quad supply fresh sources.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Peregrine.Desktop.Rendering;
using Peregrine.Desktop.Tests.Hosting;
using Peregrine.Desktop.Tests.Rendering.Effects;
using Peregrine.Engine.Core;
using Raylib_cs;
using EngineMesh = Peregrine.Engine.Rendering.Mesh;
using EngineTexture = Peregrine.Engine.Rendering.Texture;

namespace Peregrine.Desktop.Tests.Rendering;

/// <summary>The texture and mesh caches on a real window in this process: what they keep and what they give back.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class UploadCacheWindowTests
{
    [WindowFact]
    public void A_scene_s_texture_and_mesh_give_their_uploads_back_once_collected_and_kept_content_keeps_its_own()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(16, 16, "Upload caches");
        try
        {
            // The caches are disposed when the try block ends, before the finally block closes the
            // window, so their uploads are released while the GL context still exists.
            using var textures = new TextureCache();
            using var meshes = new MeshCache(new DebugLog());
            var keptTexture = Picture();
            var keptMesh = Quad(dynamic: false);
            textures.Get(keptTexture);
            meshes.Get(keptMesh);
            UploadOneOff(textures, meshes);
            // The one-off sources have the same content as the kept ones yet count separately:
            // entries go by object, not by content.
            Assert.Equal((2, 2), (textures.Count, meshes.Count));

            GC.Collect();
            GC.WaitForPendingFinalizers();
            // The collection alone leaves the counts as they are under test; the new frame is
            // where the caches notice dead sources.
            textures.BeginFrame();
            meshes.BeginFrame();

            Assert.Equal((1, 1), (textures.Count, meshes.Count));
            Assert.NotEqual(0u, textures.Get(keptTexture).Id);
            Assert.True(meshes.Get(keptMesh).IsValid);
            GC.KeepAlive(keptTexture);
            GC.KeepAlive(keptMesh);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void A_static_mesh_keeps_no_copy_of_its_arrays_and_a_dynamic_one_streams_new_positions_into_its_own()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(16, 16, "Upload caches");
        try
        {
            using var meshes = new MeshCache(new DebugLog());
            var still = Quad(dynamic: false);
            var rippling = Quad(dynamic: true);

            var stillGpu = meshes.Get(still);
            var ripplingGpu = meshes.Get(rippling);
            var moved = (Vector3[])rippling.Vertices.Clone();
            moved[0] = new Vector3(0f, 0.5f, 0f);
            rippling.Vertices = moved;
            // This second Get refreshes the upload handed out earlier, which is why ripplingGpu,
            // fetched before the change, shows the new position and version below.
            meshes.Get(rippling);

            Assert.True(stillGpu.IsValid);
            Assert.False(stillGpu.KeepsArrays);
            Assert.True(ripplingGpu.KeepsArrays);
            Assert.Equal(SpaceConversion.ToRaylib(moved[0]), ripplingGpu.Mesh.VerticesAs<Vector3>()[0]);
            Assert.Equal(rippling.Version, ripplingGpu.Version);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Kept out of line so the sources' references end with this frame; inlined, they could linger
    /// in the caller and survive the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void UploadOneOff(TextureCache textures, MeshCache meshes)
    {
        textures.Get(Picture());
        meshes.Get(Quad(dynamic: false));
    }

    private static EngineTexture Picture() => new("Picture", 4, 4, new byte[4 * 4 * 4]);

    private static EngineMesh Quad(bool dynamic) => new("Quad")
    {
        Vertices = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 0f, 1f), new(0f, 0f, 1f)],
        Triangles = [0, 1, 2, 0, 2, 3],
        IsDynamic = dynamic,
    };
}
