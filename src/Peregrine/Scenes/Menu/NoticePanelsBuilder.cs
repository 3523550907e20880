/*
 * Builds the menu's small dialogs and stores each panel in a field of the menu controller. Notice
 * makes a hidden dialog and returns its buttons in caption order, each paired with the panel, and
 * Build then binds handlers by index. The congratulations card has no buttons, so it is assembled
 * directly from a panel, a frame and a card.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Menu;

/// <summary>The small dialogs: not enough coins, nothing to exchange, weapon locked, quit, page not opened, congratulations.</summary>
internal static class NoticePanelsBuilder
{
    private const float Width = 560f;
    private const float Height = 280f;

    public static void Build(MenuBuild build)
    {
        var menu = build.Menu;
        // This dialog and the next share NotEnoughCoinsFunc; the string argument tells it which
        // one was answered.
        menu.DonotEnoughCoinsPanel = Notice(build, "DonotEnoughCoinsPanel", "NOT ENOUGH COINS",
            "Win missions, claim rewards or exchange cash to earn more.", ("OK", ButtonStyle.Primary))[0].Bind(menu.NotEnoughCoinsFunc, "NotEnoughCoins");
        menu.NotEnoughResourcesPanel = Notice(build, "NotEnoughResourcesPanel", "NOTHING TO EXCHANGE",
            "You have no cash to turn into coins. Claim the cash bonus on the main screen.", ("OK", ButtonStyle.Primary))[0].Bind(menu.NotEnoughCoinsFunc, "NotEnoughResources");

        // The array is kept because both buttons need a handler: index 0 is CLOSE and index 1 is
        // GO TO STORE.
        var unequipped = Notice(build, "UnEquipedPanel", "WEAPON LOCKED",
            "Buy this weapon in the store to equip it.", ("CLOSE", ButtonStyle.Secondary), ("GO TO STORE", ButtonStyle.Primary));
        menu.UnEquipedPanel = unequipped[0].Bind(menu.BackFunc, "UnEquipedPanelBack");
        unequipped[1].OnClick.Add(menu.StoreUnEquipedPanelFunc);

        var quit = Notice(build, "QuitPanel", "QUIT PEREGRINE?", "Your progress is saved.", ("STAY", ButtonStyle.Secondary), ("QUIT", ButtonStyle.Danger));
        // Both buttons call QuiteFunc, STAY with 0 and QUIT with 1.
        menu.QuitPanel = quit[0].Bind(menu.QuiteFunc, 0);
        quit[1].OnClick.Add(menu.QuiteFunc, 1);

        menu.NetworkError = Notice(build, "NetworkError", "COULD NOT OPEN THE PAGE",
            "Your browser did not open it. Check your connection and try again.", ("OK", ButtonStyle.Primary))[0].Bind(menu.DeActivateNetworkImgFunc);

        var toast = Panel(build.Ui, "CongragulationsImg");
        var frame = Frame(toast);
        // Centred across the frame at x = (1280 - 480) / 2 = 400, with no dim layer behind it.
        var card = Card(frame, "Card", (MenuStyle.ReferenceWidth - 480f) / 2f, 96f, 480f, 120f, MenuStyle.Success);
        Label(card, "Title", "CONGRATULATIONS!", 0f, 14f, 480f, 50f, MenuStyle.Heading, MenuStyle.Text, TextAlignment.MiddleCenter, bold: true);
        Label(card, "Message", "Your cash is now coins.", 0f, 62f, 480f, 40f, MenuStyle.Body, MenuStyle.Text, TextAlignment.MiddleCenter);
        menu.CongragulationsImg = toast;
    }

    /// <summary>
    /// Needs at least one button, since made[0] is read below and an empty list would throw.
    /// </summary>
    private static NoticeButton[] Notice(MenuBuild build, string name, string title, string message, params (string Caption, ButtonStyle Style)[] buttons)
    {
        var card = Dialog(build.Ui, name, title, message, Width, Height, out var panel);
        // One button is 200 wide at x = 180; two take 200 + 24 + 200 = 424 and start at x = 68.
        var made = DialogButtons(card, Width, Height, buttons);
        // The first button is the one that leaves things as they were.
        Navigation(made[0], made[0]);
        var result = new NoticeButton[made.Length];
        for (int i = 0; i < made.Length; i++)
        {
            result[i] = new NoticeButton(panel, made[i]);
        }
        return result;
    }
}
