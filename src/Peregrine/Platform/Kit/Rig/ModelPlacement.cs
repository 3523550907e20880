using Peregrine.Content.Models;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Platform.Kit.Rig;

/// <summary>Puts a generated model into a scene: one child object with a mesh renderer per part.</summary>
public sealed class ModelPlacement
{
    /// <summary>
    /// The share of their own colour the player's hands and weapon show whatever the light: held
    /// in the shade of the body, they would otherwise sink to black on a night street.
    /// </summary>
    private const float HeldGlow = 0.3f;

    private readonly ModelLibrary models;
    private readonly TextureLibrary textures;
    private readonly Dictionary<(string? Texture, SurfaceFinish Finish, bool Held), Material> materials = new();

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
            renderer.Material = MaterialFor(graphics, part, held: layer == KitLayers.Player);
        }
        return holder;
    }

    /// <summary>One material per texture and finish, and for the first-person view, shared by every part that has them.</summary>
    private Material MaterialFor(GraphicsSettings graphics, ModelPart part, bool held)
    {
        var key = (part.TextureName, part.Finish, held);
        if (materials.TryGetValue(key, out var material))
        {
            return material;
        }
        var look = SurfaceFinishes.Of(part.Finish);
        // Vertex colours carry the hue; a white or near-white surface lets them through.
        string? textureName = part.TextureName ?? look.TextureName;
        material = graphics.CreateLitMaterial(System.Numerics.Vector4.One, textureName is null ? null : textures.Get(textureName));
        material.Specular = look.Specular;
        material.Smoothness = look.Smoothness;
        material.Glow = held ? HeldGlow : 0f;
        if (part.TextureName is null && look.TextureName is not null)
        {
            material.MainTextureScale = new System.Numerics.Vector2(look.RepeatsPerMetre);
            material.Relief = look.Relief;
        }
        materials.Add(key, material);
        return material;
    }
}
