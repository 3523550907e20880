using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit.Controls;

namespace Peregrine.Desktop.Autoplay.Bot;

/// <summary>
/// The bot's aim: it picks a gangster the screen shows in plain sight, turns the view onto a spot
/// of him whose line of fire passes no bystander, zooms and, once the sights sit still there, fires.
/// </summary>
internal sealed class Marksman
{
    private const float ZoomWithin = 4f;

    // The scope takes a moment to come up: pressed this long without zooming in, the press is tried again.
    private const int RepressAfter = 45;
    // Half a second still on the spot: the weapon's sway from the last turn has died down by then.
    private const int SteadyFrames = 30;

    // A gangster seen alive this recently is turned back to when the scope has lost him.
    private const double RecallSeconds = 10;
    private const int RecallLooks = 10;

    // Gangsters keep in groups: the ones still hidden are most likely near the last few found.
    private const int CentreOfLast = 3;
    private const float HeadShare = 0.92f;
    private const float SideStep = 0.12f;

    // A figure's body is a third of a metre across; a shot must clear it by a hand's width.
    private const float BodyRadius = 0.3f;
    private const float Margin = 0.15f;

    // A shot that passes through its target carries on: the line is checked this far beyond him.
    private const float Beyond = 3f;

    private readonly List<(CharacterAppearance Figure, Vector3 Spot)> everSeen = new();
    private readonly Dictionary<CharacterAppearance, (Vector3 Spot, double At)> sighted = new();
    private CharacterAppearance? target;
    private int steady;
    private bool zoomWanted;
    private int zoomFrames;
    private float lastFieldOfView;
    private int recalledFor;
    private Vector3 lastFeet;

    /// <summary>Gangsters seen so far in this attempt, alive or down.</summary>
    public int GangstersSeen => everSeen.Count;

    /// <summary>The middle of the last gangsters seen, alive or down: where the fight is now; null before the first.</summary>
    public Vector3? FightCentre
    {
        get
        {
            if (everSeen.Count == 0)
            {
                return null;
            }
            int count = Math.Min(everSeen.Count, CentreOfLast);
            var sum = Vector3.Zero;
            for (int i = everSeen.Count - count; i < everSeen.Count; i++)
            {
                sum += everSeen[i].Spot;
            }
            return sum / count;
        }
    }

    /// <summary>Where the gangster seen alive last stood; where to look for the next one.</summary>
    public Vector3? LastSeen
    {
        get
        {
            (Vector3 Spot, double At)? latest = null;
            foreach (var seen in sighted.Values)
            {
                if (latest is not { } l || seen.At > l.At)
                {
                    latest = seen;
                }
            }
            return latest?.Spot;
        }
    }

    /// <summary>
    /// Engages a gangster in plain sight, or turns back to where one was seen a moment ago (the
    /// scope's narrow picture loses the others); false, with the zoom let go, when there is none.
    /// </summary>
    public bool Act(BotEyes eyes, BotHands hands, LookControl look, Camera view)
    {
        if (Pick(eyes, view) is not { } seen)
        {
            target = null;
            steady = 0;
            Zoom(hands, look, view, false);
            return TurnToRecalled(eyes, hands, look, view);
        }
        recalledFor = 0;
        var eye = view.Transform.Position;
        var aim = ClearAim(eyes, eye, seen);
        var spot = aim ?? seen.Aim;
        // Where the spot was a frame ago, by how far the figure moved since; itself for a new target.
        var feet = seen.Character.Transform.Position;
        var before = seen.Character == target ? spot - (feet - lastFeet) : spot;
        target = seen.Character;
        lastFeet = feet;
        float error = look.Track(hands, view, spot - eye, before - eye);
        bool isZoomed = Zoom(hands, look, view, error < ZoomWithin);
        // A tenth of a body's width at that distance: the sights must sit still on the spot.
        float tolerance = MathF.Max(0.02f, MathF.Atan2(0.05f, seen.Distance) * 180f / MathF.PI);
        steady = error < tolerance ? steady + 1 : 0;
        if (steady >= SteadyFrames && aim is not null && isZoomed)
        {
            hands.TapButton(InputNames.Fire);
            steady = 0;
        }
        return true;
    }

    /// <summary>
    /// Turns the unzoomed view to the gangster seen alive most recently, within the last seconds.
    /// One whose spot has been in view a while without him in sight is forgotten: he moved, or
    /// cover hides him from here. False when there is nobody to turn back to.
    /// </summary>
    private bool TurnToRecalled(BotEyes eyes, BotHands hands, LookControl look, Camera view)
    {
        CharacterAppearance? figure = null;
        (Vector3 Spot, double At) latest = default;
        foreach (var (f, seen) in sighted)
        {
            if (eyes.GameTime - seen.At < RecallSeconds && (figure is null || seen.At > latest.At))
            {
                figure = f;
                latest = seen;
            }
        }
        if (figure is null)
        {
            return false;
        }
        float left = look.TurnToward(hands, view, latest.Spot - view.Transform.Position);
        if (left < view.FieldOfView / 3f && !look.IsZoomed(view) && ++recalledFor > RecallLooks)
        {
            sighted.Remove(figure);
            recalledFor = 0;
        }
        return true;
    }

    /// <summary>
    /// Works the zoom towards <paramref name="wanted"/> and says whether the view is zoomed in, as
    /// its narrowed picture shows. A press toggles the zoom and a long hold lets it go on release,
    /// so the bot holds it while wanted, and when the picture has stopped short of following for a while (a
    /// weapon change or a reload let it go, or a short press left it on) presses it afresh.
    /// </summary>
    private bool Zoom(BotHands hands, LookControl look, Camera view, bool wanted)
    {
        bool isZoomed = look.IsZoomed(view);
        if (wanted != zoomWanted)
        {
            zoomWanted = wanted;
            zoomFrames = 0;
        }
        // The picture still narrowing or widening the wanted way is the zoom following, however slowly.
        bool isFollowing = wanted ? view.FieldOfView < lastFieldOfView - 0.01f : view.FieldOfView > lastFieldOfView + 0.01f;
        lastFieldOfView = view.FieldOfView;
        zoomFrames = isZoomed == wanted || isFollowing ? 0 : zoomFrames + 1;
        bool press = wanted;
        if (zoomFrames > RepressAfter)
        {
            // One frame the other way, then the press again: a fresh edge for the toggle.
            press = !wanted;
            zoomFrames = 0;
        }
        hands.Hold(InputNames.Zoom, press);
        return isZoomed;
    }

    /// <summary>The gangster to shoot: the one already in the sights while he stays in plain sight, else one holding a hostage, else the one nearest the sights.</summary>
    private CharacterSighting? Pick(BotEyes eyes, Camera view)
    {
        CharacterSighting? best = null;
        float bestAngle = float.PositiveInfinity;
        var forward = view.Transform.Forward;
        foreach (var seen in eyes.Characters)
        {
            if (BotEyes.RoleOf(seen) != CharacterRole.Gangster)
            {
                continue;
            }
            if (seen.IsInSight && !everSeen.Exists(e => e.Figure == seen.Character))
            {
                everSeen.Add((seen.Character, seen.Character.Transform.Position));
            }
            if (BotEyes.IsDown(seen))
            {
                sighted.Remove(seen.Character);
                continue;
            }
            if (!seen.IsInSight)
            {
                continue;
            }
            sighted[seen.Character] = (seen.Aim, eyes.GameTime);
            if (seen.Character == target)
            {
                return seen;
            }
            float angle = LookControl.AngleBetween(forward, seen.Aim - view.Transform.Position);
            if (CharacterRoles.PoseOf(seen.Character) == CharacterPose.HoldHostage)
            {
                // A gangster holding a hostage is wearing her life down: he goes first.
                angle -= 360f;
            }
            if (angle < bestAngle)
            {
                best = seen;
                bestAngle = angle;
            }
        }
        return best;
    }

    /// <summary>
    /// A spot on the gangster whose line of fire passes no bystander: the spot that shows, the
    /// head, or a little to either side, in that order; null when every one passes too close to one.
    /// </summary>
    private static Vector3? ClearAim(BotEyes eyes, Vector3 eye, in CharacterSighting target)
    {
        var figure = target.Character.Transform;
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, target.Aim - eye)) * SideStep;
        var head = figure.Position + figure.Up * target.Character.Height * HeadShare;
        foreach (var spot in (ReadOnlySpan<Vector3>)[target.Aim, head, target.Aim + across, target.Aim - across, head + across, head - across])
        {
            if (IsLineClear(eyes, eye, spot, target))
            {
                return spot;
            }
        }
        return null;
    }

    /// <summary>No one but gangsters stands within a body's width and a margin of the shot's line, up to a little behind the target.</summary>
    private static bool IsLineClear(BotEyes eyes, Vector3 eye, Vector3 spot, in CharacterSighting target)
    {
        var line = spot - eye;
        float length = line.Length();
        var end = eye + line * ((length + Beyond) / length);
        foreach (var other in eyes.Characters)
        {
            if (other.Character == target.Character || BotEyes.IsDown(other) || BotEyes.RoleOf(other) == CharacterRole.Gangster)
            {
                continue;
            }
            var figure = other.Character.Transform;
            var feet = figure.Position;
            if (Segments.Distance(eye, end, feet, feet + figure.Up * other.Character.Height) < BodyRadius + Margin)
            {
                return false;
            }
        }
        return true;
    }
}
