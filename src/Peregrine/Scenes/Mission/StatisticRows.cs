using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Scenes.Menu;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Mission;

/// <summary>The rows of figures on the pause, completion and failure cards: a caption on the left, its value on the right.</summary>
internal static class StatisticRows
{
    public const float RowHeight = 40f;
    private const float Inset = 48f;
    private const float ValueWidth = 128f;

    /// <summary>A row across a card of <paramref name="width"/>, at <paramref name="y"/>, which moves on a row.</summary>
    public static Text Row(SceneObject card, string caption, float width, ref float y, string value = "")
    {
        var row = Box(card, caption, Inset, y, width - 2f * Inset, RowHeight - 6f);
        Fill(row, MenuStyle.Panel);
        Label(row, "Caption", caption, 16f, 0f, width - 2f * Inset - ValueWidth - 32f, RowHeight - 6f, MenuStyle.Body, MenuStyle.TextDim);
        y += RowHeight;
        return Label(row, "Value", value, width - 2f * Inset - ValueWidth - 16f, 0f, ValueWidth, RowHeight - 6f, MenuStyle.Body, MenuStyle.Text,
            TextAlignment.MiddleRight, bold: true);
    }
}
