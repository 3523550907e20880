using System.Numerics;
using Peregrine.Content.Audio;
using Peregrine.Content.Lighting;
using Peregrine.Content.Missions.Format;
using Peregrine.Content.Models;
using Peregrine.Content.Models.City;
using Peregrine.Content.Models.Geometry;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit;
using Peregrine.Platform.Kit.Rig;

namespace Peregrine.Content.Missions.Level;

/// <summary>
/// What every part of a level's build shares: the file, the two roots, the assets, the wiring
/// and the record of what was built. Without assets the level is built for its bodies alone:
/// colliders, characters and behaviours, nothing drawn and nothing heard.
/// </summary>
internal sealed class LevelContext
{
    private readonly ModelPlacement? placement;
    private readonly Dictionary<string, Model> buildings = new(StringComparer.Ordinal);

    public LevelContext(Scene scene, MissionFile mission, KitAssets? assets, ModelLibrary models, LevelWiring wiring, BuiltLevel built)
    {
        Scene = scene;
        Mission = mission;
        Assets = assets;
        placement = assets?.Placement;
        Sounds = assets?.Sounds;
        Models = models;
        Wiring = wiring;
        Built = built;
        Materials = new LevelMaterials(scene.World.Graphics, assets?.Textures);
        Look = TimeOfDayLooks.For(MissionVocabulary.TimesOfDay[mission.TimeOfDay!]);
    }

    public Scene Scene { get; }

    public MissionFile Mission { get; }

    /// <summary>Models, textures and sounds; null for a level of bodies alone.</summary>
    public KitAssets? Assets { get; }

    public ModelLibrary Models { get; }

    public SoundBank? Sounds { get; }

    public LevelWiring Wiring { get; }

    public BuiltLevel Built { get; }

    public LevelMaterials Materials { get; }

    /// <summary>The sky, sun and night lights of the file's time of day.</summary>
    public TimeOfDayLook Look { get; }

    /// <summary>Lamps and windows are lit.</summary>
    public bool IsDark => Look.IsDark;

    /// <summary>Something is drawn: the level was built with its assets.</summary>
    public bool HasLooks => placement is not null;

    /// <summary>
    /// A block of <paramref name="floors"/> storeys on a footprint, shared by the level's blocks of
    /// that size and gone with the level: rows draw their widths at random, so a run-long cache
    /// would keep nearly every building of every mission played.
    /// </summary>
    public Model Building(int floors, float width, float depth, string facadeTexture)
    {
        string name = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Building/{floors}x{width}x{depth}/{facadeTexture}");
        if (!buildings.TryGetValue(name, out var model))
        {
            model = BuildingModel.Build(name, floors, width, depth, facadeTexture);
            buildings.Add(name, model);
        }
        return model;
    }

    /// <summary>A group of the setting, which stands from the start.</summary>
    public SceneObject SettingGroup(string name) => Built.Setting.CreateChild(name);

    /// <summary>A group of the mission's characters and objects, which go live with the mission.</summary>
    public SceneObject MissionGroup(string name) => Built.Root.CreateChild(name);

    public static Quaternion Yaw(float degrees) => EulerAngles.ToQuaternion(new Vector3(0f, degrees, 0f));

    /// <summary>A static object drawing <paramref name="mesh"/> with <paramref name="material"/> (drawing nothing without assets).</summary>
    public SceneObject StaticMesh(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation)
    {
        var o = parent.CreateChild(name);
        o.Transform.SetPositionAndRotation(position, rotation);
        if (HasLooks)
        {
            var renderer = o.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
            renderer.IsStatic = true;
        }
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

    /// <summary>Puts a model's parts under <paramref name="holder"/> on the default layer; returns the parts' holder, or null without assets.</summary>
    public SceneObject? Place(SceneObject holder, Model model) => placement?.Place(holder, model, KitLayers.Default);

    /// <summary>Places a generated model as static scenery on the default layer.</summary>
    public SceneObject StaticModel(SceneObject parent, string name, Model model, Vector3 position, Quaternion rotation)
    {
        var o = parent.CreateChild(name);
        o.Transform.SetPositionAndRotation(position, rotation);
        if (Place(o, model) is { } parts)
        {
            foreach (var renderer in parts.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                renderer.IsStatic = true;
            }
        }
        return o;
    }
}
