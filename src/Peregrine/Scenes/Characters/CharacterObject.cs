using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Animation;
using Peregrine.Engine.Core;
using Peregrine.Engine.Navigation;
using Peregrine.Engine.Physics;
using Peregrine.Engine.Rendering;

namespace Peregrine.Scenes.Characters;

/// <summary>What every character object starts with: its place, its figure and the animator whose parameter poses the figure.</summary>
internal static class CharacterObject
{
    public static SceneObject Create(Scene scene, string name, Vector3 position, float yaw, CharacterRole role, int variant, float height, bool armed)
    {
        var body = scene.CreateObject(name);
        body.Transform.SetPositionAndRotation(position, EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f)));
        var look = body.AddComponent<CharacterAppearance>();
        CharacterRoles.Dress(look, role);
        look.Variant = variant;
        look.Height = height;
        look.HoldsWeapon = armed;
        body.AddComponent<Animator>().StateParameter = CharacterRoles.PoseParameterOf(role);
        return body;
    }

    /// <summary>
    /// A navigation agent and the waypoint mover that steers it. A path given later starts when
    /// the mover is (re-)enabled, walking to its first point.
    /// </summary>
    public static WaypointMover AddWalker(SceneObject body)
    {
        body.AddComponent<NavAgent>().AngularSpeed = 360f;
        var mover = body.AddComponent<WaypointMover>();
        mover.StartOnEnable = true;
        mover.MoveToPathStart = true;
        return mover;
    }

    /// <summary>An upright capsule from the feet to the top of the head.</summary>
    public static CapsuleCollider AddStandingBody(SceneObject body, float height)
    {
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = height;
        capsule.Center = new Vector3(0f, height * 0.5f, 0f);
        return capsule;
    }
}
