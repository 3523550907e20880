/*
 * Bakes static renderers into world-space meshes and draws those for the camera and for the sun's
 * shadow map. Refresh compares a version number and, when it has changed, frees the old meshes,
 * groups the renderers, and lets Build split each group and Merge write the vertices. Draw and
 * DrawShadowCasters only read the resulting list, so Refresh has to run before them for a change
 * to show. Refresh also sizes the sorting arrays that Draw fills.
 */
using System.Numerics;
using Peregrine.Engine.Rendering;
using Raylib_cs;
using BoundingBox = Peregrine.Engine.Rendering.BoundingBox;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// Merges every live static renderer into few large meshes, grouped by texture, surface values,
/// layer and a ground cell (so culling still works), rebuilt only when the set of static
/// renderers changes. Colours and tiling are baked into the vertices.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    private const float CellSize = 48f;
    /// <summary>
    /// Batch indices are stored as ushort, so a limit above 65536 would let them wrap round to
    /// wrong vertices.
    /// </summary>
    private const int MaxBatchVertices = MeshCache.MaxVertices;

    /// <summary>Batches flatter than this (ground, roads, pavements) only receive shadows; drawing them into the sun's map is wasted.</summary>
    private const float FlatHeight = 0.4f;

    private readonly MeshCache meshes;
    private readonly TextureCache textures;
    private readonly List<StaticBatch> batches = new();
    /// <summary>
    /// After sorting, order[k] is the index of the k-th nearest batch and distances[k] its squared
    /// distance. Both are kept between calls to avoid allocating on every draw.
    /// </summary>
    private int[] order = [];
    private float[] distances = [];
    private int builtVersion = -1;

    public StaticBatches(MeshCache meshes, TextureCache textures)
    {
        this.meshes = meshes;
        this.textures = textures;
    }

    public int BatchCount => batches.Count;

    public int RebuildCount { get; private set; }

    /// <summary>
    /// Only a new StaticGeometryVersion triggers work. A static renderer moved or recoloured
    /// without one keeps its old baked look.
    /// </summary>
    public void Refresh(GraphicsSettings graphics)
    {
        if (graphics.StaticGeometryVersion == builtVersion)
        {
            return;
        }
        builtVersion = graphics.StaticGeometryVersion;
        Release();
        var groups = new Dictionary<(Texture? Texture, SurfaceLook Look, int Layer, int CellX, int CellZ), List<MeshRenderer>>();
        foreach (var r in graphics.Renderers)
        {
            // A renderer without a material passes and is drawn plain white; one whose material
            // was destroyed is left out.
            if (!r.IsStatic || !r.IsLive || r.Material is { IsDestroyed: true } || !MeshCache.IsDrawable(SourceOf(r)))
            {
                continue;
            }
            var center = r.WorldBounds.Center;
            // Baked resets colour and tiling to one, so renderers differing only in those share a
            // group. Merge puts the real values into the vertices.
            var look = SurfaceLook.Of(r.Material, textures).Baked();
            // The centre alone picks the cell, so a wide renderer is never split. Floor keeps
            // cells even across zero: x = -10 gives cell -1, where a plain cast would give 0 and
            // join it with x = 10.
            var key = (r.Material?.MainTexture, look, r.Layer, (int)MathF.Floor(center.X / CellSize), (int)MathF.Floor(center.Z / CellSize));
            if (!groups.TryGetValue(key, out var list))
            {
                groups.Add(key, list = new List<MeshRenderer>());
            }
            list.Add(r);
        }
        foreach (var (key, members) in groups)
        {
            Build(key.Look, key.Layer, members);
        }
        order = new int[batches.Count];
        distances = new float[batches.Count];
        RebuildCount++;
    }

    /// <summary>Draws the visible batches nearest first, so the depth test spares the software rasteriser hidden pixels.</summary>
    public void Draw(LitSurface lit, Camera camera, in Frustum frustum, RenderStatistics stats)
    {
        var eye = camera.Transform.Position;
        for (int i = 0; i < batches.Count; i++)
        {
            var box = batches[i].Bounds;
            // The clamp gives the box's closest point to the eye; from inside the box the distance
            // is 0, so that batch sorts first.
            var nearest = Vector3.Clamp(eye, box.Min, box.Max);
            float d = Vector3.DistanceSquared(eye, nearest);
            int j = i - 1;
            // Insertion sort: farther entries move up to make room. Squared distances 9, 4, 6 end
            // as 4, 6, 9 with order 1, 2, 0.
            while (j >= 0 && distances[j] > d)
            {
                distances[j + 1] = distances[j];
                order[j + 1] = order[j];
                j--;
            }
            distances[j + 1] = d;
            order[j + 1] = i;
        }
        for (int k = 0; k < batches.Count; k++)
        {
            var batch = batches[order[k]];
            // Layers are tested first, so CulledBatches counts only batches the frustum rejected.
            if (!camera.DrawsLayer(batch.Layer))
            {
                continue;
            }
            if (!frustum.Intersects(batch.Bounds))
            {
                stats.CulledBatches++;
                continue;
            }
            // The vertices are already in raylib world space, hence the identity matrix.
            lit.DrawRaylib(batch.Mesh, batch.Look, Matrix4x4.Identity, batch.Bounds);
        }
    }

    /// <summary>Draws the batches that stand up out of the ground and may shade the sun's mapped area.</summary>
    public void DrawShadowCasters(ShadowMap map, Camera viewer)
    {
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            // The height is that of the whole batch, so a low kerb merged with a tall wall casts a
            // shadow too.
            if (batch.Bounds.Extents.Y * 2f >= FlatHeight && viewer.DrawsLayer(batch.Layer) && map.Reaches(batch.Bounds))
            {
                map.DrawCaster(batch.Mesh, Matrix4x4.Identity);
            }
        }
    }

    public void Dispose() => Release();

    private void Release()
    {
        // The list is cleared after unloading so that no mesh is freed twice.
        foreach (var batch in batches)
        {
            Raylib.UnloadMesh(batch.Mesh.Mesh);
        }
        batches.Clear();
    }

    /// <summary>
    /// Cuts a group into consecutive ranges that fit the vertex limit. With a limit of 100, members
    /// of 60, 30 and 40 vertices become batches of 90 and 40.
    /// </summary>
    private void Build(SurfaceLook look, int layer, List<MeshRenderer> members)
    {
        int start = 0;
        while (start < members.Count)
        {
            int vertexCount = 0, indexCount = 0, end = start;
            while (end < members.Count)
            {
                var source = SourceOf(members[end]);
                // The first member is accepted whatever its size; otherwise end would stay at
                // start and the outer loop would never finish.
                if (end > start && vertexCount + source.VertexCount > MaxBatchVertices)
                {
                    break;
                }
                vertexCount += source.VertexCount;
                // Rounds down to whole triangles, 8 indices counting as 6. Merge must round the
                // same way, as its buffers are sized from this sum.
                indexCount += source.Triangles.Length / 3 * 3;
                end++;
            }
            if (vertexCount <= MaxBatchVertices && indexCount > 0)
            {
                batches.Add(Merge(look, layer, members, start, end, vertexCount, indexCount));
            }
            start = end;
        }
    }

    private Peregrine.Engine.Rendering.Mesh SourceOf(MeshRenderer r) => r.Mesh ?? meshes.PrimitiveSource(r.Primitive);

    private StaticBatch Merge(SurfaceLook look, int layer, List<MeshRenderer> members, int start, int end, int vertexCount, int indexCount)
    {
        var mesh = new Raylib_cs.Mesh(vertexCount, indexCount / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        var colors = mesh.ColorsAs<Color>();
        var indices = mesh.IndicesAs<ushort>();
        int v = 0, t = 0;
        BoundingBox? bounds = null;
        for (int m = start; m < end; m++)
        {
            var r = members[m];
            var source = SourceOf(r);
            var world = r.Transform.LocalToWorldMatrix;
            // The inverse transpose keeps normals perpendicular under uneven scale. A matrix that
            // cannot be inverted yields NaN, which fails the length test below, so those normals
            // point up.
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var tint = r.Material?.Color ?? Vector4.One;
            var tiling = r.Material?.MainTextureScale ?? Vector2.One;
            // An attribute array counts only when it has one entry per vertex; otherwise a default
            // replaces it.
            bool hasUv = source.Uv.Length == source.VertexCount;
            bool hasNormals = source.Normals.Length == source.VertexCount;
            bool hasColors = source.Colors.Length == source.VertexCount;
            for (int i = 0; i < source.VertexCount; i++)
            {
                positions[v + i] = SpaceConversion.ToRaylib(Vector3.Transform(source.Vertices[i], world));
                var n = hasNormals ? Vector3.TransformNormal(source.Normals[i], normalMatrix) : Vector3.UnitY;
                normals[v + i] = SpaceConversion.ToRaylib(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
                uv[v + i] = hasUv ? source.Uv[i] * tiling : Vector2.Zero;
                colors[v + i] = ColorConversion.ToColor(hasColors ? tint * source.Colors[i] : tint);
            }
            int triangleIndices = source.Triangles.Length / 3 * 3;
            // v shifts mesh-local indices to this member's vertices: after 24 vertices, triangle
            // 0, 1, 2 is written as 24, 26, 25.
            SpaceConversion.CopyTriangles(source.Triangles.AsSpan(0, triangleIndices), indices.Slice(t, triangleIndices), v);
            v += source.VertexCount;
            t += triangleIndices;
            var box = r.WorldBounds;
            // Starting from null keeps an empty box at the origin out of the union.
            bounds = bounds is { } b ? b.Encapsulate(box) : box;
        }
        GpuMesh.UploadStatic(ref mesh);
        return new StaticBatch
        {
            Mesh = new GpuMesh { Mesh = mesh, IsValid = true },
            Look = look,
            Layer = layer,
            Bounds = bounds ?? default,
        };
    }
}
