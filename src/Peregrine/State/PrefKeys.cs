namespace Peregrine.State;

/// <summary>
/// Every key of the saved progress, letter for letter (case and spaces matter). Each key is
/// always written with the type noted beside it.
/// </summary>
public static class PrefKeys
{
    // Progress and currencies.
    public const string LevelCompletes = "LevelCompletes";      // int
    public const string PlayerCoins = "PlayerCoins";            // int
    public const string PlayerCash = "PlayerCash";              // int
    public const string PlayerDiamonds = "PlayerDiamonds";      // int, written but never read

    // Settings.
    public const string MusicValue = "MusicValue";                      // float
    public const string SoundValue = "SoundValue";                      // float
    public const string GameSensitivityFinal = "GameSensitivityFinal";  // float
    public const string AutomaticFiringbool = "AutomaticFiringbool";    // int

    // Weapons. The store identifiers double as keys.
    public const string CurrentWeapon = "CurrentWeapon";    // string
    public const string WeaponName = "WeaponName";          // string
    public const string Sniper1 = "Sniper_1";               // int
    public const string Sniper2 = "Sniper_2";               // int
    public const string Sniper3 = "Sniper_3";               // int
    public const string M1911 = "M1911";                    // int
    public const string Shotgun = "Shotgun";                // int
    public const string MP5 = "MP5";                        // int
    public const string AK47 = "AK47";                      // int
    public const string M4 = "M4";                          // int
    public const string Sniper = "Sniper";                  // int
    public const string FragGrenade = "Frag Grenade";       // int
    public const string FragGrenadeTally = "Frag Grenade_1"; // int

    // Mission support items.
    public const string AirStrikeSupport = "AirStrikeSupport";  // int
    public const string HeliStrikeSupport = "HeliStrikeSupport"; // int
    public const string ExtraTime = "ExtraTime";                // int
    public const string BodyArmourShield = "BodyArmourShield";  // int
    public const string Ammo = "Ammo";                          // int
    public const string MedicalKit = "MedicalKit";              // int

    // Navigation and timers.
    public const string PlaymodeStore = "PlaymodeStore";                // int
    public const string DelayTime = "DelayTime";                        // float
    public const string RewardDelayTime = "RewardDelayTime";            // float
    public const string CoinsRewardDelayTime = "CoinsRewardDelayTime";  // float

    /// <summary>Written by the kit's pause menu; nothing reads it.</summary>
    public const string GameType = "Game Type"; // int

    /// <summary>The three sniper identifiers, in store order.</summary>
    public static readonly string[] Snipers = [Sniper1, Sniper2, Sniper3];

    /// <summary>The weapons store's identifiers, each the name of its display object and its purchase flag.</summary>
    public static readonly string[] StoreWeapons = [M1911, Shotgun, MP5, AK47, M4, Sniper, FragGrenade];
}
