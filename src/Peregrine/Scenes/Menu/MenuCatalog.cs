using System.Numerics;
using Peregrine.State;

namespace Peregrine.Scenes.Menu;

/// <summary>What the menu scene shows and sells: missions on the map, the rifles and the store weapons.</summary>
internal static class MenuCatalog
{
    public const int MissionCount = 20;

    public const int CoinPerCash = 10;
    public const int MedicalKitPrice = 250;
    public const int FreeCoinsReward = 50;
    public const float FreeCoinsSeconds = 120f;
    public const int CashReward = 10;
    public const float CashRewardSeconds = 300f;

    /// <summary>Entry k is mission k; entry 0 stands for no mission, so the lists are indexed by mission number.</summary>
    public static readonly string[] Objectives =
    [
        "",
        "MISSION 1: Night Market\n\nClear the gangsters out of the market stalls before the clock runs out.",
        "MISSION 2: Dockside\n\nA crew is unloading guns at the harbour. Stop every one of them.",
        "MISSION 3: Old Town\n\nGangsters hold the square. Keep your fire off the passers-by.",
        "MISSION 4: Rail Yard\n\nHunt the gang down between the freight cars and the signal towers.",
        "MISSION 5: The Bank\n\nHostages are held inside. Take out the captors and keep every hostage alive.",
        "MISSION 6: Rooftops\n\nSnipers watch the avenue from above. Silence them one roof at a time.",
        "MISSION 7: Warehouse Row\n\nThe gang's storehouses are guarded day and night. Empty them.",
        "MISSION 8: Hospital Road\n\nCivilians everywhere. Pick your shots and end the gang's patrol.",
        "MISSION 9: Helipad\n\nThe boss is flying out. Stop the escape before the helicopter lifts off.",
        "MISSION 10: Stadium\n\nThe gang meets in the empty stands. Leave none of them standing.",
        "MISSION 11: Canal Bridges\n\nEvery bridge is watched. Clear the crossings before time runs out.",
        "MISSION 12: City Hall\n\nHostages in the council chamber. Free them; lose none.",
        "MISSION 13: Power Station\n\nThe gang holds the turbines. Take the plant back.",
        "MISSION 14: Chinatown\n\nNarrow streets, crowded shops. Find the gunmen, spare the shoppers.",
        "MISSION 15: Airport Road\n\nA convoy is leaving with the gang's money. Stop every gunman.",
        "MISSION 16: Tower Block\n\nFloor by floor, clear the gang out of the tower.",
        "MISSION 17: Cathedral Square\n\nThe square is full of people. Only the gangsters may fall.",
        "MISSION 18: Shipyard\n\nThe last shipment sails tonight. Sink the gang's plans.",
        "MISSION 19: The Villa\n\nThe boss's guards patrol the gardens. Break through them.",
        "MISSION 20: Skyline\n\nThe boss makes his last stand on the roof. End it.",
    ];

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
