/*
 * Builds the basic pieces of the sample scenes: boxes and other primitives, posed characters, and
 * the player's pair of cameras with a rifle in view. Shape goes through Box and then swaps the
 * primitive, while Rifle puts its pieces together through Part. WeaponLayer ties the camera half
 * together: the rifle's objects are put on it, the world camera leaves it out and the weapon
 * camera draws nothing else.
 */
using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Animation;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Scenes.Samples;

/// <summary>Helpers the sample scenes lay their objects out with.</summary>
public static class SampleGeometry
{
    /// <summary>
    /// A layer index, not a mask: the cameras shift 1 by it, giving the bit value 256.
    /// </summary>
    public const int WeaponLayer = 8;

    /// <summary>
    /// The size goes straight into the local scale and the position is the centre, so a floor whose
    /// top should be at y = 0 needs its centre half a thickness lower, as with −0.05 for a height
    /// of 0.1.
    /// </summary>
    public static SceneObject Box(Scene scene, string name, Vector3 center, Vector3 size, Material material, bool isStatic = true, Vector2? tiling = null)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = center;
        o.Transform.LocalScale = size;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Primitive = PrimitiveKind.Cube;
        // Tiling goes onto a copy, so boxes of different sizes can share one source material
        // without changing each other's texture scale.
        renderer.Material = tiling is { } t ? WithTiling(material, t) : material;
        renderer.IsStatic = isStatic;
        return o;
    }

    public static SceneObject Shape(Scene scene, string name, PrimitiveKind kind, Vector3 center, Vector3 scale, Material material, bool isStatic = true)
    {
        var o = Box(scene, name, center, scale, material, isStatic);
        // Box has just added the renderer as a cube, so it is present here and only its primitive
        // has to change.
        o.GetComponent<MeshRenderer>()!.Primitive = kind;
        return o;
    }

    /// <summary>A character standing at <paramref name="position"/>, posed by <paramref name="pose"/>, walking a loop when given points.</summary>
    public static SceneObject Character(Scene scene, string name, CharacterRole role, Vector3 position, float yaw, int pose, int variant, Vector3[]? loop = null, float speed = 1.4f)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var look = o.AddComponent<CharacterAppearance>();
        CharacterRoles.Dress(look, role);
        look.Variant = variant;
        look.HoldsWeapon = role is CharacterRole.Gangster or CharacterRole.Police;
        // Varies height in four steps so a group doesn't look uniform: variants 0 to 3 give 1.72,
        // 1.76, 1.80 and 1.84, and variant 4 is back at 1.72.
        look.Height = 1.72f + variant % 4 * 0.04f;
        var animator = o.AddComponent<Animator>();
        string parameter = CharacterRoles.PoseParameterOf(role);
        // The name depends on the role, and the animator must read the same parameter that the
        // pose is written to, so both lines use the one variable.
        animator.StateParameter = parameter;
        animator.SetInteger(parameter, pose);
        if (loop is not null)
        {
            // The walker heads for the first point of the loop from wherever the character was
            // placed, so the starting position need not lie on the loop.
            var walker = o.AddComponent<SampleWalker>();
            walker.Points = loop;
            walker.Speed = speed;
        }
        return o;
    }

    /// <summary>
    /// The player's view: the world camera tagged "MainCamera", and a weapon camera drawing only
    /// the weapon layer over it with its own short far clip.
    /// </summary>
    public static (Camera World, Camera Weapon) PlayerCameras(Scene scene, Vector3 eye, float yaw, float pitch)
    {
        var head = scene.CreateObject("Main Camera");
        head.Tag = GraphicsSettings.MainCameraTag;
        head.Transform.Position = eye;
        head.Transform.EulerAngles = new Vector3(pitch, yaw, 0f);
        var world = head.AddComponent<Camera>();
        world.FieldOfView = 62f;
        world.NearClipPlane = 0.1f;
        world.FarClipPlane = 400f;
        // Everything except the weapon layer; without this the rifle would be drawn by both
        // cameras.
        world.CullingMask = ~(1 << WeaponLayer);

        var weaponView = head.CreateChild("Weapon Camera");
        var weapon = weaponView.AddComponent<Camera>();
        weapon.Depth = 1f;
        // Keeps the colours the world camera drew and clears only depth, so a wall close to the
        // player can't hide the rifle.
        weapon.ClearMode = CameraClearMode.DepthOnly;
        weapon.FieldOfView = 50f;
        weapon.NearClipPlane = 0.05f;
        weapon.FarClipPlane = 15f;
        weapon.CullingMask = 1 << WeaponLayer;
        Rifle(scene, weaponView, new Vector3(0.2f, -0.22f, 0.62f));
        return (world, weapon);
    }

    /// <summary>
    /// Carries over shader, colour, main texture and the new tiling only. Another property set on
    /// the source, such as Glow, doesn't reach the copy.
    /// </summary>
    public static Material WithTiling(Material material, Vector2 tiling)
    {
        var copy = new Material(material.Shader) { Color = material.Color, MainTexture = material.MainTexture, MainTextureScale = tiling };
        return copy;
    }

    private static void Rifle(Scene scene, SceneObject parent, Vector3 offset)
    {
        var graphics = scene.World.Graphics;
        var metal = graphics.CreateLitMaterial(new Vector4(0.16f, 0.17f, 0.18f, 1f));
        var wood = graphics.CreateLitMaterial(new Vector4(0.36f, 0.22f, 0.12f, 1f));
        var hands = graphics.CreateLitMaterial(new Vector4(0.25f, 0.27f, 0.2f, 1f));
        var gun = parent.CreateChild("Rifle");
        gun.Layer = WeaponLayer;
        gun.Transform.LocalPosition = offset;
        // Offsets are relative to the gun, with z running along the barrel: the stock lies behind
        // at −0.28 and the barrel ahead at 0.36.
        Part(gun, "Receiver", new Vector3(0f, 0f, 0f), new Vector3(0.06f, 0.09f, 0.36f), metal);
        Part(gun, "Barrel", new Vector3(0f, 0.015f, 0.36f), new Vector3(0.025f, 0.025f, 0.4f), metal);
        Part(gun, "Magazine", new Vector3(0f, -0.1f, 0.06f), new Vector3(0.04f, 0.14f, 0.07f), metal);
        Part(gun, "Stock", new Vector3(0f, -0.02f, -0.28f), new Vector3(0.05f, 0.1f, 0.22f), wood);
        Part(gun, "Handguard", new Vector3(0f, 0f, 0.22f), new Vector3(0.07f, 0.07f, 0.16f), wood);
        Part(gun, "Sight", new Vector3(0f, 0.07f, 0.02f), new Vector3(0.02f, 0.04f, 0.08f), metal);
        Part(gun, "Hand", new Vector3(-0.01f, -0.06f, 0.22f), new Vector3(0.08f, 0.06f, 0.1f), hands);
    }

    private static void Part(SceneObject parent, string name, Vector3 position, Vector3 size, Material material)
    {
        var o = parent.CreateChild(name);
        // Set on the piece itself, because this is the object with the renderer that the cameras'
        // masks select.
        o.Layer = WeaponLayer;
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = size;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Material = material;
    }
}
