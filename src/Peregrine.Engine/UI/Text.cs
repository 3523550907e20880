using System.Numerics;

namespace Peregrine.Engine.UI;

/// <summary>A text label. The backend draws it with its font; sizes are in the canvas's reference units.</summary>
public sealed class Text : Graphic
{
    public Text()
    {
        // Labels sit on buttons and panels; letting the pointer through to them is what a player expects.
        RaycastTarget = false;
    }

    public string Value { get; set; } = "";

    /// <summary>
    /// How many characters of <see cref="Value"/> are drawn, for text that types out. The lines are
    /// laid out for the whole value, so words do not jump as they fill in, and showing one more
    /// character makes no new string.
    /// </summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    public float FontSize { get; set; } = 24f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Break lines at the rectangle's width; otherwise the text runs on past it.</summary>
    public bool Wrap { get; set; } = true;

    public bool Bold { get; set; }

    /// <summary>The unwrapped size of <see cref="Value"/> in reference units, as the world's text measurer reports it.</summary>
    public Vector2 PreferredSize => World.Ui.TextMeasurer.Measure(Value, FontSize, Bold);
}
