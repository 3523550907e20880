using Peregrine.State;

namespace Peregrine.Menu;

public sealed partial class MainMenue
{
    /// <summary>
    /// Buys one medical kit for <see cref="MedicalKitPrice"/> coins: the store's only source of the
    /// health refills a mission spends.
    /// </summary>
    public void BuyMedicalKitFunc()
    {
        PlayClick();
        int kits = MedicalKitCount();
        // A count already at its limit takes no more kits, and so no coins for them.
        if (kits == int.MaxValue)
        {
            return;
        }
        if (Coins < MedicalKitPrice)
        {
            DonotEnoughCoinsPanel.SetActive(true);
            return;
        }
        Coins -= MedicalKitPrice;
        Prefs.SetInt(PrefKeys.MedicalKit, kits + 1);
        CoinsTextFunc();
        ShowMedicalKits();
    }

    private void ShowMedicalKits() => MedicalKitText.Value = MedicalKitCount().ToString();

    private int MedicalKitCount() => Prefs.GetInt(PrefKeys.MedicalKit, PrefDefaults.MedicalKit);
}
