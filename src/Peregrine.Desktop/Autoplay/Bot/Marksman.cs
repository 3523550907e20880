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
    // Half a second still on the spot: the weapon's sway from the last turn has died down by then.
    private const int SteadyFrames = 30;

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
    private CharacterAppearance? target;
    private int steady;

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

    /// <summary>Where the last gangster seen stood, until he is seen down; where to look for the next one.</summary>
    public Vector3? LastSeen { get; private set; }

    /// <summary>Engages a gangster in plain sight; false, with the zoom let go, when there is none.</summary>
    public bool Act(BotEyes eyes, BotHands hands, LookControl look, Camera view)
    {
        if (Pick(eyes, view) is not { } seen)
        {
            target = null;
            steady = 0;
            hands.Hold(InputNames.Zoom, false);
            return false;
        }
        target = seen.Character;
        LastSeen = seen.Character.Transform.Position;
        var eye = view.Transform.Position;
        var aim = ClearAim(eyes, eye, seen);
        float error = look.TurnToward(hands, view, (aim ?? seen.Aim) - eye);
        hands.Hold(InputNames.Zoom, error < ZoomWithin);
        // A tenth of a body's width at that distance: the sights must sit still on the spot.
        float tolerance = MathF.Max(0.02f, MathF.Atan2(0.05f, seen.Distance) * 180f / MathF.PI);
        steady = error < tolerance ? steady + 1 : 0;
        if (steady >= SteadyFrames && aim is not null)
        {
            hands.TapButton(InputNames.Fire);
            steady = 0;
        }
        return true;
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
                if (LastSeen is { } spot && Vector3.Distance(spot, seen.Character.Transform.Position) < 1f)
                {
                    LastSeen = null;
                }
                continue;
            }
            if (!seen.IsInSight)
            {
                continue;
            }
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
