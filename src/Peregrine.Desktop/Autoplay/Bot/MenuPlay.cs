namespace Peregrine.Desktop.Autoplay.Bot;

/// <summary>
/// The bot in the menu, on its way into a mission: the map, the mission's pin, its play tag. A
/// notice in the way is put away; the loading screen is waited out.
/// </summary>
internal sealed class MenuPlay
{
    public void Act(BotEyes eyes, BotHands hands, int mission)
    {
        if (eyes.IsShown(BotPaths.MenuLoading))
        {
            return;
        }
        if (TapFirst(eyes, hands, BotPaths.MapPinPlay(mission), BotPaths.MapPin(mission), BotPaths.MenuPlay))
        {
            return;
        }
        // A notice in the way is put away; a screen in the way is left by its back button.
        if (!TapFirst(eyes, hands, BotPaths.Dismissals))
        {
            TapFirst(eyes, hands, BotPaths.TopBarBack);
        }
    }

    /// <summary>Taps the first of <paramref name="paths"/> a tap would reach now; false when none would.</summary>
    public static bool TapFirst(BotEyes eyes, BotHands hands, params string[] paths)
    {
        foreach (var path in paths)
        {
            if (eyes.Pressable(path) is { } at)
            {
                hands.Tap(at);
                return true;
            }
        }
        return false;
    }
}
