using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Platform.Kit.Rig;

public sealed partial class ViewModelAnimator
{
    /// <summary>Off to the belt, out of view below and to the left, in weapon space.</summary>
    private static readonly Vector3 Belt = new(-0.16f, -0.42f, -0.02f);

    /// <summary>Over the right shoulder, where arrows are drawn from.</summary>
    private static readonly Vector3 Shoulder = new(0.12f, 0.42f, -0.4f);

    /// <summary>Under the shotgun's receiver, where shells go in.</summary>
    private static readonly Vector3 LoadingPort = new(0f, -0.04f, 0.09f);

    private static readonly MotionKey[] Resting = [new(0f, HandSpot.Rest, HandSpot.Rest, 0f, false, 0f, 0f)];

    /// <summary>The keys around this moment: of the reload under way, of the work after the last shot, or none.</summary>
    private (MotionKey From, MotionKey To, float Share) CurrentKeys(float now)
    {
        var weapon = Weapon!;
        var motion = Hold!.Motion;
        if (weapon.IsReloading)
        {
            if (weapon.IsLastReload)
            {
                float closing = (now - weapon.LastReloadStartTime - weapon.ReloadDuration) / MathF.Max(weapon.LastReloadDuration, 0.05f);
                return WeaponMotions.At(WeaponMotions.AfterShot(motion), closing);
            }
            return WeaponMotions.At(WeaponMotions.Reload(motion), (now - weapon.LastReloadStartTime) / MathF.Max(weapon.ReloadDuration, 0.05f));
        }
        float since = now - weapon.LastShotStartTime;
        if (weapon.Kind == WeaponKind.Gun && since >= 0f && since < weapon.FireInterval && weapon.BulletsLeft > 0)
        {
            return WeaponMotions.At(WeaponMotions.AfterShot(motion), since / weapon.FireInterval);
        }
        return (Resting[0], Resting[0], 0f);
    }

    private void PoseParts(MotionKey from, MotionKey to, float share, float now)
    {
        float bolt = Lerp(from.Bolt, to.Bolt, share);
        var motion = Hold!.Motion;
        if (caseDue && bolt > 0.85f)
        {
            caseDue = false;
            EjectCase();
        }
        if (Magazine is not null)
        {
            Magazine.LocalPosition = Vector3.Lerp(MagazineAt(from), MagazineAt(to), share);
        }
        if (Bolt is not null)
        {
            if (motion == WeaponMotion.BoltAction)
            {
                // Lifted through the first third, drawn back through the rest.
                float lift = MathF.Min(1f, bolt / 0.35f);
                float draw = MathF.Max(0f, (bolt - 0.35f) / 0.65f);
                Bolt.LocalRotation = boltRestRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lift * 60f * DegreesToRadians);
                Bolt.LocalPosition = boltRest - new Vector3(0f, 0f, 0.075f * draw);
            }
            else
            {
                Bolt.LocalPosition = boltRest - new Vector3(0f, 0f, 0.06f * bolt);
            }
        }
        if (Pump is not null)
        {
            Pump.LocalPosition = pumpRest - new Vector3(0f, 0f, 0.085f * bolt);
        }
        if (Slide is not null)
        {
            var weapon = Weapon!;
            float since = now - weapon.LastShotStartTime;
            float thrown = since is >= 0f and < 0.07f ? 1f - since / 0.07f : 0f;
            // An empty pistol's slide locks back until a reload runs it home.
            float locked = weapon.BulletsLeft == 0 && !weapon.IsReloading && weapon.ClipSize > 0 ? 1f : 0f;
            Slide.LocalPosition = slideRest - new Vector3(0f, 0f, 0.022f * MathF.Max(MathF.Max(bolt, thrown), locked));
        }
    }

    /// <summary>Where the magazine is at a key: down its well by the key's amount, or with the left hand wherever that is.</summary>
    private Vector3 MagazineAt(MotionKey key)
    {
        if (key.MagazineInHand)
        {
            return magazineRest + LeftSpot(key.Left).Position - LeftSpot(HandSpot.Magazine).Position;
        }
        var up = magazineRest - MagazineBottom;
        up = up.LengthSquared() > 1e-8f ? Vector3.Normalize(up) : Vector3.UnitY;
        return magazineRest - up * key.MagazineOut;
    }

    private void PoseHands(MotionKey from, MotionKey to, float share)
    {
        if (LeftHand is not null)
        {
            var (a, b) = (LeftSpot(from.Left), LeftSpot(to.Left));
            LeftHand.LocalPosition = Vector3.Lerp(a.Position, b.Position, share);
            LeftHand.LocalRotation = Quaternion.Slerp(a.Rotation, b.Rotation, share);
        }
        if (RightHand is not null)
        {
            var (a, b) = (RightSpot(from.Right), RightSpot(to.Right));
            RightHand.LocalPosition = Vector3.Lerp(a.Position, b.Position, share);
            RightHand.LocalRotation = Quaternion.Slerp(a.Rotation, b.Rotation, share);
        }
    }

    // A hand goes to a spot as a whole: it keeps its grip's shape and moves so what it held would sit there.
    private (Vector3 Position, Quaternion Rotation) LeftSpot(HandSpot spot)
    {
        var shift = leftRest - (Hold!.Left?.Centre ?? Vector3.Zero);
        return spot switch
        {
            HandSpot.Magazine => (MagazineBottom + shift, leftRestRotation),
            HandSpot.Pouch => (Belt, leftRestRotation),
            HandSpot.Bolt => (BoltHandle + shift, leftRestRotation),
            HandSpot.Port => (LoadingPort + shift, leftRestRotation),
            _ => (leftRest, leftRestRotation),
        };
    }

    private (Vector3 Position, Quaternion Rotation) RightSpot(HandSpot spot)
    {
        var shift = rightRest - (Hold!.Right?.Centre ?? Vector3.Zero);
        return spot switch
        {
            HandSpot.Bolt => (BoltHandle + shift * 0.6f, rightRestRotation),
            HandSpot.Quiver => (Shoulder, rightRestRotation),
            _ => (rightRest, rightRestRotation),
        };
    }

    /// <summary>
    /// Each sleeve runs from its hand's wrist, wherever the hand is, a forearm's length back
    /// towards its elbow; the elbow only says where the arm comes from, so the sleeve is never
    /// longer than a forearm and its end stays below the view. The elbows stay by the body while
    /// the weapon comes up to the eye, so aiming angles the forearms down and out of the line of
    /// view instead of laying a sleeve along it.
    /// </summary>
    private void PoseSleeves()
    {
        var hold = Hold!;
        var holder = Transform.Parent?.LocalPosition ?? hold.GripAt;
        Sleeve(RightForearm, RightHand, hold.RightElbow - holder);
        Sleeve(LeftForearm, LeftHand, hold.LeftElbow - holder);
    }

    private void Sleeve(Transform? forearm, Transform? hand, Vector3 elbow)
    {
        if (forearm is null || hand is null)
        {
            return;
        }
        var wrist = Transform.LocalPosition + Vector3.Transform(hand.LocalPosition, Transform.LocalRotation);
        var along = wrist - elbow;
        float length = along.Length();
        if (length < 1e-3f)
        {
            return;
        }
        var direction = along / length;
        length = MathF.Min(length, ForearmLength);
        forearm.LocalPosition = wrist - direction * length;
        forearm.LocalRotation = EulerAngles.LookRotation(direction, Vector3.UnitY);
        forearm.LocalScale = new Vector3(1f, 1f, length);
    }
}
