/*
 * Turns the mission's placed buildings, its rows and the optional skyline into scene objects with
 * solid boxes. Build gathers the rows, RowBuildings expands each one lazily into positions and
 * sizes, and Building creates the object, adds its model if looks are wanted, adds its boxes and
 * records it in level.Built. Ground and the position, size and floors of each entry are
 * dereferenced without a test, so they must be filled in before Build runs.
 */
using System.Numerics;
using Peregrine.Content.Missions.Checks;
using Peregrine.Content.Missions.Format;
using Peregrine.Content.Models.City;
using Peregrine.Content.Models.Geometry;
using Peregrine.Content.Textures;
using Peregrine.Content.Textures.Noise;
using Peregrine.Content.Textures.Surfaces;
using Peregrine.Engine.Core;

namespace Peregrine.Content.Missions.Level;

/// <summary>
/// Buildings: the block with its windows, roof and parapet, a solid body, parapets and plant
/// room the player can stand behind on the roof. After dark the facades' own panes light up.
/// </summary>
internal static class BuildingBuilder
{
    private const float MinimumWidth = LayoutChecks.MinimumBuildingSide;
    private const float SkylineInset = 4f;
    private const float SkylineDepth = 16f;

    public static void Build(LevelContext level)
    {
        var m = level.Mission;
        // Skyline rows go after the file's own rows. The loop below relies on that order: an r at
        // or past m.Rows.Length is reported under the skyline's JSON path.
        var rows = m.Ground!.Skyline ? [.. m.Rows, .. Skyline(m.Ground)] : m.Rows;
        if (m.Buildings.Length == 0 && rows.Length == 0)
        {
            return;
        }
        var parent = level.SettingGroup("Buildings");
        // Numbering runs on across all rows: with three placed buildings, the first one from a row
        // is "Row 0 Building 3".
        int index = m.Buildings.Length;
        for (int i = 0; i < m.Buildings.Length; i++)
        {
            var entry = m.Buildings[i];
            Building(level, parent, entry.Name ?? Invariant($"Building {i}"), entry.At!.Value, entry.Size!.Value, entry.Floors!.Value,
                entry.Facade, entry.Yaw, ProblemList.Item("$.buildings", i));
        }
        for (int r = 0; r < rows.Length; r++)
        {
            string jsonPath = r < m.Rows.Length ? ProblemList.Item("$.rows", r) : "$.ground.skyline";
            foreach (var (at, size, floors, facade) in RowBuildings(rows[r], r))
            {
                Building(level, parent, Invariant($"Row {r} Building {index++}"), at, size, floors, facade, 0f, jsonPath);
            }
        }
    }

    /// <summary>Four rows of tall blocks facing inwards just inside the ground's edges.</summary>
    private static RowEntry[] Skyline(GroundEntry ground)
    {
        var half = ground.Size!.Value / 2 - new Vector2(SkylineInset + SkylineDepth);
        var c = ground.Centre;
        Vector2[] corners = [c + new Vector2(-half.X, -half.Y), c + new Vector2(half.X, -half.Y), c + new Vector2(half.X, half.Y), c + new Vector2(-half.X, half.Y)];
        var rows = new RowEntry[corners.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            // Walking round anticlockwise seen from above, the inside lies on the left; fronts face in.
            rows[i] = new RowEntry
            {
                From = corners[i],
                To = corners[(i + 1) % corners.Length],
                Side = "left",
                Depth = SkylineDepth,
                Floors = new Vector2(6f, 15f),
                Widths = new Vector2(14f, 26f),
                Facades = ["glass", "concrete", "brick"],
                Gap = 3f,
                Seed = 1000 + i,
            };
        }
        return rows;
    }

    /// <summary>The buildings a row stands for: fronts on its line, one after another until the line runs out.</summary>
    public static IEnumerable<(Vector3 At, Vector2 Size, int Floors, string Facade)> RowBuildings(RowEntry row, int index)
    {
        var from = row.From!.Value;
        var to = row.To!.Value;
        float length = Vector2.Distance(from, to);
        var along = (to - from) / length;
        // A quarter turn of the direction: a row heading along +x, (1, 0), has (0, 1), which is
        // +z, on its left. Any Side other than "left" is taken as right.
        var left = new Vector2(-along.Y, along.X);
        var back = row.Side == "left" ? left : -left;
        // An exact test, so rows must run parallel to an axis; the slightest slant would give the
        // footprint of a row along z.
        bool alongX = along.Y == 0f;
        // The row's index is mixed in, so two rows with the same Seed differ, and moving a row
        // within the list changes its buildings. Width, floors and facade are then drawn in that
        // order from one sequence; an extra draw would alter everything after it.
        var random = new SeededRandom(row.Seed * 7919 + index);
        for (float s = 0f; length - s >= MinimumWidth;)
        {
            float width = MathF.Round(random.Range(row.Widths.X, row.Widths.Y));
            // Stretches this front when the rest would be too narrow for another building, and
            // cuts it when it would overrun: with 20 m left, a draw of 26 becomes 20.
            if (length - s - width < MinimumWidth)
            {
                width = length - s;
            }
            // The upper bound is exclusive, as the facade index on the next line also needs, so
            // one is added to let the highest storey count occur.
            int floors = random.Range((int)row.Floors.X, (int)row.Floors.Y + 1);
            string facade = row.Facades[random.Range(0, row.Facades.Length)];
            var centre = from + along * (s + width / 2) + back * (row.Depth / 2);
            // Row buildings get a yaw of zero, so a row along z swaps width and depth here instead
            // of being turned.
            var size = alongX ? new Vector2(width, row.Depth) : new Vector2(row.Depth, width);
            yield return (new Vector3(centre.X, row.Y, centre.Y), size, floors, facade);
            s += width + row.Gap;
        }
    }

    private static string Invariant(FormattableString text) => text.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void Building(LevelContext level, SceneObject parent, string name, Vector3 at, Vector2 size, int floors, string facadeName, float yaw, string jsonPath)
    {
        string facade = MissionVocabulary.Facades[facadeName];
        var building = parent.CreateChild(name);
        building.Transform.SetPositionAndRotation(at, LevelContext.Yaw(yaw));
        if (level.HasLooks)
        {
            level.StaticModel(building, "Block", level.Building(floors, size.X, size.Y, facade), at, LevelContext.Yaw(yaw));
        }
        // Bodies and the grounded record are made even without looks, so a level built without
        // models still has its solid shapes.
        Bodies(building, floors, size.X, size.Y);
        level.Built.AddGrounded(new GroundedThing(jsonPath, building, at, IsCharacter: false));
    }

    /// <summary>
    /// Boxes are placed in the building's own space with its base at y = 0, which is why the main
    /// block is centred at half its height.
    /// </summary>
    private static void Bodies(SceneObject building, int floors, float width, float depth)
    {
        float height = floors * TextureTiling.StoreyHeight;
        LevelContext.AddBox(building, new Vector3(0f, height / 2, 0f), new Vector3(width, height, depth));
        float h = BuildingModel.ParapetHeight, t = BuildingModel.ParapetThickness, y = height + h / 2;
        LevelContext.AddBox(building, new Vector3(0f, y, -depth / 2 + t / 2), new Vector3(width, h, t));
        LevelContext.AddBox(building, new Vector3(0f, y, depth / 2 - t / 2), new Vector3(width, h, t));
        // The side parapets are shortened by one thickness at each end, so they meet the front and
        // back ones without overlapping at the corners.
        LevelContext.AddBox(building, new Vector3(-width / 2 + t / 2, y, 0f), new Vector3(t, h, depth - 2 * t));
        LevelContext.AddBox(building, new Vector3(width / 2 - t / 2, y, 0f), new Vector3(t, h, depth - 2 * t));
        if (BuildingModel.PlantRoom(floors, width, depth) is { } room)
        {
            LevelContext.AddBox(building, room.Centre, room.Size);
        }
    }
}
