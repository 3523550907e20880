namespace Peregrine.Content.Missions.Format;

/// <summary>
/// One mission as its data file holds it: what the menu says of it, the limits and rewards, the
/// place, and everyone in it. Lists left out of a file are empty.
/// </summary>
public sealed class MissionFile
{
    /// <summary>The mission number, 1 to 20.</summary>
    public int? Mission { get; set; }

    /// <summary>What the menu's map shows for the mission.</summary>
    public string? Objective { get; set; }

    /// <summary>The kind of place: "streets", "rooftops", "port", "yard", "courtyard" or "interior".</summary>
    public string? Place { get; set; }

    /// <summary>"day", "dusk" or "night".</summary>
    public string? TimeOfDay { get; set; }

    /// <summary>Seconds on the clock.</summary>
    public float? TimeLimit { get; set; }

    /// <summary>Kills that win the mission; equal to the counted soldiers.</summary>
    public int? EnemyCount { get; set; }

    public int CoinsOnComplete { get; set; } = 500;

    public int CoinsPerHead { get; set; } = 50;

    public PlayerEntry? Player { get; set; }

    public GroundEntry? Ground { get; set; }

    public AreaEntry[] Areas { get; set; } = [];

    public StreetEntry[] Streets { get; set; } = [];

    public BuildingEntry[] Buildings { get; set; } = [];

    public RowEntry[] Rows { get; set; } = [];

    public FrameEntry[] Frames { get; set; } = [];

    public BlockEntry[] Blocks { get; set; } = [];

    public PropEntry[] Props { get; set; } = [];

    public PathEntry[] Paths { get; set; } = [];

    public SoldierEntry[] Soldiers { get; set; } = [];

    public HostageEntry[] Hostages { get; set; } = [];

    public CivilianEntry[] Civilians { get; set; } = [];

    public PoliceEntry[] Police { get; set; } = [];

    public HelipadEntry[] Helipads { get; set; } = [];

    public HelicopterEntry[] Helicopters { get; set; } = [];

    public ArrivalEntry? Arrival { get; set; }

    public BarrelEntry[] Barrels { get; set; } = [];

    public PickupEntry[] Pickups { get; set; } = [];
}
