using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Scenes.Menu;
using Peregrine.Settings.Controls;
using Peregrine.Settings.Pages;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Settings;

/// <summary>
/// The key list: two sheets of actions (moving and fighting; weapons and the rest), each action
/// a row with its two key buttons, named after the action ("Jump/Key 1"), and a status line.
/// </summary>
internal static class ControlsPageBuilder
{
    private const int RowsPerColumn = 10;
    private const float ColumnWidth = 520f;
    private const float FirstColumnX = 48f;
    private const float SecondColumnX = 612f;
    private const float RowsTop = 60f;
    private const float RowHeight = 40f;
    private const float CaptionWidth = 196f;
    private const float SlotWidth = 150f;
    private const float SlotHeight = 34f;
    private const float SheetTabWidth = 250f;

    public static KeyBindingPage Build(SceneObject page)
    {
        var keys = page.AddComponent<KeyBindingPage>();
        keys.TextColor = MenuStyle.Text;
        keys.ChangedColor = MenuStyle.Accent;
        keys.MissingColor = MenuStyle.Danger;
        var sheets = TabbedPagesBuilder.Add(page);
        string[] captions = ["MOVE AND FIGHT", "WEAPONS AND MORE"];
        var faces = new Image[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            var tab = Button(page, captions[i], captions[i], FirstColumnX + i * (SheetTabWidth + 12f), 4f, SheetTabWidth, 40f, ButtonStyle.Secondary, MenuStyle.Small);
            tab.OnClick.Add(sheets.Show, i);
            faces[i] = tab.Image!;
        }
        Label(page, "Hint", "Click a key to change it, then press the new one.", SecondColumnX + 40f, 4f, ColumnWidth - 40f, 40f,
            MenuStyle.Small, MenuStyle.TextDim, TextAlignment.MiddleRight);

        var actions = ControlActions.Rows;
        var rows = new List<KeyRow>();
        var first = Box(page, "Keys 1", 0f, RowsTop, SettingsPagesBuilder.CardWidth, RowsPerColumn * RowHeight);
        var second = Box(page, "Keys 2", 0f, RowsTop, SettingsPagesBuilder.CardWidth, RowsPerColumn * RowHeight);
        for (int i = 0; i < actions.Length; i++)
        {
            bool isFirstSheet = i < ControlActions.FirstPageRows;
            int place = isFirstSheet ? i : i - ControlActions.FirstPageRows;
            float x = place < RowsPerColumn ? FirstColumnX : SecondColumnX;
            float y = place % RowsPerColumn * RowHeight;
            rows.Add(Row(isFirstSheet ? first : second, keys, actions[i].Name, actions[i].Caption, x, y));
        }
        keys.Rows = [.. rows];
        sheets.Pages = [first, second];
        sheets.TabFaces = faces;
        sheets.Show(0);
        keys.Status = Label(page, "Status", "", FirstColumnX, RowsTop + RowsPerColumn * RowHeight + 8f, SecondColumnX + ColumnWidth - FirstColumnX, 34f,
            MenuStyle.Body, MenuStyle.Accent, TextAlignment.MiddleLeft);
        return keys;
    }

    private static KeyRow Row(SceneObject sheet, KeyBindingPage keys, string name, string caption, float x, float y)
    {
        var row = Box(sheet, name, x, y, ColumnWidth, SlotHeight);
        var label = Label(row, "Caption", caption, 0f, 0f, CaptionWidth, SlotHeight, MenuStyle.Small + 2f, MenuStyle.Text);
        var captions = new Text[ControlBindings.SlotCount];
        var keyRow = new KeyRow(name, caption, label, captions);
        for (int slot = 0; slot < captions.Length; slot++)
        {
            var button = Button(row, "Key " + (slot + 1), KeyBindingPage.EmptySlot, CaptionWidth + 6f + slot * (SlotWidth + 8f), 0f, SlotWidth, SlotHeight,
                ButtonStyle.Secondary, MenuStyle.Small);
            captions[slot] = button.GameObject.FindChild("Caption")!.GetComponent<Text>()!;
            int chosen = slot;
            button.OnClick.Add(() => keys.Listen(keyRow, chosen));
        }
        return keyRow;
    }
}
