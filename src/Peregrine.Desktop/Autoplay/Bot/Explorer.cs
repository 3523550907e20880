using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit.Controls;

namespace Peregrine.Desktop.Autoplay.Bot;

/// <summary>
/// The bot looking for gangsters it cannot see: it looks all round, high and low, from where it
/// stands; with nobody in sight it walks to the most promising open spot it can see (new ground,
/// towards the marker arrow or the last gangster seen, never over an edge) and looks again.
/// </summary>
internal sealed class Explorer
{
    private const int Headings = 24;
    private const float EyeHeight = 1.6f;
    private const float KneeHeight = 0.5f;
    private const float ChestHeight = 1.2f;
    private const float HalfWidth = 0.45f;
    private const float BlockedRadius = 2f;

    // Ground this far from every spot looked from counts as all new.
    private const float NewGround = 15f;

    // How far from the fight the bot looks for the gangsters it has not found.
    private const float FightRadius = 25f;
    private const float FruitlessWidening = 4f;

    // Within 25 degrees of a way found blocked.
    private const float BlockedCosine = 0.9f;
    private const float FarthestHop = 30f;
    private const float ShortestHop = 3f;
    private const float WallGap = 1.5f;
    private const float Arrived = 1f;
    private const int DwellFrames = 2;
    private const float Aligned = 4f;
    private const double LongestWalk = 12;
    private const double StuckCheck = 1.5;
    private const float StuckDistance = 0.5f;

    // Level, up, down: a 60-degree view covers from the ground at the feet to the roofs around.
    private static readonly float[] ScanPitches = [0f, -30f, 30f];

    private readonly List<Vector3> lookedFrom = new();
    private readonly List<(Vector3 From, Vector3 Way)> blocked = new();
    private readonly World world;
    private bool isWalking;
    private int scanStop;
    private float scanBaseYaw = float.NaN;
    private int dwell;
    private Vector3 destination;
    private Vector3? startedFrom;
    private int fruitlessLooks;
    private int gangstersKnown;
    private double walkStartedAt;
    private Vector3 lastCheckedAt;
    private double lastCheckAt;

    public Explorer(World world)
    {
        this.world = world;
    }

    /// <param name="gangstersSeen">How many gangsters the bot has seen so far: while it grows, the looks round are bearing fruit.</param>
    public void Act(BotEyes eyes, BotHands hands, LookControl look, Camera view, Vector3? lastSeen, Vector3? fightCentre, int gangstersSeen)
    {
        if (gangstersSeen != gangstersKnown)
        {
            gangstersKnown = gangstersSeen;
            fruitlessLooks = 0;
        }
        if (isWalking)
        {
            Walk(eyes, hands, look, view);
        }
        else
        {
            hands.Hold(InputNames.Forward, false);
            Scan(eyes, hands, look, view, lastSeen, fightCentre);
        }
    }

    /// <summary>Stops walking, as when a gangster comes into sight; the next look round starts afresh.</summary>
    public void Halt(BotHands hands)
    {
        hands.Hold(InputNames.Forward, false);
        isWalking = false;
        scanStop = 0;
        scanBaseYaw = float.NaN;
    }

    private void Scan(BotEyes eyes, BotHands hands, LookControl look, Camera view, Vector3? lastSeen, Vector3? fightCentre)
    {
        var forward = view.Transform.Forward;
        if (float.IsNaN(scanBaseYaw))
        {
            scanBaseYaw = LookControl.YawOf(forward);
            scanStop = 0;
        }
        if (look.IsZoomed(view))
        {
            // The scope is still coming down: its narrow picture would leave gaps in the look round.
            return;
        }
        if (scanStop < 4 * ScanPitches.Length)
        {
            float yaw = scanBaseYaw + 90f * (scanStop / ScanPitches.Length);
            float pitch = ScanPitches[scanStop % ScanPitches.Length];
            if (look.TurnToward(hands, view, LookControl.Direction(yaw, pitch), share: 1f) < Aligned && ++dwell >= DwellFrames)
            {
                dwell = 0;
                scanStop++;
            }
            return;
        }
        var feet = view.Transform.Position - Vector3.UnitY * EyeHeight;
        lookedFrom.Add(feet);
        fruitlessLooks++;
        scanBaseYaw = float.NaN;
        startedFrom ??= feet;
        if (PickDestination(eyes, view, feet, lastSeen, fightCentre ?? startedFrom.Value) is { } spot)
        {
            destination = spot;
            isWalking = true;
            walkStartedAt = eyes.GameTime;
            lastCheckedAt = feet;
            lastCheckAt = eyes.GameTime;
        }
    }

    private void Walk(BotEyes eyes, BotHands hands, LookControl look, Camera view)
    {
        var feet = view.Transform.Position - Vector3.UnitY * EyeHeight;
        var way = destination - feet;
        way.Y = 0f;
        bool isStuck = false;
        if (eyes.GameTime - lastCheckAt > StuckCheck)
        {
            isStuck = Vector3.Distance(feet, lastCheckedAt) < StuckDistance;
            lastCheckedAt = feet;
            lastCheckAt = eyes.GameTime;
        }
        if (way.Length() < Arrived || isStuck || eyes.GameTime - walkStartedAt > LongestWalk)
        {
            if (isStuck)
            {
                // Not a way through: the next choice from here goes another way.
                blocked.Add((feet, Vector3.Normalize(way)));
            }
            Halt(hands);
            return;
        }
        float left = look.TurnToward(hands, view, way);
        hands.Hold(InputNames.Forward, left < 30f);
    }

    /// <summary>
    /// The end of the most promising open stretch in sight: towards the marker arrow or the last
    /// gangster seen, far from every spot looked from so far, not the way that was found blocked
    /// from here, and as long as the ground goes on.
    /// </summary>
    private Vector3? PickDestination(BotEyes eyes, Camera view, Vector3 feet, Vector3? lastSeen, Vector3 fight)
    {
        var goal = GoalDirection(eyes, feet, lastSeen);
        Vector3? best = null;
        float bestScore = float.NegativeInfinity;
        for (int i = 0; i < Headings; i++)
        {
            var heading = LookControl.Heading(360f * i / Headings);
            if (IsBlocked(feet, heading))
            {
                continue;
            }
            float hop = OpenLength(view, feet, heading);
            if (hop < ShortestHop)
            {
                continue;
            }
            var spot = feet + heading * hop;
            float novelty = NewGround;
            foreach (var seenFrom in lookedFrom)
            {
                novelty = MathF.Min(novelty, Horizontal(spot - seenFrom).Length());
            }
            float toward = goal is { } g ? Vector3.Dot(heading, g) : 0f;
            // Gangsters keep together: new ground far from where the fight is is seldom worth the walk,
            // the less so the fewer looks round have come to nothing.
            float astray = MathF.Max(0f, Horizontal(spot - fight).Length() - FightRadius - FruitlessWidening * fruitlessLooks);
            float score = 20f * toward + novelty - 0.5f * astray + 0.1f * hop;
            if (score > bestScore)
            {
                bestScore = score;
                best = spot;
            }
        }
        return best;
    }

    /// <summary>The bot got stuck walking this way from about here before.</summary>
    private bool IsBlocked(Vector3 feet, Vector3 heading)
    {
        foreach (var (from, way) in blocked)
        {
            if (Horizontal(feet - from).Length() < BlockedRadius && Vector3.Dot(heading, way) > BlockedCosine)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// How far the bot can walk along <paramref name="heading"/>, as the eye sees the way: every two
    /// metres it looks at the ground there and at the knees and chest of a body standing there; the
    /// first that something hides, or ground that is not there (an edge), ends the walk short of it.
    /// </summary>
    private float OpenLength(Camera view, Vector3 feet, Vector3 heading)
    {
        var eye = view.Transform.Position;
        var side = Vector3.Cross(Vector3.UnitY, heading) * HalfWidth;
        for (float step = 2f; step <= FarthestHop + WallGap; step += 2f)
        {
            var ground = feet + heading * step;
            var toGround = ground - eye;
            float seen = ScreenView.Reach(world, toGround, toGround.Length() + 3f);
            bool isEdge = seen > toGround.Length() + 0.8f;
            bool isHidden = seen < toGround.Length() - 0.8f;
            foreach (var part in (ReadOnlySpan<Vector3>)[side + Vector3.UnitY * KneeHeight, -side + Vector3.UnitY * KneeHeight, side + Vector3.UnitY * ChestHeight, -side + Vector3.UnitY * ChestHeight])
            {
                var line = ground + part - eye;
                isHidden |= ScreenView.Reach(world, line, line.Length()) < line.Length() - 0.3f;
            }
            if (isEdge || isHidden)
            {
                return MathF.Min(step - WallGap, FarthestHop);
            }
        }
        return FarthestHop;
    }

    /// <summary>Where the gangsters are thought to be: the last one seen alive, else where the marker arrow points.</summary>
    private static Vector3? GoalDirection(BotEyes eyes, Vector3 feet, Vector3? lastSeen)
    {
        if (lastSeen is { } spot && Horizontal(spot - feet).Length() > 1f)
        {
            return Vector3.Normalize(Horizontal(spot - feet));
        }
        if (eyes.MarkerDirection is { } arrow && Horizontal(arrow).Length() > 0.1f)
        {
            return Vector3.Normalize(Horizontal(arrow));
        }
        return null;
    }

    private static Vector3 Horizontal(Vector3 v) => new(v.X, 0f, v.Z);
}
