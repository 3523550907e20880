using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Menu;

/// <summary>The exchange dialog: the bar the exchange fills, its percentage and the continue button.</summary>
internal static class ExchangePanelBuilder
{
    private const float Width = 580f;
    private const float Height = 320f;

    public static void Build(MenuBuild build, ExchangeWealth exchange)
    {
        var menu = build.Menu;
        var card = Dialog(build.Ui, "TransactionPanel", "EXCHANGING CASH",
            "Every unit of cash becomes " + menu.CoinPerCash + " coins.", Width, Height, out var panel);
        menu.TransactionPanel = panel;
        exchange.ScriptManagerObj = menu.GameObject;
        exchange.TransactionSlider = ProgressBar(card, "Progress", 48f, 136f, Width - 96f, 22f, 100f);
        exchange.TransactionSlider.WholeNumbers = true;
        exchange.SliderValueText = Label(card, "Percentage", "0 % ", 48f, 166f, Width - 96f, 36f, MenuStyle.Heading, MenuStyle.Text, TextAlignment.MiddleCenter, bold: true);
        var proceed = DialogButtons(card, Width, Height, ("CONTINUE", ButtonStyle.Primary))[0];
        proceed.OnClick.Add(menu.ContinueFunc);
        // The congratulations show on continue; the controller hides them half a second later.
        proceed.OnClick.Add(ShowCongratulations(menu));
        // Shown once the exchange is done, it is the way out: Escape and B press it too.
        Navigation(proceed, proceed);
        proceed.GameObject.SetActive(false);
        exchange.ContinueButton = proceed.GameObject;
    }

    private static Action ShowCongratulations(MainMenue menu) => () => menu.CongragulationsImg.SetActive(true);
}
