/*
 * Builds the page where keys are rebound, and returns the KeyBindingPage that runs it. Each group
 * in ControlActions.Sheets becomes a tab button and a sheet of rows, and a click on a key button
 * calls Listen with its row and slot. Tabs, tab faces and sheets share one index, which is also
 * what a tab passes to Show. The rows of all sheets go into a single list on the page, whichever
 * sheet is visible.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Scenes.Menu;
using Peregrine.Settings.Controls;
using Peregrine.Settings.Pages;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Settings;

/// <summary>
/// The key list: sheets of actions (moving and fighting; weapons; support items and the rest),
/// each action a row with its two key buttons, named after the action ("Jump/Key 1"), and a status line.
/// </summary>
internal static class ControlsPageBuilder
{
    /// <summary>
    /// Two columns make room for 20 actions on a sheet. A 21st (k = 20) would get the second column
    /// and y = 0, on top of k = 10.
    /// </summary>
    private const int RowsPerColumn = 10;
    private const float ColumnWidth = 520f;
    private const float FirstColumnX = 48f;
    private const float SecondColumnX = 612f;
    private const float RowsTop = 60f;
    private const float RowHeight = 40f;
    /// <summary>
    /// Caption and two keys must fit in ColumnWidth: 196 + 6 + 150 + 8 + 150 = 510 of 520.
    /// </summary>
    private const float CaptionWidth = 196f;
    private const float SlotWidth = 150f;
    private const float SlotHeight = 34f;
    private const float SheetTabWidth = 200f;

    public static KeyBindingPage Build(SceneObject page)
    {
        var keys = page.AddComponent<KeyBindingPage>();
        keys.TextColor = MenuStyle.Text;
        keys.ChangedColor = MenuStyle.Accent;
        keys.MissingColor = MenuStyle.Danger;
        var sheets = TabbedPagesBuilder.Add(page);
        var groups = ControlActions.Sheets;
        var faces = new Image[groups.Length];
        var sheetObjects = new SceneObject[groups.Length];
        var rows = new List<KeyRow>();
        for (int i = 0; i < groups.Length; i++)
        {
            var tab = Button(page, groups[i].Title, groups[i].Title, FirstColumnX + i * (SheetTabWidth + 12f), 4f, SheetTabWidth, 40f, ButtonStyle.Secondary, MenuStyle.Small);
            tab.OnClick.Add(sheets.Show, i);
            faces[i] = tab.Image!;
            var sheet = Box(page, "Keys " + (i + 1), 0f, RowsTop, SettingsPagesBuilder.CardWidth, RowsPerColumn * RowHeight);
            sheetObjects[i] = sheet;
            var actions = groups[i].Rows;
            for (int k = 0; k < actions.Length; k++)
            {
                // For example, k = 12 goes to the second column at y = 2 × 40 = 80.
                float x = k < RowsPerColumn ? FirstColumnX : SecondColumnX;
                rows.Add(Row(sheet, keys, actions[k].Name, actions[k].Caption, x, k % RowsPerColumn * RowHeight));
            }
        }
        // Fills what the tabs leave free, up to the second column's right edge at 1132: with three
        // sheets it starts at 684 and is 448 wide. Each added sheet takes 212 from it.
        Label(page, "Hint", "Click a key to change it, then press the new one.", FirstColumnX + groups.Length * (SheetTabWidth + 12f), 4f,
            SecondColumnX + ColumnWidth - FirstColumnX - groups.Length * (SheetTabWidth + 12f), 40f, MenuStyle.Small, MenuStyle.TextDim, TextAlignment.MiddleRight);
        keys.Rows = [.. rows];
        sheets.Pages = sheetObjects;
        sheets.TabFaces = faces;
        // Comes after Pages and TabFaces are set, since it picks the first sheet from them.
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
        // Made before the buttons because their click handlers capture it; the loop then puts a
        // text into each slot of the captions array.
        var keyRow = new KeyRow(name, caption, label, captions);
        for (int slot = 0; slot < captions.Length; slot++)
        {
            var button = Button(row, "Key " + (slot + 1), KeyBindingPage.EmptySlot, CaptionWidth + 6f + slot * (SlotWidth + 8f), 0f, SlotWidth, SlotHeight,
                ButtonStyle.Secondary, MenuStyle.Small);
            // Relies on the menu's button having a child named "Caption" with a Text; without it,
            // building the page fails here.
            captions[slot] = button.GameObject.FindChild("Caption")!.GetComponent<Text>()!;
            // A copy for each pass: the lambda would otherwise capture the loop variable itself,
            // and every button would pass its final value, one past the last slot.
            int chosen = slot;
            button.OnClick.Add(() => keys.Listen(keyRow, chosen));
        }
        return keyRow;
    }
}
