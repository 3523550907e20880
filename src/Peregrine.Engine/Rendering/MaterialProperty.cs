using System.Numerics;

namespace Peregrine.Engine.Rendering;

/// <summary>One named value of a material: a float (in <see cref="Value"/>.X), a colour or a texture.</summary>
public readonly record struct MaterialProperty(string Name, MaterialPropertyKind Kind, Vector4 Value, Texture? Texture);
