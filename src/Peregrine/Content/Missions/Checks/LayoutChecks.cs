/*
 * Judges the shape and range of what a mission lays out, working on the file's values alone,
 * before a level is built. Run walks one list after another, builds the JSON path of each entry
 * from its index and adds faults to the shared ProblemList without stopping. Rows have enough
 * rules to get a method of their own, which Run calls once per row. Whether things rest on a
 * surface is left to LevelChecks, which needs the built level.
 */
using Peregrine.Content.Missions.Format;
using static Peregrine.Content.Missions.Checks.CheckHelpers;

namespace Peregrine.Content.Missions.Checks;

/// <summary>The place: areas, streets, buildings, blocks, props, lamps, paths, helipads, barrels and pickups.</summary>
internal static class LayoutChecks
{
    /// <summary>
    /// Inclusive upper limit shared by buildings, rows and frames, so all three must accept any
    /// change to it.
    /// </summary>
    public const int MaximumFloors = 40;
    /// <summary>
    /// In metres and inclusive: a side of exactly 3 passes. It also bounds a row's depth and its
    /// narrowest width.
    /// </summary>
    public const float MinimumBuildingSide = 3f;

    private static void Row(RowEntry row, string path, ProblemList problems)
    {
        Present(problems, path + ".from", row.From);
        Present(problems, path + ".to", row.To);
        // Judged only when both ends are given, as a missing one is reported above. The second
        // coordinate holds z, and the comparison is exact: [0, 0] to [10, 0] passes, [0, 0] to
        // [10, 5] fails, and so does [0, 0] to [10, 0.001].
        if (row.From is { } from && row.To is { } to && (from == to || (from.X != to.X && from.Y != to.Y)))
        {
            problems.Add(path, "a row runs along x or along z between two different points");
        }
        OneOf(problems, path + ".side", row.Side, ["left", "right"], "a side");
        // Written as a negated >= so that NaN fails too; a plain < would let it through.
        if (!(row.Depth >= MinimumBuildingSide))
        {
            problems.Add(path + ".depth", $"a building is at least {MinimumBuildingSide} m on each side");
        }
        var floors = row.Floors;
        // X is the fewest and Y the most. Testing X against 1 and Y against the maximum is enough,
        // because X may not exceed Y: [2, 5] passes, [2.5, 5] fails the rounding test and [5, 2]
        // fails the order test.
        if (floors.X != MathF.Round(floors.X) || floors.Y != MathF.Round(floors.Y) || floors.X < 1 || floors.Y > MaximumFloors || floors.X > floors.Y)
        {
            problems.Add(path + ".floors", $"must be [fewest, most], whole numbers from 1 to {MaximumFloors}");
        }
        // The widest needs no minimum test of its own, since it may not be below the narrowest:
        // [3, 3] passes, [6, 4] fails.
        if (!(row.Widths.X >= MinimumBuildingSide) || row.Widths.X > row.Widths.Y)
        {
            problems.Add(path + ".widths", $"must be [narrowest, widest], at least {MinimumBuildingSide} m");
        }
        // The loop below does nothing for an empty list, so this case needs its own fault.
        if (row.Facades.Length == 0)
        {
            problems.Add(path + ".facades", "needs at least one facade");
        }
        for (int f = 0; f < row.Facades.Length; f++)
        {
            // The path carries both indexes, as in $.rows[0].facades[1], so a fault points at the
            // one bad facade.
            OneOf(problems, ProblemList.Item(path + ".facades", f), row.Facades[f], MissionVocabulary.Facades.Keys.ToArray(), "a facade");
        }
        NotNegative(problems, path + ".gap", row.Gap);
    }

    public static void Run(MissionFile m, NameBook names, ProblemList problems)
    {
        for (int i = 0; i < m.Areas.Length; i++)
        {
            string path = ProblemList.Item("$.areas", i);
            var area = m.Areas[i];
            Surface(problems, path + ".surface", area.Surface);
            Colour(problems, path + ".colour", area.Colour);
            Present(problems, path + ".from", area.From);
            Present(problems, path + ".to", area.To);
            // Sharing either coordinate would leave a patch with no area. The corners may come in
            // any order: [5, 5] to [0, 0] passes.
            if (area.From is { } from && area.To is { } to && (from.X == to.X || from.Y == to.Y))
            {
                problems.Add(path, "its corners must differ along both x and z");
            }
        }
        for (int i = 0; i < m.Streets.Length; i++)
        {
            string path = ProblemList.Item("$.streets", i);
            var street = m.Streets[i];
            Present(problems, path + ".from", street.From);
            Present(problems, path + ".to", street.To);
            if (street.From is { } from && street.To is { } to)
            {
                // Equal ends share both coordinates, so the axis test below would accept a street
                // of no length; this test catches it first.
                if (from == to)
                {
                    problems.Add(path, "a street needs two different ends");
                }
                else if (from.X != to.X && from.Y != to.Y)
                {
                    problems.Add(path, "a street runs along x or along z: its ends must share one coordinate");
                }
            }
            NotNegative(problems, path + ".lampSpacing", street.LampSpacing);
        }
        for (int i = 0; i < m.Buildings.Length; i++)
        {
            string path = ProblemList.Item("$.buildings", i);
            var building = m.Buildings[i];
            Present(problems, path + ".at", building.At);
            // The pattern unwraps the nullable size for the range test below, and a missing size
            // gets a message different from a small one.
            if (building.Size is not { } size)
            {
                problems.Add(path + ".size", "missing");
            }
            else if (!(size.X >= MinimumBuildingSide && size.Y >= MinimumBuildingSide))
            {
                problems.Add(path + ".size", $"a building is at least {MinimumBuildingSide} m on each side");
            }
            if (building.Floors is not { } floors)
            {
                problems.Add(path + ".floors", "missing");
            }
            else if (floors is < 1 or > MaximumFloors)
            {
                problems.Add(path + ".floors", $"must be from 1 to {MaximumFloors}");
            }
            OneOf(problems, path + ".facade", building.Facade, MissionVocabulary.Facades.Keys.ToArray(), "a facade");
            RightAngle(problems, path + ".yaw", building.Yaw);
        }
        for (int i = 0; i < m.Rows.Length; i++)
        {
            Row(m.Rows[i], ProblemList.Item("$.rows", i), problems);
        }
        for (int i = 0; i < m.Frames.Length; i++)
        {
            string path = ProblemList.Item("$.frames", i);
            var frame = m.Frames[i];
            Present(problems, path + ".at", frame.At);
            // Missing and too small share one message here. The || stops at a missing size, so the
            // members are read only when there is one.
            if (frame.Size is not { } size || !(size.X >= MinimumBuildingSide && size.Y >= MinimumBuildingSide))
            {
                problems.Add(path + ".size", $"a frame is at least {MinimumBuildingSide} m on each side");
            }
            if (frame.Floors is not { } floors || floors is < 1 or > MaximumFloors)
            {
                problems.Add(path + ".floors", $"must be from 1 to {MaximumFloors}");
            }
            // 2.5 itself passes; the negation makes NaN fail as well.
            if (!(frame.Storey >= 2.5f))
            {
                problems.Add(path + ".storey", "a storey is at least 2.5 m");
            }
            NotNegative(problems, path + ".parapet", frame.Parapet);
        }
        for (int i = 0; i < m.Blocks.Length; i++)
        {
            string path = ProblemList.Item("$.blocks", i);
            var block = m.Blocks[i];
            Present(problems, path + ".at", block.At);
            PositiveSize(problems, path + ".size", block.Size);
            Surface(problems, path + ".surface", block.Surface);
            Colour(problems, path + ".colour", block.Colour);
            // Both ends are allowed, so the default of 0 passes, while NaN matches neither bound
            // and is reported.
            if (!(block.Glow is >= 0f and <= 1f))
            {
                problems.Add(path + ".glow", "must be from 0 to 1");
            }
        }
        for (int i = 0; i < m.Props.Length; i++)
        {
            string path = ProblemList.Item("$.props", i);
            var prop = m.Props[i];
            Present(problems, path + ".at", prop.At);
            // Null is split off first so that the vocabulary is only asked about a real string and
            // the message below has a model to quote.
            if (prop.Model is null)
            {
                problems.Add(path + ".model", "missing");
            }
            else if (!MissionVocabulary.IsPropModel(prop.Model))
            {
                problems.Add(path + ".model", $"'{prop.Model}' is not a prop model; use a vehicle, street furniture or prop model, as Vehicle/Sedan or Prop/Crate");
            }
        }
        for (int i = 0; i < m.Paths.Length; i++)
        {
            // Only the number of points is judged here; a path's name is checked when the NameBook
            // is built.
            if (m.Paths[i].Points.Length < 2)
            {
                problems.Add(ProblemList.Item("$.paths", i) + ".points", "a path needs at least two points");
            }
        }
        for (int i = 0; i < m.Helipads.Length; i++)
        {
            string path = ProblemList.Item("$.helipads", i);
            Present(problems, path + ".at", m.Helipads[i].At);
            Positive(problems, path + ".size", m.Helipads[i].Size);
        }
        for (int i = 0; i < m.Barrels.Length; i++)
        {
            string path = ProblemList.Item("$.barrels", i);
            var barrel = m.Barrels[i];
            Present(problems, path + ".at", barrel.At);
            Positive(problems, path + ".blastRadius", barrel.BlastRadius);
            Positive(problems, path + ".blastDamage", barrel.BlastDamage);
        }
        for (int i = 0; i < m.Pickups.Length; i++)
        {
            string path = ProblemList.Item("$.pickups", i);
            var pickup = m.Pickups[i];
            OneOf(problems, path + ".kind", pickup.Kind, MissionVocabulary.PickupKinds, "a kind of pickup");
            Present(problems, path + ".at", pickup.At);
            Positive(problems, path + ".amount", pickup.Amount);
            // The weapon matters only for the exact kind "ammo"; for other kinds it is not looked
            // at, whatever it holds.
            if (pickup.Kind == "ammo")
            {
                OneOf(problems, path + ".weapon", pickup.Weapon, MissionVocabulary.AmmunitionWeapons, "a weapon that takes ammunition");
            }
        }
    }
}
