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
    public const string MapWeapons = "LevelManagerPanel/Frame/Mission Card/Weapons";
    public const string MenuStore = "MainPanel/Frame/Store";
    public const string TopBarBack = "Top Bar/Back";
    public const string MenuSettings = "MainPanel/Frame/Settings";
    public const string MenuUnlocked = "MainPanel/Frame/Unlocked";
    public const string SettingsReset = "SettingPanel/Frame/Card/Reset";
    public const string ResetConfirm = "ResetConfirmPanel/Frame/Card/RESET";
    public const string MenuCoins = "Top Bar/Coins/Value";
    public const string StoreRifles = "Snipers Tab";
    public const string SniperPage = "Sniper Page";
    public const string SniperPrice = "Sniper Page/Price";
    public const string SniperName = "Sniper Page/Name";
    public const string SniperBuy = "Sniper Page/Buy";
    public const string SniperPlay = "Sniper Page/Play";

    public const string TaskPanel = "MissionTask";
    public const string TaskContinue = "MissionTask/Frame/Card/Continue";
    public const string PauseResume = "PausePanel/Frame/Card/Resume";
    public const string PauseSettings = "PausePanel/Frame/Card/Settings";
    public const string HudPause = "Pause/Button";

    /// <summary>The arrow under the view that points at the gangster to find.</summary>
    public const string MarkerArrow = "Marker Arrow";

    public const string HudWeaponName = "Weapon Name";
    public const string HudEnemiesLeft = "Enemies Left";
    public const string HudClock = "Clock";
    public const string HudHealth = "Health/Bar";
    public const string HudArmour = "Armour/Bar";
    public const string HudCarriedRounds = "Carried Rounds";

    public const string SupportArmour = "Support/Body Armour";
    public const string SupportMedicKit = "Support/Health Refill";
    public const string SupportExtraTime = "Support/Extra Time";
    public const string SupportAmmo = "Support/Ammo";

    /// <summary>The count label on each support item's button.</summary>
    public const string SupportCount = "Count";

    public const string AutomaticFiring = "SettingPanel/Frame/Card/Automatic Firing";
    public const string SettingsDone = "SettingPanel/Frame/Card/Back";
    public const string FailedPanel = "GameOverPanel";
    public const string FailedRestart = "GameOverPanel/Frame/Card/RESTART";
    public const string MissionLoading = "LoadingPanel";
    public const string StoreOfferBack = "UnEquipedPanel/Frame/Card/BACK";
    public const string CompletePanel = "MissionCompletePanel";
    public const string CompleteNext = "MissionCompletePanel/Frame/Card/NEXT";
    public const string CompleteHome = "MissionCompletePanel/Frame/Card/HOME";
    public const string CompleteCoins = "MissionCompletePanel/Frame/Card/Coins/Value";
    public const string CampaignCompleteHome = "CampaignCompletePanel/Frame/Card/TO THE MENU";

    /// <summary>Buttons that put a notice or dialog away without doing anything else, in the order a player would try them.</summary>
    public static readonly string[] Dismissals = ["OK", "CLOSE", "Close", "STAY", "CANCEL"];

    public static string RifleThumbnail(string rifle) => "Rifle Card/" + rifle;

    /// <summary>The lock over a rifle's thumbnail, shown while it is not owned.</summary>
    public static string RifleLock(string rifle) => "Rifle Card/" + rifle + "/Lock";

    public static string MapPin(int mission) => $"City Map/Mission {mission}/Button";

    public static string MapPinPlay(int mission) => $"City Map/Mission {mission}/Marker/Play";
}
