using System.Numerics;
using Peregrine.State;

namespace Peregrine.Scenes.Menu;

/// <summary>What the menu scene sells and pays: the rifles, the store weapons, the exchange and the rewards.</summary>
internal static class MenuCatalog
{
    public const int MissionCount = Content.Missions.MissionCatalog.Count;

    public const int CoinPerCash = 10;
    public const int MedicalKitPrice = 250;
    public const int FreeCoinsReward = 50;
    public const float FreeCoinsSeconds = 120f;
    public const int CashReward = 10;
    public const float CashRewardSeconds = 300f;

    public static readonly SniperEntry[] Snipers =
    [
        new(PrefKeys.Sniper1, "Sniper_1 Store", 0, "Dragunove", Damage: 62, Range: 70, Zoom: 4, Stability: 55),
        new(PrefKeys.Sniper2, "Sniper_2 Store", 1500, "DMR", Damage: 74, Range: 82, Zoom: 6, Stability: 68),
        new(PrefKeys.Sniper3, "Sniper_3 Store", 3000, "KSR-29", Damage: 93, Range: 96, Zoom: 8, Stability: 79),
    ];

    /// <summary>In slot order. Statistics are (range, damage, fire rate), the order the store reads them in.</summary>
    public static readonly StoreWeaponEntry[] StoreWeapons =
    [
        new(PrefKeys.M1911, "Pistol", 0, new Vector3(28, 34, 42)),
        new(PrefKeys.Shotgun, "Shotgun", 800, new Vector3(14, 86, 22)),
        new(PrefKeys.MP5, "Submachine gun", 1200, new Vector3(38, 41, 88)),
        new(PrefKeys.AK47, "Assault rifle", 0, new Vector3(58, 62, 71)),
        new(PrefKeys.M4, "Carbine", 2000, new Vector3(64, 57, 82)),
        new(PrefKeys.Sniper, "Sniper rifle", 2500, new Vector3(96, 91, 14)),
        new(PrefKeys.FragGrenade, "Grenade", 300, new Vector3(22, 100, 6)),
    ];
}
