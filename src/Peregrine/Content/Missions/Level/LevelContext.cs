using System.Numerics;
using Peregrine.Content.Missions.Format;
using Peregrine.Content.Models.Geometry;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit;
using Peregrine.Platform.Kit.Rig;

namespace Peregrine.Content.Missions.Level;

/// <summary>What every part of a level's build shares: the file, the root, the assets, the wiring and the record of what was built.</summary>
internal sealed class LevelContext
{
    public LevelContext(Scene scene, MissionFile mission, KitAssets assets, LevelWiring wiring, BuiltLevel built)
    {
        Scene = scene;
        Mission = mission;
        Assets = assets;
        Wiring = wiring;
        Built = built;
        Materials = new LevelMaterials(scene.World.Graphics, assets.Textures);
        IsDark = mission.TimeOfDay is "dusk" or "night";
    }

    public Scene Scene { get; }

    public MissionFile Mission { get; }

    public KitAssets Assets { get; }

    public ModelPlacement Placement => Assets.Placement;

    public LevelWiring Wiring { get; }

    public BuiltLevel Built { get; }

    public SceneObject Root => Built.Root;

    public LevelMaterials Materials { get; }

    /// <summary>Lamps and windows are lit.</summary>
    public bool IsDark { get; }

    public SceneObject Group(string name) => Root.CreateChild(name);

    public static Quaternion Yaw(float degrees) => EulerAngles.ToQuaternion(new Vector3(0f, degrees, 0f));

    /// <summary>A static object drawing <paramref name="mesh"/> with <paramref name="material"/>.</summary>
    public SceneObject StaticMesh(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation)
    {
        var o = parent.CreateChild(name);
        o.Transform.SetPositionAndRotation(position, rotation);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = true;
        return o;
    }

    /// <summary>A static box of <paramref name="surface"/>, textured true to size on every face, with its collider; <paramref name="base"/> is the middle of its bottom.</summary>
    public SceneObject SolidBox(SceneObject parent, string name, Vector3 @base, Vector3 size, Quaternion rotation, string surface, Vector4 tint, float glow = 0f)
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0f, size.Y / 2, 0f), size, LevelMaterials.MetresPerTile(surface));
        var box = StaticMesh(parent, name, builder.ToMesh(name), Materials.Surface(surface, tint, glow), @base, rotation);
        AddBox(box, new Vector3(0f, size.Y / 2, 0f), size);
        return box;
    }

    public static BoxCollider AddBox(SceneObject o, Vector3 centre, Vector3 size)
    {
        var box = o.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
        return box;
    }

    /// <summary>Places a generated model as static scenery on the default layer.</summary>
    public SceneObject StaticModel(SceneObject parent, string name, Models.Model model, Vector3 position, Quaternion rotation)
    {
        var o = parent.CreateChild(name);
        o.Transform.SetPositionAndRotation(position, rotation);
        Placement.Place(o, model, KitLayers.Default);
        foreach (var renderer in o.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.IsStatic = true;
        }
        return o;
    }
}
