using Peregrine.Content.Audio;
using Peregrine.Content.Models;
using Peregrine.Content.Textures;

namespace Peregrine.Platform.Kit.Rig;

/// <summary>The generated models, textures and sounds a built player and its templates use.</summary>
public sealed class KitAssets
{
    public KitAssets(ModelLibrary models, TextureLibrary textures, SoundBank sounds)
    {
        Placement = new ModelPlacement(models, textures);
        Sounds = sounds;
    }

    public ModelPlacement Placement { get; }

    public TextureLibrary Textures => Placement.Textures;

    public SoundBank Sounds { get; }
}
