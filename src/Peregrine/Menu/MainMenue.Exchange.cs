/*
 * Runs the menu's side of turning cash into coins. ExchangeWealthFunc checks the balances and
 * enables the ExchangeWealth behaviour, which then fills its bar frame by frame, pays the coins
 * and disables itself; ContinueFunc clears up for the next run. The finders reach both behaviours
 * through the object tagged ScriptManagerTag and throw if it or the component is missing.
 */
using Peregrine.Engine.Core;

namespace Peregrine.Menu;

public sealed partial class MainMenue
{
    private const string CashExchange = "Cash";
    private const string NotEnoughResources = "NotEnoughResources";
    private const float CongratulationsSeconds = 0.5f;

    /// <summary>Starts turning the balance named by <paramref name="str"/> ("Cash") into coins.</summary>
    public void ExchangeWealthFunc(string str)
    {
        PlayClick();
        // An exchange with no cash would fill its bar and congratulate the player on nothing.
        if ((Diamonds == 0 && Cash == 0) || (str == CashExchange && Cash <= 0))
        {
            // Replacing the argument steers the two tests below: with 5 diamonds and 0 cash,
            // "Cash" becomes NotEnoughResources and only that panel opens.
            str = NotEnoughResources;
        }
        if (str == CashExchange)
        {
            TransactionPanel.SetActive(true);
            var exchange = FindExchange();
            exchange.Enabled = true;
            // Read when the bar fills: the payout happens only if it equals "Cash", and it uses
            // the cash held at that moment.
            exchange.ExchangeWealthStr = CashExchange;
        }
        if (str == NotEnoughResources)
        {
            NotEnoughResourcesPanel.SetActive(true);
        }
    }

    /// <summary>Closes a finished exchange.</summary>
    public void ContinueFunc()
    {
        PlayClick();
        Invoke(nameof(UnActivateCongratulationsImgFunc), CongratulationsSeconds);
        TransactionPanel.SetActive(false);
        DonotEnoughCoinsPanel.SetActive(false);
        var exchange = FindExchange();
        // A bar left at 100 would make the next exchange pay on its first step.
        exchange.TransactionSlider.Value = 0f;
        exchange.ContinueButton.SetActive(false);
        exchange.Enabled = false;
    }

    private ExchangeWealth FindExchange() =>
        FindScriptManager().GetComponent<ExchangeWealth>()
        ?? throw new InvalidOperationException("The script manager has no exchange.");

    internal static MainMenue FindController(World world) =>
        FindScriptManager(world).GetComponent<MainMenue>()
        ?? throw new InvalidOperationException("The script manager has no menu controller.");

    private SceneObject FindScriptManager() => FindScriptManager(World);

    private static SceneObject FindScriptManager(World world) =>
        world.FindWithTag(ScriptManagerTag)
        ?? throw new InvalidOperationException($"No active object is tagged '{ScriptManagerTag}'.");
}
