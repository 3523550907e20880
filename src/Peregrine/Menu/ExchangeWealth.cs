using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.State;

namespace Peregrine.Menu;

/// <summary>
/// The exchange's progress bar, on the script manager and disabled until an exchange starts:
/// one unit per step, a step every <see cref="delay"/> seconds; when the bar is full the coins
/// are paid and the continue button shows.
/// </summary>
public sealed class ExchangeWealth : Behaviour
{
    private const float StepSeconds = 0.03f;
    private const float FullBar = 100f;

    /// <summary>Configured, but the controller is found by its tag.</summary>
    public SceneObject ScriptManagerObj = null!;
    public Slider TransactionSlider = null!;
    public Text SliderValueText = null!;
    public SceneObject ContinueButton = null!;
    public string ExchangeWealthStr = "";
    public float delay = StepSeconds;

    protected override void Start()
    {
        TransactionSlider.Value = 0f;
        ShowPercentage();
    }

    protected override void Update()
    {
        delay -= World.Time.DeltaTime;
        if (delay <= 0f)
        {
            SldierValues();
            delay = StepSeconds;
        }
    }

    /// <summary>One step of the bar.</summary>
    public void SldierValues()
    {
        TransactionSlider.Value += 1f;
        ShowPercentage();
        if (TransactionSlider.Value < FullBar)
        {
            return;
        }
        ContinueButton.SetActive(true);
        var menu = MainMenue.FindController(World);
        if (ExchangeWealthStr == "Cash")
        {
            menu.Coins = SaturatingCount.Add(menu.Coins, (long)menu.CoinPerCash * menu.Cash);
            menu.Cash = 0;
        }
        // Cash is stored before the flush, so a crash after it cannot pay the same cash twice.
        menu.CoinsTextFunc();
        menu.CashTextFunc();
        menu.DiamondTextFunc();
        delay = StepSeconds;
        Enabled = false;
    }

    private void ShowPercentage() => SliderValueText.Value = TransactionSlider.Value.ToString() + " % ";
}
