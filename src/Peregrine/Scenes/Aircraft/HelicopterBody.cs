using System.Numerics;
using Peregrine.Content.Audio;
using Peregrine.Content.Models;
using Peregrine.Content.Models.Vehicles;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Platform.Kit;
using Peregrine.Platform.Kit.Rig;

namespace Peregrine.Scenes.Aircraft;

/// <summary>
/// A helicopter as every sequence uses it: the model on its skids with turning rotors, a hull that
/// bullets stop at (on a child, so the helicopter's own object keeps its colliders for the scene's
/// volumes), the rotor's sound, and a kinematic body so that moving it reports what it touches.
/// </summary>
public static class HelicopterBody
{
    public const string HullName = "Hull";

    /// <summary>The cabin without the tail boom, so riders at the open doors stay in sight.</summary>
    public static readonly Vector3 HullCentre = new(0f, 1.6f, 0.6f);
    public static readonly Vector3 HullSize = new(1.7f, 1.9f, 4.2f);

    /// <summary>Where a missile hangs on each side, in the helicopter's space.</summary>
    public static readonly Vector3 LeftRail = new(-1.55f, 1.15f, 0.9f);
    public static readonly Vector3 RightRail = new(1.55f, 1.15f, 0.9f);

    private const float MainRotorTurns = 5f;
    private const float TailRotorTurns = 9f;
    private const float RotorHearingDistance = 25f;

    public static SceneObject Build(SceneObject parent, string name, Vector3 at, float yaw, KitAssets? assets)
    {
        var heli = parent.CreateChild(name);
        heli.Transform.SetPositionAndRotation(at, EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f)));
        if (assets?.Placement is { } models)
        {
            var model = models.Model(ModelNames.Helicopter);
            var parts = models.Place(heli, ModelNames.Helicopter, KitLayers.Default);
            foreach (var part in model.Parts)
            {
                if (part.Spins && parts.FindChild(part.Name) is { } rotor)
                {
                    var spin = rotor.AddComponent<RotorSpin>();
                    spin.Axis = part.SpinAxis;
                    spin.TurnsPerSecond = part.Name == HelicopterModel.TailRotorPart ? TailRotorTurns : MainRotorTurns;
                }
            }
        }
        var hull = heli.CreateChild(HullName).AddComponent<BoxCollider>();
        hull.Center = HullCentre;
        hull.Size = HullSize;
        var body = heli.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var rotorSound = heli.AddComponent<AudioSource>();
        rotorSound.Clip = assets?.Sounds.Get(SoundNames.HelicopterRotor);
        rotorSound.Loop = true;
        rotorSound.PlayOnAwake = true;
        rotorSound.SpatialBlend = 1f;
        rotorSound.MinDistance = RotorHearingDistance;
        return heli;
    }
}
