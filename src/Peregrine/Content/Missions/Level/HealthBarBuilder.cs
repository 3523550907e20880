/*
 * Makes the slider and name label that show one character's health, and returns the slider for the
 * caller to keep up to date. The constructor takes the strip from the wiring and makes an inactive
 * group for bars that are not to be seen. Bar picks one of the two as parent, and a running count
 * of rows in the strip sets how far along the next one goes, so one builder must serve all the
 * bars of a level.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Content.Missions.Level;

/// <summary>
/// Health bars: a hostage's stands in the strip on the screen with its name, one under another;
/// a civilian's is kept off screen, since only its running out matters.
/// </summary>
internal sealed class HealthBarBuilder
{
    private const float RowHeight = 30f;
    private static readonly Vector2 BarSize = new(220f, 14f);
    private static readonly Vector4 Track = new(0.1f, 0.1f, 0.12f, 0.75f);
    private static readonly Vector4 Fill = new(0.86f, 0.22f, 0.18f, 0.95f);

    private readonly SceneObject? strip;
    private readonly SceneObject hidden;
    /// <summary>
    /// Rows placed in the strip so far; hidden bars leave it alone, so they make no gaps.
    /// </summary>
    private int shown;

    public HealthBarBuilder(LevelContext level)
    {
        strip = level.Wiring.HealthBarStrip;
        hidden = level.MissionGroup("Health Bars");
        hidden.SetActive(false);
    }

    public Slider Bar(string name, float health, bool onScreen)
    {
        // Without a strip, as in a level built for checking, even an on-screen bar goes to the
        // hidden group, and the caller still gets a working slider.
        var parent = onScreen && strip is not null ? strip : hidden;
        var row = parent.CreateChild(name + " Health");
        // The third visible row is offset by 2 * 30 = 60. The extra 150 of width holds the 140
        // wide name and a gap of 10 before the bar.
        row.AddComponent<RectLayout>().Place(new Vector2(0f, 0f), new Vector2(0f, shown * RowHeight), new Vector2(BarSize.X + 150f, RowHeight), Vector2.Zero);
        if (parent == strip)
        {
            shown++;
        }
        var label = row.CreateChild("Name");
        label.AddComponent<RectLayout>().Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(140f, RowHeight), new Vector2(0f, 0.5f));
        var text = label.AddComponent<Text>();
        text.Value = name;
        text.FontSize = 18f;
        text.Alignment = TextAlignment.MiddleLeft;
        var bar = row.CreateChild("Bar");
        bar.AddComponent<RectLayout>().Place(new Vector2(0f, 0.5f), new Vector2(150f, 0f), BarSize, new Vector2(0f, 0.5f));
        bar.AddComponent<Image>().Color = Track;
        var fill = bar.CreateChild("Fill");
        var fillRect = fill.AddComponent<RectLayout>();
        fillRect.AnchorMin = Vector2.Zero;
        // Both anchors are at x = 0 and the size is zero, so the fill has no width of its own
        // until the slider, given it as FillRect, sets its extent.
        fillRect.AnchorMax = new Vector2(0f, 1f);
        fillRect.Pivot = Vector2.Zero;
        fillRect.SizeDelta = Vector2.Zero;
        fill.AddComponent<Image>().Color = Fill;
        var slider = bar.AddComponent<Slider>();
        slider.Interactable = false;
        slider.MaxValue = health;
        slider.Value = health;
        slider.FillRect = fillRect;
        return slider;
    }
}
