using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.UI;

/// <summary>
/// An on-screen stick: dragging from its centre feeds two named axes of the touch-control layer,
/// −1 to 1 with up positive, limited to the stick's circle; letting go returns them to 0.
/// </summary>
public sealed class TouchStick : Selectable
{
    [RuntimeState] private bool isHolding;

    /// <summary>The axis the sideways drag feeds; the scene names it.</summary>
    public string HorizontalAxis { get; set; } = "";

    /// <summary>The axis the up and down drag feeds.</summary>
    public string VerticalAxis { get; set; } = "";

    /// <summary>Moved with the drag, if the stick has one; its anchors should meet at the stick's centre.</summary>
    public RectLayout? Knob { get; set; }

    internal override bool IsFocusable => false;

    protected internal override void OnDisable() => Centre();

    internal override void PointerDown(Vector2 position) => Follow(position);

    internal override void PointerDrag(Vector2 position) => Follow(position);

    internal override void PointerUp() => Centre();

    private void Follow(Vector2 position)
    {
        float radius = MathF.Min(LayoutRect.Width, LayoutRect.Height) / 2f;
        if (radius <= 0f)
        {
            return;
        }
        var offset = (position - LayoutRect.Center) / radius;
        if (offset.LengthSquared() > 1f)
        {
            offset = Vector2.Normalize(offset);
        }
        isHolding = true;
        Feed(offset);
    }

    private void Centre()
    {
        if (isHolding)
        {
            isHolding = false;
            Feed(Vector2.Zero);
        }
    }

    private void Feed(Vector2 offset)
    {
        // Window y grows downwards; a stick pushed up reads positive.
        World.Input.SetAxis(HorizontalAxis, offset.X);
        World.Input.SetAxis(VerticalAxis, -offset.Y);
        if (Knob is not null)
        {
            float radius = MathF.Min(LayoutRect.Width, LayoutRect.Height) / 2f;
            Knob.AnchoredPosition = offset * radius / LayoutScale;
        }
    }
}
