using System.Numerics;

namespace Peregrine.Engine.UI;

/// <summary>One graphic to draw this frame, in draw order (later items on top).</summary>
public readonly struct UiDrawItem
{
    internal UiDrawItem(Graphic graphic, UiRect rect, Vector4 color, float scale)
    {
        Graphic = graphic;
        Rect = rect;
        Color = color;
        Scale = scale;
    }

    /// <summary>An <see cref="Image"/> or a <see cref="Text"/>.</summary>
    public Graphic Graphic { get; }

    /// <summary>Where to draw, in window pixels.</summary>
    public UiRect Rect { get; }

    /// <summary>The graphic's colour times its widget's state tint, each component within 0 to 1.</summary>
    public Vector4 Color { get; }

    /// <summary>Window pixels per reference unit of the graphic's canvas: a font size times this is pixels.</summary>
    public float Scale { get; }
}
