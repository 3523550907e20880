using System.Globalization;
using System.Numerics;
using Peregrine.Content.Missions.Level;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Platform.Kit;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Content.Missions.Checks;

/// <summary>
/// Checks that need the level built, by casting physics rays against it: everything rests on a
/// surface, nobody stands inside a wall, the player's spots are places to stand, paths run on
/// the ground, and every counted soldier can be seen from a spot the player can stand on.
/// </summary>
internal sealed class LevelChecks
{
    /// <summary>How far a base may sit off the surface under it and still rest on it.</summary>
    public const float RestTolerance = 0.06f;

    private const float ProbeHeight = 1.2f;
    private const float TouchReach = 0.08f;
    private const int MaximumSamples = 64;
    private const float ProbeDepth = 6f;
    private const int Scenery = 1 << KitLayers.Default;

    // The free rifle's reach: every soldier must be in reach of a weapon every player owns.
    private static readonly float SightRange = WeaponCatalog.Slots[WeaponSlots.Sniper1]!.Range;

    private readonly PhysicsWorld physics;
    private readonly ProblemList problems;
    private readonly RaycastHit[] hits = new RaycastHit[32];
    private readonly Collider[] overlaps = new Collider[16];

    public LevelChecks(PhysicsWorld physics, ProblemList problems)
    {
        this.physics = physics;
        this.problems = problems;
    }

    public void Run(BuiltLevel level)
    {
        foreach (var thing in level.Grounded)
        {
            RestsOnFoot(thing);
            if (thing.IsCharacter)
            {
                Clear(thing.JsonPath, thing.Base, thing.Object, 0.25f);
            }
        }
        for (int i = 0; i < level.StandPoints.Count; i++)
        {
            string path = i == 0 ? "$.player.start" : ProblemList.Item("$.player.vantage", i - 1);
            Rests(path, level.StandPoints[i], null);
            Clear(path, level.StandPoints[i], null, 0.3f);
        }
        foreach (var walked in level.WalkedPaths)
        {
            for (int p = 0; p < walked.Points.Count; p++)
            {
                Rests(ProblemList.Item(walked.JsonPath + ".points", p), walked.Points[p], null);
            }
        }
        foreach (var counted in level.CountedSoldiers)
        {
            Seen(counted, level.StandPoints);
        }
    }

    /// <summary>
    /// A block rests when any point of a grid across its bottom has support right under it, or
    /// when any point of a grid over its sides or top touches something beside or above it.
    /// </summary>
    private void RestsOnFoot(GroundedThing thing)
    {
        bool restsAtBase = Surface(thing.Base, thing.Object) is { } under && MathF.Abs(thing.Base.Y - under.Point.Y) <= RestTolerance;
        if (restsAtBase || (thing.Box != Vector3.Zero && IsHeld(thing)))
        {
            return;
        }
        Rests(thing.JsonPath, thing.Base, thing.Object);
    }

    private bool IsHeld(GroundedThing thing)
    {
        var rotation = thing.Object.Transform.Rotation;
        var half = thing.Box / 2;
        var centre = thing.Base + Vector3.Transform(new Vector3(0f, half.Y, 0f), rotation);
        // Each face: its outward normal and the two axes across it, in the block's own space.
        (Vector3 Normal, Vector3 U, Vector3 V)[] faces =
        [
            (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ), (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ), (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        ];
        foreach (var (normal, u, v) in faces)
        {
            float extentU = Vector3.Dot(Vector3.Abs(u), half), extentV = Vector3.Dot(Vector3.Abs(v), half);
            int countU = Samples(extentU), countV = Samples(extentV);
            var outward = Vector3.Transform(normal, rotation);
            for (int i = 0; i < countU; i++)
            {
                for (int j = 0; j < countV; j++)
                {
                    float a = countU == 1 ? 0f : (i / (countU - 1f) * 2f - 1f) * (extentU - 0.02f);
                    float b = countV == 1 ? 0f : (j / (countV - 1f) * 2f - 1f) * (extentV - 0.02f);
                    var local = normal * Vector3.Dot(Vector3.Abs(normal), half) + u * a + v * b;
                    var point = centre + Vector3.Transform(local, rotation);
                    // Start just inside the face, so what is flush against it counts as touching.
                    if (Nearest(point - outward * 0.01f, outward, TouchReach, thing.Object, Scenery) is not null)
                    {
                        return true;
                    }
                }
            }
        }
        return false;
    }

    /// <summary>Points along one side of a face: one every half metre, at most <see cref="MaximumSamples"/>.</summary>
    private static int Samples(float halfExtent) => Math.Clamp((int)MathF.Ceiling(halfExtent * 4f) + 1, 1, MaximumSamples);

    private RaycastHit? Surface(Vector3 point, SceneObject? self) =>
        Nearest(point + Vector3.UnitY * ProbeHeight, -Vector3.UnitY, ProbeHeight + ProbeDepth, self, Scenery);

    private void Rests(string path, Vector3 point, SceneObject? self)
    {
        if (Surface(point, self) is not { } hit)
        {
            problems.Add(path, Say($"stands on nothing: there is no surface within {ProbeDepth} m below {Point(point)}"));
            return;
        }
        float gap = point.Y - hit.Point.Y;
        if (gap > RestTolerance)
        {
            problems.Add(path, Say($"floats {gap:0.##} m above '{hit.GameObject.Name}' at {Point(point)}; set its height to {hit.Point.Y:0.##}"));
        }
        else if (gap < -RestTolerance)
        {
            problems.Add(path, Say($"is buried {-gap:0.##} m deep in '{hit.GameObject.Name}' at {Point(point)}; set its height to {hit.Point.Y:0.##}"));
        }
    }

    /// <summary>Someone standing at <paramref name="feet"/> is not inside a wall, a building or a prop.</summary>
    private void Clear(string path, Vector3 feet, SceneObject? self, float radius)
    {
        foreach (float height in (ReadOnlySpan<float>)[0.55f, 1.3f])
        {
            int count = physics.OverlapSphere(feet + Vector3.UnitY * height, radius, overlaps, Scenery, TriggerInteraction.Ignore);
            for (int i = 0; i < count; i++)
            {
                if (!Belongs(overlaps[i].GameObject, self))
                {
                    problems.Add(path, Say($"stands inside '{overlaps[i].GameObject.Name}' at {Point(feet)}"));
                    return;
                }
            }
        }
    }

    private void Seen(CountedSoldier counted, IReadOnlyList<Vector3> spots)
    {
        var soldier = counted.Soldier;
        var feet = soldier.Transform.Position;
        Vector3[] aims = [feet + Vector3.UnitY * CharacterBodies.HeadCentre, feet + Vector3.UnitY * 1.1f];
        string? blocker = null;
        float nearest = float.PositiveInfinity;
        foreach (var spot in spots)
        {
            var eye = spot + Vector3.UnitY * PlayerRigBuilder.EyeHeight;
            foreach (var aim in aims)
            {
                var line = aim - eye;
                float distance = line.Length();
                if (distance > SightRange)
                {
                    continue;
                }
                if (Nearest(eye, line / distance, distance + 0.5f, null, PhysicsWorld.DefaultRaycastLayers & ~(1 << KitLayers.Player)) is { } hit)
                {
                    if (Belongs(hit.GameObject, soldier))
                    {
                        return;
                    }
                    if (distance < nearest)
                    {
                        nearest = distance;
                        blocker = hit.GameObject.Name;
                    }
                }
            }
        }
        string why = blocker is null ? $"every spot is beyond {SightRange:0} m" : $"the nearest view is blocked by '{blocker}'";
        problems.Add(counted.JsonPath, $"'{soldier.Name}' cannot be seen from the player's start or any vantage point: {why}");
    }

    private RaycastHit? Nearest(Vector3 origin, Vector3 direction, float distance, SceneObject? self, int layers)
    {
        int count = physics.RaycastAll(origin, direction, hits, distance, layers, TriggerInteraction.Ignore);
        RaycastHit? best = null;
        for (int i = 0; i < count; i++)
        {
            if (!Belongs(hits[i].GameObject, self) && (best is null || hits[i].Distance < best.Value.Distance))
            {
                best = hits[i];
            }
        }
        return best;
    }

    private static bool Belongs(SceneObject part, SceneObject? owner) =>
        owner is not null && (part == owner || part.Transform.IsChildOf(owner.Transform));

    private static string Point(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"[{p.X:0.##}, {p.Y:0.##}, {p.Z:0.##}]");

    private static string Say(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
