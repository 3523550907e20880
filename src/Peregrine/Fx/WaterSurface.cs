using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Fx;

/// <summary>Rippling water: a square grid of quads whose heights <see cref="MakeSomeNoise"/> rolls every frame.</summary>
public static class WaterSurface
{
    /// <param name="size">Side of the square in world units.</param>
    /// <param name="cells">Quads along a side; the vertex count grows with its square, and every vertex is rewritten each frame.</param>
    public static SceneObject Create(Scene scene, Vector3 centre, float size, int cells, Material material)
    {
        var water = scene.CreateObject("Water");
        water.Transform.Position = centre;
        var renderer = water.AddComponent<MeshRenderer>();
        renderer.Mesh = Grid(size, cells);
        renderer.Material = material;
        var noise = water.AddComponent<MakeSomeNoise>();
        // Gentle swell: the surface is many noise cells wide and rises by a fraction of a unit.
        noise.power = 0.35f;
        noise.scale = 0.25f;
        noise.timeScale = 0.4f;
        return water;
    }

    /// <summary>A flat grid centred on the origin in the x-z plane, facing up.</summary>
    public static Mesh Grid(float size, int cells)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cells, 1);
        int side = cells + 1;
        var vertices = new Vector3[side * side];
        var normals = new Vector3[vertices.Length];
        var uv = new Vector2[vertices.Length];
        float step = size / cells;
        float origin = -size * 0.5f;
        for (int z = 0; z < side; z++)
        {
            for (int x = 0; x < side; x++)
            {
                int i = z * side + x;
                vertices[i] = new Vector3(origin + x * step, 0f, origin + z * step);
                normals[i] = Vector3.UnitY;
                uv[i] = new Vector2(x / (float)cells, z / (float)cells);
            }
        }
        var triangles = new int[cells * cells * 6];
        int t = 0;
        for (int z = 0; z < cells; z++)
        {
            for (int x = 0; x < cells; x++)
            {
                int a = z * side + x, right = a + 1, up = a + side, upRight = up + 1;
                // Clockwise seen from above: (a, up, right) and (right, up, upRight).
                triangles[t++] = a;
                triangles[t++] = up;
                triangles[t++] = right;
                triangles[t++] = right;
                triangles[t++] = up;
                triangles[t++] = upRight;
            }
        }
        return new Mesh("Water") { Vertices = vertices, Normals = normals, Uv = uv, Triangles = triangles, IsDynamic = true };
    }
}
