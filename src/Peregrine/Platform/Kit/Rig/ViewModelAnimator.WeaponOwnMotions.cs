using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.View;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Platform.Kit.Rig;

public sealed partial class ViewModelAnimator
{
    /// <summary>How far back a full draw pulls the string, in metres: to just short of the eye.</summary>
    private const float FullDraw = 0.2f;

    private static readonly Vector3 BowNock = new(0f, 0f, -0.19f);

    // The knife's slash: the wind-up and the end of the cut, as turns (degrees) and shifts (metres).
    private static readonly Vector3 WindUpTurn = new(-15f, 30f, 20f), WindUp = new(0.03f, 0.05f, 0.01f);
    private static readonly Vector3 SlashTurn = new(20f, -60f, -15f), Slash = new(-0.18f, -0.06f, 0.14f);

    /// <summary>What only some weapons do: the bow's string and arrow, the knife's swing and guard, the grenade's pin and wind-up.</summary>
    private void PoseSpecial(float now)
    {
        switch (Hold!.Motion)
        {
            case WeaponMotion.Bow:
                PoseBow(now);
                break;
            case WeaponMotion.Blade:
                PoseBlade(now);
                break;
            case WeaponMotion.Throw:
                PoseThrow();
                break;
        }
    }

    private void PoseBow(float now)
    {
        var weapon = Weapon!;
        float draw = weapon.DrawStrength;
        var pulled = new Vector3(0f, 0f, -FullDraw * draw);
        if (RightHand is not null)
        {
            RightHand.LocalPosition += pulled;
        }
        bool nocked = weapon.BulletsLeft > 0
            || (weapon.IsReloading && now - weapon.LastReloadStartTime > weapon.ReloadDuration * 0.7f);
        if (Arrow is not null)
        {
            Arrow.LocalPosition = arrowRest + pulled;
            Arrow.Owner.SetActive(nocked);
        }
        bool drawn = draw > 0.01f;
        RestString?.Owner.SetActive(!drawn);
        var nock = BowNock + pulled;
        StringPiece(UpperString, UpperTip, nock, drawn);
        StringPiece(LowerString, LowerTip, nock, drawn);
        // Holding a full draw trembles a little.
        Transform.LocalPosition += new Vector3(MathF.Sin(now * 23f), MathF.Cos(now * 19f), 0f) * (0.0012f * draw * draw);
    }

    private static void StringPiece(Transform? piece, Vector3 tip, Vector3 nock, bool shown)
    {
        if (piece is null)
        {
            return;
        }
        piece.Owner.SetActive(shown);
        if (!shown)
        {
            return;
        }
        var along = nock - tip;
        float length = along.Length();
        piece.LocalPosition = (tip + nock) * 0.5f;
        piece.LocalRotation = FromUp(along / length);
        // A cylinder primitive is two units tall and one across.
        piece.LocalScale = new Vector3(0.003f, length * 0.5f, 0.003f);
    }

    private void PoseBlade(float now)
    {
        var weapon = Weapon!;
        if (weapon.Inventory.Player is IZoomState { IsZoomed: true } && weapon.BlockOnZoom)
        {
            // The guard: the blade stood up before the body, a little out from it, so the fist
            // stays its own size rather than filling the view.
            Transform.LocalRotation *= Euler(-5f, 8f, 38f);
            Transform.LocalPosition += new Vector3(-0.06f, 0.05f, 0.08f);
            return;
        }
        if (!weapon.IsMeleeActive)
        {
            return;
        }
        float u = Math.Clamp((now - weapon.LastShotStartTime) / MathF.Max(weapon.FireInterval, 0.05f), 0f, 1f);
        // Drawn back and up, slashed across and down, brought back; the wind-up stays out from the
        // eye, so the fist does not swell to fill the corner of the view.
        var (angles, offset) = u < 0.2f
            ? (Vector3.Lerp(Vector3.Zero, WindUpTurn, Ease(u / 0.2f)), Vector3.Lerp(Vector3.Zero, WindUp, Ease(u / 0.2f)))
            : u < 0.45f
                ? (Vector3.Lerp(WindUpTurn, SlashTurn, Smooth((u - 0.2f) / 0.25f)), Vector3.Lerp(WindUp, Slash, Smooth((u - 0.2f) / 0.25f)))
                : (Vector3.Lerp(SlashTurn, Vector3.Zero, Smooth((u - 0.45f) / 0.55f)), Vector3.Lerp(Slash, Vector3.Zero, Smooth((u - 0.45f) / 0.55f)));
        Transform.LocalRotation *= Euler(angles.X, angles.Y, angles.Z);
        Transform.LocalPosition += offset;
    }

    private void PoseThrow()
    {
        bool pulled = Weapon!.IsPinPulled;
        Pin?.Owner.SetActive(!pulled);
        // The pin is out: the throwing arm draws back.
        if (!pulled)
        {
            return;
        }
        Transform.LocalRotation *= Euler(-28f, 10f, 10f);
        Transform.LocalPosition += new Vector3(0.05f, 0.09f, -0.12f);
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>The rotation that turns +y onto <paramref name="direction"/>.</summary>
    private static Quaternion FromUp(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        float dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f);
        if (axis.LengthSquared() < 1e-10f)
        {
            return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
