namespace Peregrine.Desktop.Autoplay.Bot;

/// <summary>The screen paths the bot reads and presses, as <c>UiPaths</c> names them: what a player finds by its place and caption.</summary>
internal static class BotPaths
{
    public const string FullScreenAd = "Ad Overlay/Full Screen Ad";
    public const string AdClose = "Full Screen Ad/Close";
    public const string AdCloseLabel = "Full Screen Ad/Close/Label";

    /// <summary>What the ad's close box says once it can be closed; before, it counts down.</summary>
    public const string AdClosable = "X";

    public const string MenuPlay = "MainPanel/Frame/Play";
    public const string MenuLoading = "LoadingPanel";
    public const string MapAttack = "LevelManagerPanel/Frame/Mission Card/Attack";

    public const string TaskPanel = "MissionTask";
    public const string TaskContinue = "MissionTask/Frame/Card/Continue";
    public const string PauseResume = "PausePanel/Frame/Card/Resume";
    public const string PauseSettings = "PausePanel/Frame/Card/Settings";
    public const string HudPause = "Pause/Button";

    /// <summary>The on-screen fire button, which shows only while automatic firing is off.</summary>
    public const string HudFire = "Fire Button";

    /// <summary>The arrow under the view that points at the gangster to find.</summary>
    public const string MarkerArrow = "Marker Arrow";

    public const string HudWeaponName = "Weapon Name";

    public const string AutomaticFiring = "SettingPanel/Frame/Card/Automatic Firing";
    public const string SettingsDone = "SettingPanel/Frame/Card/Back";
    public const string FailedPanel = "GameOverPanel";
    public const string FailedRestart = "GameOverPanel/Frame/Card/RESTART";
    public const string MissionLoading = "LoadingPanel";

    /// <summary>Buttons that put a notice or dialog away without doing anything else, in the order a player would try them.</summary>
    public static readonly string[] Dismissals = ["OK", "CLOSE", "Close", "STAY", "CANCEL"];

    public static string MapPin(int mission) => $"City Map/Mission {mission}/Button";

    public static string MapPinPlay(int mission) => $"City Map/Mission {mission}/Marker/Play";
}
