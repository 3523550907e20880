using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Autoplay.Bot;

/// <summary>
/// Turns the view by the look input. How far a push turns it the bot learns by watching the view
/// turn, as a player gets the feel of a mouse; the zoom and the settings change it.
/// </summary>
internal sealed class LookControl
{
    // Degrees per unit of look input before the bot has felt it: the look sensitivity's default.
    private const float FirstFeel = 4f;
    private const float LargestTurn = 12f;

    private float degreesPerUnit = FirstFeel;
    private float commandedYaw;
    private Vector3 lastForward;

    /// <summary>
    /// The widest the view has been, as the player first sees it: unzoomed. The settings choose it,
    /// so it is learnt, not assumed.
    /// </summary>
    public float UnzoomedView { get; private set; }

    /// <summary>The view is narrowed, by the zoom or on its way in or out.</summary>
    public bool IsZoomed(Camera view) => view.FieldOfView < UnzoomedView - 1f;

    /// <summary>Call once a frame before turning: learns from how far the last push turned the view.</summary>
    public void Watch(Camera view)
    {
        var forward = view.Transform.Forward;
        UnzoomedView = MathF.Max(UnzoomedView, view.FieldOfView);
        if (MathF.Abs(commandedYaw) > 0.5f)
        {
            float turned = Wrap(YawOf(forward) - YawOf(lastForward));
            float felt = turned / (commandedYaw / degreesPerUnit);
            if (felt > 0.2f && felt < 40f)
            {
                degreesPerUnit += (felt - degreesPerUnit) * 0.5f;
            }
        }
        commandedYaw = 0f;
        lastForward = forward;
    }

    /// <summary>Turns <paramref name="share"/> of the way to <paramref name="direction"/> this frame; returns how many degrees are left.</summary>
    public float TurnToward(BotHands hands, Camera view, Vector3 direction, float share = 0.5f)
    {
        var forward = view.Transform.Forward;
        float yaw = Wrap(YawOf(direction) - YawOf(forward));
        float pitch = PitchOf(direction) - PitchOf(forward);
        Turn(hands, yaw * share, pitch * share);
        return MathF.Sqrt(yaw * yaw + pitch * pitch);
    }

    /// <summary>
    /// Follows a point that moves: half the way to where it is now, plus how far it moved since the
    /// last frame (<paramref name="before"/> is where it was then), so the view keeps up with it
    /// instead of trailing it. Returns how many degrees are left to where it is now.
    /// </summary>
    public float Track(BotHands hands, Camera view, Vector3 direction, Vector3 before)
    {
        var forward = view.Transform.Forward;
        float yaw = Wrap(YawOf(direction) - YawOf(forward));
        float pitch = PitchOf(direction) - PitchOf(forward);
        Turn(hands, yaw * 0.5f + Wrap(YawOf(direction) - YawOf(before)), pitch * 0.5f + PitchOf(direction) - PitchOf(before));
        return MathF.Sqrt(yaw * yaw + pitch * pitch);
    }

    /// <summary>Turns right by <paramref name="yawDegrees"/> and down by <paramref name="pitchDegrees"/>, each at most <see cref="LargestTurn"/>.</summary>
    public void Turn(BotHands hands, float yawDegrees, float pitchDegrees)
    {
        yawDegrees = Math.Clamp(yawDegrees, -LargestTurn, LargestTurn);
        pitchDegrees = Math.Clamp(pitchDegrees, -LargestTurn, LargestTurn);
        commandedYaw = yawDegrees;
        // Positive look x turns right; positive look y looks up, which lowers the pitch.
        hands.Look(new Vector2(yawDegrees, -pitchDegrees) / degreesPerUnit);
    }

    /// <summary>Degrees turned right of +z.</summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    /// <summary>Degrees below the horizon, as the look code counts pitch.</summary>
    public static float PitchOf(Vector3 direction) => -MathF.Asin(Math.Clamp(direction.Y / direction.Length(), -1f, 1f)) * 180f / MathF.PI;

    /// <summary>The horizontal direction <paramref name="yawDegrees"/> right of +z.</summary>
    public static Vector3 Heading(float yawDegrees)
    {
        float radians = yawDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }

    /// <summary>The direction <paramref name="yawDegrees"/> right of +z, <paramref name="pitchDegrees"/> below the horizon.</summary>
    public static Vector3 Direction(float yawDegrees, float pitchDegrees)
    {
        float pitch = pitchDegrees * MathF.PI / 180f;
        return Heading(yawDegrees) * MathF.Cos(pitch) - Vector3.UnitY * MathF.Sin(pitch);
    }

    public static float AngleBetween(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    /// <summary>The same turn within −180 to 180 degrees.</summary>
    public static float Wrap(float degrees) => EulerAngles.Wrap(degrees + 180f) - 180f;
}
