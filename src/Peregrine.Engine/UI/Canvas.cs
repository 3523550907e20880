using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.UI;

/// <summary>
/// A screen layer covering the whole window. Its objects are laid out in reference units that
/// scale with the window; canvases draw by <see cref="SortOrder"/> (higher on top), then by age.
/// </summary>
public sealed class Canvas : Behaviour
{
    private float contentScale = 1f;

    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>0 scales with the window's width, 1 with its height; between them, a blend of the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 1f;

    /// <summary>
    /// The whole reference area stays inside the window: the layer scales by the tighter of width
    /// and height (overriding <see cref="MatchWidthOrHeight"/>), so a window narrower than the
    /// reference shrinks a centred layout rather than cutting off its sides.
    /// </summary>
    public bool FitsReference { get; set; }

    public int SortOrder { get; set; }

    /// <summary>Everything on the layer this many times its size (a HUD the player scales), 0.25 to 4.</summary>
    public float ContentScale
    {
        get => contentScale;
        set => contentScale = float.IsFinite(value) ? Math.Clamp(value, 0.25f, 4f) : contentScale;
    }

    /// <summary>Window pixels per reference unit, as of the last layout pass.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    internal long Age => CreationOrder;

    /// <summary>Pixels per reference unit for a window of this size.</summary>
    public float ScaleFor(int windowWidth, int windowHeight)
    {
        if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
        {
            return contentScale;
        }
        if (FitsReference)
        {
            return contentScale * MathF.Min(windowWidth / ReferenceResolution.X, windowHeight / ReferenceResolution.Y);
        }
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        // A blend in log space, so 2× wider and 2× taller both give 2× at any blend.
        return contentScale * MathF.Pow(windowWidth / ReferenceResolution.X, 1f - match) * MathF.Pow(windowHeight / ReferenceResolution.Y, match);
    }

    protected internal override void OnEnable() => World.Ui.Add(this);

    protected internal override void OnDisable() => World.Ui.Remove(this);
}
