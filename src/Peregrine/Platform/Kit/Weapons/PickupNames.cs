namespace Peregrine.Platform.Kit.Weapons;

/// <summary>
/// Names of the weapons' pickup objects. The touch controls and the automatic-firing setting tell
/// weapons apart by these names, so every sniper rifle shares one.
/// </summary>
public static class PickupNames
{
    public const string M1911 = "Pickup_M1911";
    public const string Sniper = "Pickup_Sniper";
    public const string Shotgun = "Pickup_Shotgun";
    public const string MP5 = "Pickup_MP5";
    public const string AK47 = "Pickup_AK47";
    public const string M4 = "Pickup_M4";
    public const string Knife = "Pickup_Knife";
    public const string Bow = "Pickup_Bow";
    public const string Grenade = "Pickup_Grenade";
}
