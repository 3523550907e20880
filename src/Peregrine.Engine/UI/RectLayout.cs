using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.UI;

/// <summary>
/// Where a screen object sits inside its parent's rectangle. Anchors are fractions of the parent
/// (0,0 top-left, 1,1 bottom-right); the rectangle spans the anchors plus <see cref="SizeDelta"/>,
/// and its <see cref="Pivot"/> sits at <see cref="AnchoredPosition"/> from the anchors' matching
/// point. Offsets and sizes are in the canvas's reference units; y grows downwards. An object
/// without a layout fills its parent.
/// </summary>
public sealed class RectLayout : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size added to the anchors' span: the size itself when the anchors meet, a margin when they stretch.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rectangle in window pixels as of the last layout pass.</summary>
    [RuntimeState] internal UiRect ResolvedRect;

    public UiRect ScreenRect => ResolvedRect;

    /// <summary>Fills the parent, less <paramref name="inset"/> reference units on every side.</summary>
    public RectLayout Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
        return this;
    }

    /// <summary>A box of <paramref name="size"/> whose pivot sits <paramref name="position"/> away from one anchor point of the parent.</summary>
    public RectLayout Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>The rectangle inside <paramref name="parent"/> (pixels) at <paramref name="scale"/> pixels per reference unit.</summary>
    public UiRect Resolve(UiRect parent, float scale)
    {
        float minX = parent.X + parent.Width * AnchorMin.X;
        float minY = parent.Y + parent.Height * AnchorMin.Y;
        float maxX = parent.X + parent.Width * AnchorMax.X;
        float maxY = parent.Y + parent.Height * AnchorMax.Y;
        float width = maxX - minX + SizeDelta.X * scale;
        float height = maxY - minY + SizeDelta.Y * scale;
        float pivotX = minX + (maxX - minX) * Pivot.X + AnchoredPosition.X * scale;
        float pivotY = minY + (maxY - minY) * Pivot.Y + AnchoredPosition.Y * scale;
        return new UiRect(pivotX - width * Pivot.X, pivotY - height * Pivot.Y, width, height);
    }
}
