using Peregrine.Engine.Core;
using Peregrine.Engine.Platform;
using Peregrine.Engine.Rendering;

namespace Peregrine.Fx;

/// <summary>
/// Rolls a flat mesh (water, cloth) by rewriting every vertex height from drifting Perlin noise
/// each frame. Heights come from x and z alone, so they never build up; normals are left as they are.
/// </summary>
public sealed class MakeSomeNoise : Behaviour
{
    public float power = 3f;

    public float scale = 1f;

    public float timeScale = 1f;

    [RuntimeState] private float xOffset;
    [RuntimeState] private float yOffset;
    [RuntimeState] private MeshRenderer? meshFilter;

    protected override void Start()
    {
        meshFilter = GetComponent<MeshRenderer>();
        if (meshFilter is not null)
        {
            // A primitive has no vertex array of its own to rewrite: give this object a copy.
            meshFilter.Mesh ??= PrimitiveMeshes.Create(meshFilter.Primitive);
            meshFilter.Mesh.IsDynamic = true;
        }
        MakeNoise();
    }

    protected override void Update()
    {
        MakeNoise();
        float drift = World.Time.DeltaTime * timeScale;
        xOffset += drift;
        yOffset += drift;
    }

    public void MakeNoise()
    {
        var mesh = meshFilter?.Mesh;
        if (mesh is null)
        {
            return;
        }
        var vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i].Y = CalculateHeight(vertices[i].X, vertices[i].Z) * power;
        }
        // Same array back: marks it changed for upload without allocating a copy.
        mesh.Vertices = vertices;
    }

    public float CalculateHeight(float x, float y) => PerlinNoise.Sample(x * scale + xOffset, y * scale + yOffset);
}
