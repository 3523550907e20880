/*
 * Assembles one weapon's view model as a small tree of objects and wires it to its animator. The
 * holder carries the weapon's offset from the eye, the motion object under it is what the animator
 * moves, and the weapon's parts and hands hang below that. Build looks up the hold and the model
 * by the same name, fills the animator's references, then adds hands, bow string or muzzle effects
 * as the hold, weapon kind and anchors allow. It ends by handing the holder to the weapon as its
 * model.
 */
using System.Numerics;
using Peregrine.Content.Models;
using Peregrine.Content.Models.Weapons;
using Peregrine.Content.Particles;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit.Motion;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Platform.Kit.Rig;

/// <summary>
/// Builds a weapon's first-person view model under its object: the holder the weapon raises and
/// aims, the animated object under it with the weapon's parts, the gloved hands that hold it and
/// the sleeves up to the elbows, the muzzle's flash and light, and the spent cases.
/// </summary>
public static class ViewModelBuilder
{
    private static readonly Vector4 FlashLight = new(1f, 0.72f, 0.38f, 1f);
    private static readonly Vector4 StringColour = new(0.85f, 0.83f, 0.78f, 1f);

    /// <summary>Builds the view model of <paramref name="modelName"/> and hands it to <paramref name="weapon"/> (its model, muzzle flash and aim offset).</summary>
    public static SceneObject Build(SceneObject weaponObject, Weapon weapon, string modelName, ModelPlacement models, CharacterMotor? motor)
    {
        var hold = WeaponHolds.For(modelName);
        var model = models.Model(modelName);
        var holder = Child(weaponObject, "View Model");
        holder.Transform.LocalPosition = hold.GripAt;
        // The animator overwrites this object's local position and rotation every frame, so the
        // grip offset has to sit on the holder above it or it would be lost.
        var motion = Child(holder, "Motion");
        var parts = models.Place(motion, modelName, KitLayers.Player).Transform;
        var animator = motion.AddComponent<ViewModelAnimator>();
        animator.Weapon = weapon;
        animator.Hold = hold;
        animator.Motor = motor;
        animator.Magazine = parts.Find(WeaponPartNames.Magazine);
        animator.Slide = parts.Find(WeaponPartNames.Slide);
        animator.Bolt = parts.Find(WeaponPartNames.Bolt);
        animator.Pump = parts.Find(WeaponPartNames.Pump);
        animator.Arrow = parts.Find(WeaponPartNames.Arrow);
        animator.RestString = parts.Find(WeaponPartNames.String);
        animator.Pin = parts.Find(WeaponPartNames.Pin);
        MarkWorkPoints(animator, model);
        // A name the table lacks gets the rifle hold, which has no hands, so this block and the
        // next are skipped and the animator's hand references stay null.
        if (hold.Right is { } right)
        {
            (animator.RightHand, animator.RightForearm) = Hand(models, motion, holder, right, left: false);
        }
        if (hold.Left is { } left)
        {
            (animator.LeftHand, animator.LeftForearm) = Hand(models, motion, holder, left, left: true);
        }
        if (hold.Motion == WeaponMotion.Bow)
        {
            var material = weaponObject.World.Graphics.CreateLitMaterial(StringColour);
            animator.UpperString = StringPiece(parts.Owner, "Drawn String Upper", material);
            animator.LowerString = StringPiece(parts.Owner, "Drawn String Lower", material);
            animator.UpperTip = BowModel.UpperTip;
            animator.LowerTip = BowModel.LowerTip;
        }
        if (model.Anchors.TryGetValue(AnchorNames.Muzzle, out var muzzlePoint) && weapon.Kind == WeaponKind.Gun)
        {
            var muzzle = Child(parts.Owner, "Muzzle Flash");
            muzzle.Transform.LocalPosition = muzzlePoint;
            var flash = ParticlePresets.Apply(muzzle.AddComponent<ParticleEmitter>(), ParticlePreset.MuzzleFlash);
            flash.BurstCount = 0;
            weapon.MuzzleFlash = flash;
            weapon.MuzzleFlashParticles = 2;
            var smoke = Child(parts.Owner, "Muzzle Smoke");
            smoke.Transform.LocalPosition = muzzlePoint;
            animator.MuzzleSmoke = ParticlePresets.Apply(smoke.AddComponent<ParticleEmitter>(), ParticlePreset.MuzzleSmoke);
            animator.MuzzleSmoke.BurstCount = 0;
            var light = muzzle.AddComponent<PointLight>();
            light.Color = FlashLight;
            // Dark until a shot: the animator sets the intensity each frame, fading it to zero
            // over 0.06 seconds. At 0.03 seconds the default 2.2 has dropped to 1.1.
            light.Intensity = 0f;
            light.Range = 7f;
            animator.MuzzleLight = light;
            // Spent cases fly in the world, where the world camera sees them land.
            var cases = weaponObject.CreateChild("Spent Cases");
            // Its object comes from CreateChild rather than Child, so it is not put on the Player
            // layer. The animator passes each case a world-space port position.
            animator.Cases = ParticlePresets.Apply(cases.AddComponent<ParticleEmitter>(), ParticlePreset.Case);
            animator.Cases.MaxParticles = 24;
        }
        // The offset cancels grip plus sight across and up: a grip at (0.11, -0.1) with a sight at
        // (0, 0.05) gives (-0.11, 0.05), which sums to zero.
        if (model.Anchors.TryGetValue(AnchorNames.Sight, out var sight))
        {
            // Zoomed, the sight comes onto the line of view, a little nearer the eye, and the post
            // in its notch or ring is the aiming mark: a crosshair over it would hide the post.
            weapon.AimOffset = new Vector3(-(hold.GripAt.X + sight.X), -(hold.GripAt.Y + sight.Y), -0.03f);
            weapon.ShowZoomedCrosshair = false;
        }
        weapon.Model = holder;
        return holder;
    }

    /// <summary>
    /// Derives the hands' targets from each part's mesh bounds, shifted by the part's offset into
    /// weapon space. A point whose part is absent stays at zero.
    /// </summary>
    private static void MarkWorkPoints(ViewModelAnimator animator, Model model)
    {
        foreach (var part in model.Parts)
        {
            var (min, max) = part.Mesh.Bounds();
            switch (part.Name)
            {
                case WeaponPartNames.Magazine:
                    animator.MagazineBottom = part.Offset + new Vector3((min.X + max.X) / 2, min.Y, (min.Z + max.Z) / 2);
                    break;
                case WeaponPartNames.Bolt:
                    animator.BoltHandle = part.Offset + (min + max) / 2;
                    break;
                case WeaponPartNames.Slide:
                    // A slide shares the bolt's field, so with both parts the later in the list
                    // wins. The point is on the slide's top, 2 cm forward of its rear edge, as -Z
                    // is backwards.
                    animator.BoltHandle = part.Offset + new Vector3(0f, max.Y, min.Z + 0.02f);
                    break;
            }
        }
        // Without this anchor the point is the zero vector, so cases leave from the weapon's
        // origin.
        animator.Ejection = model.Anchors.GetValueOrDefault(AnchorNames.Ejection);
    }

    /// <summary>
    /// The hand goes under the moving object and keeps its grip pose, which the animator's Start
    /// records as the rest pose. The forearm goes under the holder and gets no pose here, because
    /// the animator places it after the hands each frame.
    /// </summary>
    private static (Transform Hand, Transform Forearm) Hand(ModelPlacement models, SceneObject motion, SceneObject holder, HandGrip grip, bool left)
    {
        var hand = models.Place(motion, grip.ModelName, KitLayers.Player);
        var (wrist, rotation) = grip.Placement(left);
        hand.Transform.LocalPosition = wrist;
        hand.Transform.LocalRotation = rotation;
        var forearm = models.Place(holder, ModelNames.Forearm, KitLayers.Player);
        return (hand.Transform, forearm.Transform);
    }

    private static Transform StringPiece(SceneObject parent, string name, Material material)
    {
        var piece = Child(parent, name);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Primitive = PrimitiveKind.Cylinder;
        renderer.Material = material;
        // Starts hidden, with no length or position set, since both depend on where the drawing
        // hand is.
        piece.SetActive(false);
        return piece.Transform;
    }

    /// <summary>
    /// The camera's wall check for leaning masks out the Player layer, so objects made here do not
    /// stop a lean.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = parent.CreateChild(name);
        child.Layer = KitLayers.Player;
        return child;
    }
}
