namespace Peregrine.Platform.Kit.Weapons;

/// <summary>
/// Where each weapon sits in the inventory's weapon list. Slots 11 to 17 are empty; the grenade
/// must sit in slot 18, which the grenade button selects.
/// </summary>
public static class WeaponSlots
{
    public const int M1911 = 0;
    public const int Sniper1 = 1;
    public const int Sniper2 = 2;
    public const int Sniper3 = 3;
    public const int Shotgun = 4;
    public const int MP5 = 5;
    public const int AK47 = 6;
    public const int M4 = 7;
    public const int Sniper = 8;
    public const int Knife = 9;
    public const int Bow = 10;
    public const int Grenade = 18;
    public const int Count = 19;
}
