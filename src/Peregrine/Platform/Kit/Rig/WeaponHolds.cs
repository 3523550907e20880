using System.Numerics;
using Peregrine.Content.Models;

namespace Peregrine.Platform.Kit.Rig;

/// <summary>How each weapon model is held, as a table (see <see cref="WeaponHold"/>).</summary>
public static class WeaponHolds
{
    // A right hand round a pistol grip whose middle is at (0, y, z), leaning back by lean per metre down it.
    private static HandGrip PistolGrip(float y, float z, float lean = 0.22f, float radius = 0.015f) =>
        new(ModelNames.RightHandGrip, new Vector3(0f, y, z), new Vector3(0f, -1f, -lean), new Vector3(1f, 0f, -0.35f), radius);

    // A left hand cupped under a handguard or pump of the radius given, the palm up, the fingers
    // reaching forward and up its right side, in line with a forearm that comes from low on the left;
    // held low, so the fingertips stay under the handguard's top and out of the sight picture.
    private static HandGrip Cradle(float y, float z, float radius) =>
        new(ModelNames.LeftHandCradle, new Vector3(-0.005f, y - 0.022f, z), new Vector3(0.56f, 0.11f, -0.82f), new Vector3(0.2f, -0.98f, 0f), radius);

    // The left forearm comes from low on the left, so it is seen from its side rather than end on.
    private static readonly WeaponHold Rifle = new(new Vector3(0.14f, -0.13f, 0.27f), new Vector3(0f, -3f, 0f), null, null, WeaponMotion.Magazine)
    {
        LeftElbow = new Vector3(-0.3f, -0.45f, 0.28f),
    };

    private static readonly Dictionary<string, WeaponHold> Holds = new(StringComparer.Ordinal)
    {
        [ModelNames.M1911] = new(new Vector3(0.11f, -0.1f, 0.44f), new Vector3(0f, -4f, 0f),
            PistolGrip(-0.04f, -0.034f, 0.25f, 0.014f),
            new HandGrip(ModelNames.LeftHandCradle, new Vector3(-0.006f, -0.05f, -0.016f), new Vector3(0f, -1f, -0.2f), new Vector3(-1f, -0.1f, 0.3f), 0.019f),
            WeaponMotion.Pistol)
        { LeftElbow = new Vector3(-0.12f, -0.42f, 0.0f), RightElbow = new Vector3(0.22f, -0.42f, -0.05f) },
        [ModelNames.Ak47] = Rifle with { Right = PistolGrip(-0.056f, -0.018f, 0.2f), Left = Cradle(0.012f, 0.25f, 0.025f) },
        [ModelNames.M4] = Rifle with { Right = PistolGrip(-0.045f, -0.035f), Left = Cradle(0.045f, 0.22f, 0.03f) },
        [ModelNames.Mp5] = Rifle with { GripAt = new Vector3(0.13f, -0.16f, 0.24f), Right = PistolGrip(-0.05f, -0.026f), Left = Cradle(0.03f, 0.24f, 0.027f) },
        [ModelNames.Shotgun] = Rifle with
        {
            GripAt = new Vector3(0.14f, -0.135f, 0.32f),
            // Round the lower half of the stock's wrist, so the wrist of the hand stays well under
            // the bead's line when the gun comes up to the eye.
            Right = new HandGrip(ModelNames.RightHandGrip, new Vector3(0f, -0.03f, -0.075f), new Vector3(0f, -1f, -0.45f), new Vector3(1f, 0f, -0.35f), 0.02f),
            Left = Cradle(0.004f, 0.35f, 0.025f),
            Motion = WeaponMotion.Pump,
        },
        [ModelNames.Sniper] = Rifle with { GripAt = new Vector3(0.15f, -0.17f, 0.16f), Right = PistolGrip(-0.05f, -0.065f, 0.5f), Left = Cradle(-0.01f, 0.22f, 0.025f), Motion = WeaponMotion.BoltAction },
        [ModelNames.Ksr29] = Rifle with { GripAt = new Vector3(0.15f, -0.17f, 0.16f), Right = PistolGrip(-0.062f, -0.075f, 0.18f), Left = Cradle(-0.005f, 0.3f, 0.03f), Motion = WeaponMotion.BoltAction },
        [ModelNames.Dragunove] = Rifle with { GripAt = new Vector3(0.15f, -0.16f, 0.18f), Right = PistolGrip(-0.02f, -0.185f), Left = Cradle(0.032f, 0.24f, 0.026f) },
        [ModelNames.Dmr] = Rifle with { GripAt = new Vector3(0.15f, -0.16f, 0.18f), Right = PistolGrip(-0.045f, -0.035f), Left = Cradle(0.045f, 0.28f, 0.031f) },
        [ModelNames.Knife] = new(new Vector3(0.16f, -0.17f, 0.42f), new Vector3(-8f, -22f, -60f),
            new HandGrip(ModelNames.RightHandFist, new Vector3(0f, -0.002f, 0.0f), new Vector3(0f, 0f, -1f), new Vector3(0.6f, 0.8f, 0f), 0.014f),
            null, WeaponMotion.Blade),
        [ModelNames.Bow] = new(new Vector3(-0.15f, -0.09f, 0.6f), new Vector3(0f, 2f, -14f),
            new HandGrip(ModelNames.RightHandHook, new Vector3(0f, 0f, -0.19f), new Vector3(0f, -1f, 0f), new Vector3(1f, 0f, 0f), 0.004f),
            new HandGrip(ModelNames.LeftHandFist, Vector3.Zero, new Vector3(0f, -1f, 0f), new Vector3(-1f, 0f, 0.2f), 0.018f),
            WeaponMotion.Bow)
        { LeftElbow = new Vector3(-0.34f, -0.36f, 0.3f), RightElbow = new Vector3(0.22f, -0.3f, -0.1f) },
        // The grenade rests in the right palm, the fingers closed round its front, so it shows
        // above the hand; a second hand over it made one lump of glove.
        [ModelNames.FragGrenade] = new(new Vector3(0.14f, -0.13f, 0.42f), new Vector3(0f, -10f, 0f),
            new HandGrip(ModelNames.RightHandBall, Vector3.Zero, new Vector3(-1f, 0f, 0.25f), new Vector3(0.35f, -1f, 0.2f), 0.032f),
            null, WeaponMotion.Throw),
    };

    /// <summary>The hold of <paramref name="modelName"/>; a model the table does not know is held as a rifle without hands.</summary>
    public static WeaponHold For(string modelName) => Holds.GetValueOrDefault(modelName, Rifle);
}
