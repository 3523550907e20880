/*
 * Builds each frame entry of the mission as a stack of storeys under one "Frames" group of the
 * setting. Build reads the entries and hands each to Storeys, which lays columns, a slab and,
 * where a parapet is asked for, Walls for every floor. All pieces go through Box, so each is solid
 * concrete with its own collider, placed in level coordinates with its position meaning the middle
 * of its bottom.
 */
using System.Numerics;
using Peregrine.Content.Missions.Checks;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;

namespace Peregrine.Content.Missions.Level;

/// <summary>Open concrete frames: floor slabs, columns on a grid and a low wall round each floor's edge.</summary>
internal static class FrameBuilder
{
    private const float Slab = 0.3f;
    private const float Column = 0.5f;
    /// <summary>
    /// The widest gap aimed at between column centres; longer sides get more columns.
    /// </summary>
    private const float MaximumBay = 6f;
    private const float Wall = 0.2f;
    private static readonly Vector4 Grey = new(0.86f, 0.85f, 0.82f, 1f);

    public static void Build(LevelContext level)
    {
        var frames = level.Mission.Frames;
        if (frames.Length == 0)
        {
            return;
        }
        var parent = level.SettingGroup("Frames");
        for (int i = 0; i < frames.Length; i++)
        {
            var entry = frames[i];
            var at = entry.At!.Value;
            var size = entry.Size!.Value;
            var frame = parent.CreateChild(entry.Name ?? "Frame");
            frame.Transform.Position = at;
            Storeys(level, frame, at, size, entry.Floors!.Value, entry.Storey, entry.Parapet);
            // One record stands for the whole frame, at its base point, so the upper storeys are
            // not listed as things that need ground of their own.
            level.Built.AddGrounded(new GroundedThing(ProblemList.Item("$.frames", i), frame, at, IsCharacter: false));
        }
    }

    private static void Storeys(LevelContext level, SceneObject frame, Vector3 at, Vector2 size, int floors, float storey, float parapet)
    {
        // Any positive side gets at least two columns, which keeps the divisor below from being
        // zero. A 13 m side gives ceil(2.17) + 1 = 4.
        int columnsX = (int)MathF.Ceiling(size.X / MaximumBay) + 1;
        int columnsZ = (int)MathF.Ceiling(size.Y / MaximumBay) + 1;
        for (int floor = 0; floor < floors; floor++)
        {
            float bottom = at.Y + floor * storey;
            float top = at.Y + (floor + 1) * storey;
            for (int cx = 0; cx < columnsX; cx++)
            {
                for (int cz = 0; cz < columnsZ; cz++)
                {
                    // The outer columns are inset by half their width so they stay flush with the
                    // slab edge. On a 13 m side the four centres run from -6.25 to 6.25 about the
                    // middle, 4.17 m apart.
                    var spot = new Vector3(at.X - size.X / 2 + Column / 2 + cx * (size.X - Column) / (columnsX - 1), bottom, at.Z - size.Y / 2 + Column / 2 + cz * (size.Y - Column) / (columnsZ - 1));
                    Box(level, frame, "Column", spot, new Vector3(Column, storey - Slab, Column));
                }
            }
            // Each slab caps its storey; none is laid at the base. With 3 m storeys the columns
            // fill 0 to 2.7 and the slab 2.7 to 3, so the next columns start on its top.
            Box(level, frame, "Slab", new Vector3(at.X, top - Slab, at.Z), new Vector3(size.X, Slab, size.Y));
            if (parapet > 0f)
            {
                Walls(level, frame, at, size, top, parapet);
            }
        }
    }

    private static void Walls(LevelContext level, SceneObject frame, Vector3 at, Vector2 size, float floorTop, float height)
    {
        var y = floorTop;
        // Half a wall's thickness inwards puts the outer face on the slab's edge. All four run the
        // full side, so they overlap at the corners.
        Box(level, frame, "Wall", new Vector3(at.X, y, at.Z - size.Y / 2 + Wall / 2), new Vector3(size.X, height, Wall));
        Box(level, frame, "Wall", new Vector3(at.X, y, at.Z + size.Y / 2 - Wall / 2), new Vector3(size.X, height, Wall));
        Box(level, frame, "Wall", new Vector3(at.X - size.X / 2 + Wall / 2, y, at.Z), new Vector3(Wall, height, size.Y));
        Box(level, frame, "Wall", new Vector3(at.X + size.X / 2 - Wall / 2, y, at.Z), new Vector3(Wall, height, size.Y));
    }

    private static void Box(LevelContext level, SceneObject frame, string name, Vector3 @base, Vector3 size) =>
        level.SolidBox(frame, name, @base, size, Quaternion.Identity, TextureNames.Concrete, Grey);
}
