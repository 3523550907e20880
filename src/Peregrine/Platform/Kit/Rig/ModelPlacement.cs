using Peregrine.Content.Models;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Platform.Kit.Rig;

/// <summary>Puts a generated model into a scene: one child object with a mesh renderer per part.</summary>
public sealed class ModelPlacement
{
    private readonly ModelLibrary models;
    private readonly TextureLibrary textures;
    private readonly Dictionary<string, Material> materials = new(StringComparer.Ordinal);
    private Material? untextured;

    public ModelPlacement(ModelLibrary models, TextureLibrary textures)
    {
        this.models = models;
        this.textures = textures;
    }

    public TextureLibrary Textures => textures;

    public ModelLibrary Models => models;

    public Model Model(string name) => models.Get(name);

    /// <summary>Adds <paramref name="modelName"/>'s parts under <paramref name="parent"/> on <paramref name="layer"/>.</summary>
    public SceneObject Place(SceneObject parent, string modelName, int layer) => Place(parent, models.Get(modelName), layer);

    /// <summary>Adds <paramref name="model"/>'s parts under <paramref name="parent"/> on <paramref name="layer"/>.</summary>
    public SceneObject Place(SceneObject parent, Model model, int layer)
    {
        var holder = parent.CreateChild(model.Name);
        holder.Layer = layer;
        var graphics = parent.World.Graphics;
        foreach (var part in model.Parts)
        {
            var piece = holder.CreateChild(part.Name);
            piece.Layer = layer;
            piece.Transform.LocalPosition = part.Offset;
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = part.Mesh;
            renderer.Material = MaterialFor(graphics, part.TextureName);
        }
        return holder;
    }

    private Material MaterialFor(GraphicsSettings graphics, string? textureName)
    {
        // Vertex colours carry the look; a white surface lets them through.
        if (textureName is null)
        {
            return untextured ??= graphics.CreateLitMaterial(System.Numerics.Vector4.One);
        }
        if (!materials.TryGetValue(textureName, out var material))
        {
            material = graphics.CreateLitMaterial(System.Numerics.Vector4.One, textures.Get(textureName));
            materials.Add(textureName, material);
        }
        return material;
    }
}
