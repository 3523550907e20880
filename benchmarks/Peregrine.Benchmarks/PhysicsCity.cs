/*
 * Builds the box city that the physics benchmarks share and picks points on its street crossings.
 * Buildings stand at the centres of 20-unit cells, whereas Crossing returns cell corners. One seed
 * drives the sizes and rotations, so repeated runs measure the same layout.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;

namespace Peregrine.Benchmarks;

/// <summary>A city of 5,000 boxes: one ground slab and 4,999 buildings on a 20 m street grid.</summary>
internal static class PhysicsCity
{
    public const int Columns = 100;
    public const int Rows = 50;
    public const float Pitch = 20f;

    public static World Build(int seed = 1)
    {
        var world = new World(seed: seed);
        var random = new Random(seed);
        var ground = world.CreateObject("ground");
        ground.Transform.Position = new Vector3(Columns * Pitch / 2f, -0.5f, Rows * Pitch / 2f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(Columns * Pitch + 200f, 1f, Rows * Pitch + 200f);
        // One cell stays empty, so the ground slab brings the total to 5,000 boxes.
        for (int i = 0; i < Columns * Rows - 1; i++)
        {
            float width = 8f + (float)random.NextDouble() * 8f;
            float depth = 8f + (float)random.NextDouble() * 8f;
            float height = 6f + (float)random.NextDouble() * 54f;
            var building = world.CreateObject("building");
            // Integer division splits i into column and row: i = 250 gives column 50, row 2, so x
            // = 1010 and z = 50. Half the height puts the base at y = 0, the top of the ground
            // slab.
            building.Transform.Position = new Vector3(i % Columns * Pitch + Pitch / 2f, height / 2f, i / Columns * Pitch + Pitch / 2f);
            // Turned by at most 0.15 rad, a 16 by 16 footprint reaches about 9.1 from its centre,
            // short of the cell edge at 10, so streets stay open.
            building.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, ((float)random.NextDouble() - 0.5f) * 0.3f);
            building.AddComponent<BoxCollider>().Size = new Vector3(width, height, depth);
        }
        return world;
    }

    /// <summary>A point on a street crossing, clear of the buildings.</summary>
    public static Vector3 Crossing(Random random, float height) =>
        new(random.Next(1, Columns) * Pitch, height, random.Next(1, Rows) * Pitch);
}
