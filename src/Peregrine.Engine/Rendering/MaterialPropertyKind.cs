/*
 * Says which field of a MaterialProperty counts; Material's typed getters fall back on a mismatch.
 */
namespace Peregrine.Engine.Rendering;

public enum MaterialPropertyKind
{
    Float,
    Color,
    Texture,
}
