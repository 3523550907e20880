using System.Numerics;
using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Rendering;

/// <summary>A value an effect shader reads, with what it gets when the material does not set it (textures default to white).</summary>
internal readonly record struct EffectUniform(string Name, MaterialPropertyKind Kind, Vector4 Default)
{
    public static EffectUniform Float(string name, float value) => new(name, MaterialPropertyKind.Float, new Vector4(value, 0f, 0f, 0f));

    public static EffectUniform Color(string name, Vector4 value) => new(name, MaterialPropertyKind.Color, value);

    public static EffectUniform Texture(string name) => new(name, MaterialPropertyKind.Texture, Vector4.One);
}
