using System.Globalization;

namespace Peregrine.Desktop.Autoplay.Bot;

/// <summary>
/// The support items, used as a careful player uses them, by what the HUD shows: armour when its
/// bar is under half (each mission brings its own, so it goes on early), a medical kit when health
/// runs low, extra time when the clock nears zero with gangsters left, ammunition when the rifle's
/// reserve is spent. An item whose count reads 0 is left alone.
/// </summary>
internal sealed class SupportUse
{
    // Between two uses of one item, so its effect shows on the HUD before the bot judges again.
    private const double Pause = 3;
    private const float LowHealthShare = 0.35f;
    private const int LastSeconds = 30;

    private readonly Dictionary<string, double> lastUse = new(StringComparer.Ordinal);

    /// <summary>Items used in this mission.</summary>
    public int Uses { get; private set; }

    /// <summary>Taps the one item wanted now, if any; true when it did.</summary>
    public bool Act(BotEyes eyes, BotHands hands)
    {
        bool gangstersLeft = Number(eyes.Read(BotPaths.HudEnemiesLeft)) > 0;
        return (eyes.Fill(BotPaths.HudArmour) < 0.5f && Use(eyes, hands, BotPaths.SupportArmour))
            || (eyes.Fill(BotPaths.HudHealth) < LowHealthShare && Use(eyes, hands, BotPaths.SupportMedicKit))
            || (gangstersLeft && Seconds(eyes.Read(BotPaths.HudClock)) is < LastSeconds && Use(eyes, hands, BotPaths.SupportExtraTime))
            || (Number(eyes.Read(BotPaths.HudCarriedRounds)) == 0 && Use(eyes, hands, BotPaths.SupportAmmo));
    }

    private bool Use(BotEyes eyes, BotHands hands, string item)
    {
        if (Number(eyes.Read(item + "/" + BotPaths.SupportCount)) is not > 0
            || (lastUse.TryGetValue(item, out double at) && eyes.GameTime - at < Pause)
            || eyes.Pressable(item) is not { } button)
        {
            return false;
        }
        hands.Tap(button);
        lastUse[item] = eyes.GameTime;
        Uses++;
        return true;
    }

    private static int? Number(string? label) =>
        int.TryParse(label, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : null;

    /// <summary>The clock's "m:ss" in seconds.</summary>
    private static int? Seconds(string? clock)
    {
        int colon = clock?.IndexOf(':') ?? -1;
        return colon > 0 && Number(clock![..colon]) is { } minutes && Number(clock[(colon + 1)..]) is { } seconds ? minutes * 60 + seconds : null;
    }
}
