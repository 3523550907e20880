using System.Numerics;
using Peregrine.Content.Models.Geometry;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Npc;
using Peregrine.Platform.Kit;

namespace Peregrine.Scenes.Characters;

/// <summary>
/// The marker arrow: a flat arrow below the middle of the player's view, drawn by the weapon camera
/// over the world, that points at the first soldier tagged "Target". It is seen from a little
/// above, so a soldier ahead shows as an arrow pointing up the screen.
/// </summary>
public static class MarkerArrowBuilder
{
    /// <summary>
    /// In front of the eye and down, in the lower middle of the weapon camera's view: above the
    /// hands on a pistol's grip and the left hand under a rifle's handguard, which hid it lower down.
    /// </summary>
    public static readonly Vector3 ViewPoint = new(0f, -0.22f, 1.1f);

    /// <summary>
    /// Builds the arrow on the player's <paramref name="camera"/>. The arrow looks for its soldier
    /// when it starts: given the <paramref name="level"/> root whose characters go live later, it
    /// is placed under that root, so it starts with them, and follows a point on the camera.
    /// </summary>
    public static Arrow Build(SceneObject camera, SceneObject? level = null)
    {
        SceneObject marker;
        if (level is null)
        {
            marker = camera.CreateChild("Marker Arrow");
            marker.Transform.LocalPosition = ViewPoint;
        }
        else
        {
            var point = camera.CreateChild("Marker Arrow Point");
            point.Transform.LocalPosition = ViewPoint;
            marker = level.CreateChild("Marker Arrow");
            marker.AddComponent<TargetPos>().Target = point;
        }
        marker.Layer = KitLayers.Player;
        var renderer = marker.AddComponent<MeshRenderer>();
        renderer.Mesh = ArrowMesh();
        var material = camera.World.Graphics.CreateLitMaterial(new Vector4(1f, 0.3f, 0.12f, 1f));
        // Half its own colour whatever the light, so it reads on a night street.
        material.Glow = 0.5f;
        renderer.Material = material;
        return marker.AddComponent<Arrow>();
    }

    /// <summary>Whether <paramref name="level"/> holds a soldier tagged "Target" for the arrow to point at.</summary>
    public static bool HasMarkedSoldier(SceneObject level)
    {
        foreach (var soldier in level.GetComponentsInChildren<SoldierController>(includeInactive: true))
        {
            if (soldier.CompareTag(SoldierController.AlertTag))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A flat arrow lying in its object's horizontal plane, pointing along +z, about a third of a metre long.</summary>
    private static Mesh ArrowMesh()
    {
        Vector2[] outline =
        [
            new(0.17f, 0f), new(0.04f, 0.1f), new(0.04f, 0.038f), new(-0.15f, 0.038f),
            new(-0.15f, -0.038f), new(0.04f, -0.038f), new(0.04f, -0.1f),
        ];
        var b = new MeshBuilder();
        // The builder extrudes an outline of (z, y) across x; turned a quarter about z, it lies flat, 2 cm thick.
        using (b.Push(Matrix4x4.CreateRotationZ(MathF.PI / 2f)))
        {
            b.AddExtrusion(outline, 0.02f);
        }
        return b.ToMesh("Marker Arrow");
    }
}
