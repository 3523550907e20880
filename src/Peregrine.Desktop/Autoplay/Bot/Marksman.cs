using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit.Controls;

namespace Peregrine.Desktop.Autoplay.Bot;

/// <summary>
/// The bot's aim: it picks a gangster the screen shows in plain sight, turns the view onto him,
/// zooms and, once the sights sit on him with no bystander near the line, fires. With nobody to
/// shoot it looks around. How far a push of the look input turns the view it learns by watching
/// the view turn, as a player gets the feel of a mouse.
/// </summary>
internal sealed class Marksman
{
    // Degrees per unit of look input before the bot has felt it: the look sensitivity's default.
    private const float FirstFeel = 4f;
    private const float LargestTurn = 12f;
    private const float ScanTurn = 3f;
    private const float ZoomWithin = 4f;
    private const int SteadyFrames = 8;
    private const float HeadShare = 0.92f;
    private const float SideStep = 0.12f;

    // A figure's body is a third of a metre across; a shot must clear it by a hand's width.
    private const float BodyRadius = 0.3f;
    private const float Margin = 0.15f;

    // A shot that passes through its target carries on: the line is checked this far beyond him.
    private const float Beyond = 3f;

    private float degreesPerUnit = FirstFeel;
    private float commandedYaw;
    private Vector3 lastForward;
    private CharacterAppearance? target;
    private int steady;

    /// <summary>Shots fired in this mission.</summary>
    public int Shots { get; private set; }

    /// <summary>A gangster is in the sights or being turned to; false while the bot looks around.</summary>
    public bool HasTarget => target is not null;

    public void Act(BotEyes eyes, BotHands hands)
    {
        if (eyes.View is not { } view)
        {
            return;
        }
        var forward = view.Transform.Forward;
        Feel(forward);
        lastForward = forward;
        if (Pick(eyes) is { } seen)
        {
            Engage(eyes, hands, view, seen);
        }
        else
        {
            target = null;
            steady = 0;
            hands.Hold(InputNames.Zoom, false);
            // Round and round, the sights brought back to the horizon.
            Turn(hands, ScanTurn, -PitchOf(forward) * 0.2f);
        }
    }

    private void Engage(BotEyes eyes, BotHands hands, Camera view, CharacterSighting seen)
    {
        target = seen.Character;
        var eye = view.Transform.Position;
        var forward = view.Transform.Forward;
        var aim = ClearAim(eyes, eye, seen);
        var wanted = Vector3.Normalize((aim ?? seen.Aim) - eye);
        float yawError = Wrap(YawOf(wanted) - YawOf(forward));
        float pitchError = PitchOf(wanted) - PitchOf(forward);
        float error = MathF.Sqrt(yawError * yawError + pitchError * pitchError);
        hands.Hold(InputNames.Zoom, error < ZoomWithin);
        // Half the way each frame: quick, and no overshoot while the feel is still being learnt.
        Turn(hands, Math.Clamp(yawError * 0.5f, -LargestTurn, LargestTurn), Math.Clamp(pitchError * 0.5f, -LargestTurn, LargestTurn));
        // A tenth of a body's width at that distance: the sights must sit still on the spot.
        float tolerance = MathF.Max(0.02f, MathF.Atan2(0.05f, seen.Distance) * 180f / MathF.PI);
        steady = error < tolerance ? steady + 1 : 0;
        if (steady >= SteadyFrames && aim is not null)
        {
            hands.TapButton(InputNames.Fire);
            Shots++;
            steady = 0;
        }
    }

    /// <summary>
    /// A spot on the gangster whose line of fire passes no bystander: the middle of the body, the
    /// head, or a little to either side, in that order; null when every one passes too close to one.
    /// </summary>
    private static Vector3? ClearAim(BotEyes eyes, Vector3 eye, in CharacterSighting target)
    {
        var figure = target.Character.Transform;
        var feet = figure.Position;
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, target.Aim - eye)) * SideStep;
        var head = feet + figure.Up * target.Character.Height * HeadShare;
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

    /// <summary>The gangster to shoot: the one already in the sights while he stays in plain sight, else the one nearest the sights.</summary>
    private CharacterSighting? Pick(BotEyes eyes)
    {
        CharacterSighting? best = null;
        float bestAngle = float.PositiveInfinity;
        var view = eyes.View!;
        var forward = view.Transform.Forward;
        foreach (var seen in eyes.Characters)
        {
            if (!seen.IsInSight || BotEyes.RoleOf(seen) != CharacterRole.Gangster || BotEyes.IsDown(seen))
            {
                continue;
            }
            if (seen.Character == target)
            {
                return seen;
            }
            float angle = AngleBetween(forward, seen.Aim - view.Transform.Position);
            if (angle < bestAngle)
            {
                best = seen;
                bestAngle = angle;
            }
        }
        return best;
    }

    /// <summary>Learns how far the view turned for the last push, from the turn it made.</summary>
    private void Feel(Vector3 forward)
    {
        if (MathF.Abs(commandedYaw) > 0.5f)
        {
            float turned = Wrap(YawOf(forward) - YawOf(lastForward));
            float units = commandedYaw / degreesPerUnit;
            float felt = turned / units;
            if (felt > 0.2f && felt < 40f)
            {
                degreesPerUnit += (felt - degreesPerUnit) * 0.5f;
            }
        }
        commandedYaw = 0f;
    }

    private void Turn(BotHands hands, float yawDegrees, float pitchDegrees)
    {
        commandedYaw = yawDegrees;
        // Positive look x turns right; positive look y looks up, which lowers the pitch.
        hands.Look(new Vector2(yawDegrees, -pitchDegrees) / degreesPerUnit);
    }

    private static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    /// <summary>Degrees below the horizon, as the look code counts pitch.</summary>
    private static float PitchOf(Vector3 direction) => -MathF.Asin(Math.Clamp(direction.Y / direction.Length(), -1f, 1f)) * 180f / MathF.PI;

    private static float AngleBetween(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    /// <summary>The same turn within −180 to 180 degrees.</summary>
    private static float Wrap(float degrees) => EulerAngles.Wrap(degrees + 180f) - 180f;
}
