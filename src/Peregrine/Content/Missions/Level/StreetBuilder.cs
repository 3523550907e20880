/*
 * Turns the mission's street segments into road, pavement and lamp objects under one "Streets"
 * group. Build first cuts the streets into tiles held in a shared dictionary and marks those where
 * directions differ; only then does it place roads, pavements and corners. That order matters
 * because each placing step asks the dictionary about neighbours and junctions, so it must be
 * complete by then. Ground points are Vector2 values whose Y is the world's z.
 */
using System.Numerics;
using Peregrine.Content.Models;
using Peregrine.Content.Models.City;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;

namespace Peregrine.Content.Missions.Level;

/// <summary>
/// Streets in 8-metre road pieces with kerbed pavements either side and lamps along them. Where
/// two streets cross, the shared piece is plain asphalt, the pieces next to it carry zebra
/// crossings, the pavements stop at the corners and a corner slab closes each one.
/// </summary>
internal static class StreetBuilder
{
    public const float Piece = StreetModels.PieceLength;
    /// <summary>
    /// From a tile's centre line to the middle of the pavement beside it: half the road plus half
    /// the pavement.
    /// </summary>
    private const float PavementOffset = Piece / 2 + StreetModels.SidewalkWidth / 2;
    private const float LampOffset = Piece / 2 + 0.45f;
    private const float SlabBottom = -0.2f;
    private const float JunctionClearance = 7f;
    private const float SeamOverlap = 0.02f;

    /// <summary>
    /// One road piece. The same instance sits in the dictionary and in the list of each street
    /// through it, so a mark set by a later street is seen by the earlier ones. AlongX stays that
    /// of the street that laid it first.
    /// </summary>
    private sealed record Tile(Vector2 Centre, bool AlongX)
    {
        public bool IsJunction { get; set; }
    }

    public static void Build(LevelContext level)
    {
        if (level.Mission.Streets.Length == 0)
        {
            return;
        }
        var parent = level.SettingGroup("Streets");
        var tiles = new Dictionary<(int, int), Tile>();
        var streets = new List<List<Tile>>();
        foreach (var street in level.Mission.Streets)
        {
            var list = new List<Tile>();
            // From and To must both be set by now; a null here throws.
            foreach (var (centre, alongX) in Pieces(street.From!.Value, street.To!.Value))
            {
                var key = Key(centre);
                if (tiles.TryGetValue(key, out var existing))
                {
                    // Only a street in the other direction makes a junction; one overlapping along
                    // the same axis just reuses the tile. The OR keeps a mark that is already set.
                    existing.IsJunction |= existing.AlongX != alongX;
                    list.Add(existing);
                }
                else
                {
                    var tile = new Tile(centre, alongX);
                    tiles.Add(key, tile);
                    list.Add(tile);
                }
            }
            streets.Add(list);
        }
        foreach (var tile in tiles.Values)
        {
            Road(level, parent, tile, tiles);
        }
        // Goes by index because streets[s] holds the tiles of Mission.Streets[s], which has the
        // pavement and lamp settings.
        for (int s = 0; s < streets.Count; s++)
        {
            var street = level.Mission.Streets[s];
            if (street.Pavements)
            {
                Pavements(level, parent, streets[s], tiles, street.LampSpacing);
            }
        }
        // Runs per junction, not per street, so streets sharing one don't stack slabs in its
        // corners.
        foreach (var tile in tiles.Values.Where(t => t.IsJunction))
        {
            Corners(level, parent, tile, tiles);
        }
    }

    /// <summary>The pieces' centres from one end to the other, and whether the street runs along x.</summary>
    public static IEnumerable<(Vector2 Centre, bool AlongX)> Pieces(Vector2 from, Vector2 to)
    {
        // The ends must share exactly the same Y to count as along x; anything else is handled as
        // along z.
        bool alongX = from.Y == to.Y;
        var direction = Vector2.Normalize(to - from);
        // Lengths round to whole pieces, a half going to the even count: 24 m gives 3 pieces
        // centred 4, 12 and 20 m from the start, while 20 m (2.5 pieces) gives 2. Even a very
        // short street gets one.
        int count = Math.Max(1, (int)MathF.Round(Vector2.Distance(from, to) / Piece));
        for (int i = 0; i < count; i++)
        {
            yield return (from + direction * (Piece / 2 + i * Piece), alongX);
        }
    }

    /// <summary>
    /// Rounds to whole metres so that centres reached from different streets, a rounding error
    /// apart, still find the same tile.
    /// </summary>
    private static (int, int) Key(Vector2 centre) => ((int)MathF.Round(centre.X), (int)MathF.Round(centre.Y));

    private static bool IsRoad(Dictionary<(int, int), Tile> tiles, Vector2 point)
    {
        foreach (var tile in tiles.Values)
        {
            var d = Vector2.Abs(point - tile.Centre);
            // Strict comparison: a point exactly on a tile's edge is not on the road.
            if (d.X < Piece / 2 && d.Y < Piece / 2)
            {
                return true;
            }
        }
        return false;
    }

    private static void Road(LevelContext level, SceneObject parent, Tile tile, Dictionary<(int, int), Tile> tiles)
    {
        var position = new Vector3(tile.Centre.X, 0f, tile.Centre.Y);
        if (tile.IsJunction)
        {
            // The slab's height is its depth below ground, so its top comes level with the road at
            // 0.
            level.SolidBox(parent, "Junction", position with { Y = SlabBottom }, new Vector3(Piece, -SlabBottom, Piece), Quaternion.Identity, TextureNames.Asphalt, Vector4.One);
            return;
        }
        var along = tile.AlongX ? Vector2.UnitX : Vector2.UnitY;
        // A piece next to a junction carries the zebra crossing on the junction's side; the model has it on its -z edge.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The neighbour may belong to another street. The -1 side is tried first and the
            // method returns on a hit, so a piece between two junctions gets a single crossing, on
            // its -1 side.
            if (tiles.TryGetValue(Key(tile.Centre + along * side * Piece), out var next) && next.IsJunction)
            {
                // Points +z away from the junction so that the model's -z edge meets it. With the
                // junction at +x, facing is (-1, 0) and the yaw is -90.
                var facing = -along * side;
                level.StaticModel(parent, "Crossing", level.Models.Get(ModelNames.Crossing), position, LevelContext.Yaw(YawOf(facing)));
                return;
            }
        }
        level.StaticModel(parent, "Road", level.Models.Get(ModelNames.Road), position, LevelContext.Yaw(tile.AlongX ? 90f : 0f));
    }

    private static void Pavements(LevelContext level, SceneObject parent, List<Tile> street, Dictionary<(int, int), Tile> tiles, float lampSpacing)
    {
        var sidewalk = level.Models.Get(ModelNames.Sidewalk);
        var (min, max) = sidewalk.Bounds();
        var junctions = tiles.Values.Where(t => t.IsJunction).Select(t => t.Centre).ToArray();
        float travelled = 0f;
        // The first lamp stands half a spacing in: a spacing of 20 puts lamps at 10, 30, 50 and so
        // on.
        float nextLamp = lampSpacing / 2;
        foreach (var tile in street)
        {
            var across = tile.AlongX ? Vector2.UnitY : Vector2.UnitX;
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var centre = tile.Centre + across * side * PavementOffset;
                // The second test drops pavement that would lie on another street's road.
                if (tile.IsJunction || IsRoad(tiles, centre))
                {
                    continue;
                }
                var piece = level.StaticModel(parent, "Pavement", sidewalk, new Vector3(centre.X, 0f, centre.Y), LevelContext.Yaw(tile.AlongX ? 90f : 0f));
                // A hair longer than the piece, so a ray down the seam between two pieces still meets one.
                LevelContext.AddBox(piece, (min + max) / 2, max - min + new Vector3(0f, 0f, SeamOverlap));
            }
            // Also keeps the loop below finite, since a zero spacing would never move nextLamp on.
            if (lampSpacing > 0f)
            {
                var along = tile.AlongX ? Vector2.UnitX : Vector2.UnitY;
                while (nextLamp < travelled + Piece)
                {
                    // Converts distance along the street to an offset from this tile's centre. On
                    // a street running towards +x from 0, a lamp at 10 falls in the second tile (8
                    // to 16, centre 12), so the offset is 10 - 8 - 4 = -2.
                    var point = tile.Centre + along * (nextLamp - travelled - Piece / 2);
                    foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                    {
                        var spot = point + across * side * LampOffset;
                        // Skipped lamps still use up their turn, so the rhythm carries on beyond a
                        // junction. With lamps 4.45 m from the centre line, the 7 m clearance
                        // rules out those less than about 5.4 m along the street from a junction's
                        // centre.
                        if (!tile.IsJunction && !IsRoad(tiles, spot) && !junctions.Any(j => Vector2.Distance(j, spot) < JunctionClearance))
                        {
                            LampBuilder.Lamp(level, parent, new Vector3(spot.X, StreetModels.KerbHeight, spot.Y), YawOf(-across * side));
                        }
                    }
                    nextLamp += lampSpacing;
                }
            }
            travelled += Piece;
        }
    }

    private static void Corners(LevelContext level, SceneObject parent, Tile junction, Dictionary<(int, int), Tile> tiles)
    {
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1f, -1f), new(-1f, 1f), new(1f, -1f), new(1f, 1f)])
        {
            // The diagonal offset puts the slab where the pavement lines of the two streets would
            // meet.
            var centre = junction.Centre + corner * PavementOffset;
            if (IsRoad(tiles, centre))
            {
                continue;
            }
            var size = new Vector3(StreetModels.SidewalkWidth, StreetModels.KerbHeight - SlabBottom, StreetModels.SidewalkWidth);
            level.SolidBox(parent, "Pavement Corner", new Vector3(centre.X, SlabBottom, centre.Y), size, Quaternion.Identity, TextureNames.Pavement, Vector4.One);
        }
    }

    /// <summary>The yaw, in degrees, that turns +z to face <paramref name="direction"/> on the ground.</summary>
    public static float YawOf(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;
}
