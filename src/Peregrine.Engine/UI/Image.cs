using Peregrine.Engine.Rendering;

namespace Peregrine.Engine.UI;

/// <summary>A picture, or a flat colour when it has no texture, stretched over its rectangle.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Texture? Texture { get; set; }

    /// <summary>The part drawn, from the left edge, 0 to 1: a horizontal bar.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
