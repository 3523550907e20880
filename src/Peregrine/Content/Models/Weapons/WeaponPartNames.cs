namespace Peregrine.Content.Models.Weapons;

/// <summary>Names of the moving parts a weapon model may have, which the hands work.</summary>
public static class WeaponPartNames
{
    /// <summary>Comes out and goes back in on a reload, along the magazine well.</summary>
    public const string Magazine = "Magazine";

    /// <summary>A pistol's slide, thrown back by each shot.</summary>
    public const string Slide = "Slide";

    /// <summary>A charging handle or a rifle's bolt, drawn back to chamber a round.</summary>
    public const string Bolt = "Bolt";

    /// <summary>A pump-action's forend, racked after each shot.</summary>
    public const string Pump = "Pump";

    /// <summary>The bow's nocked arrow, gone once loosed until the next is drawn.</summary>
    public const string Arrow = "Arrow";

    /// <summary>The bow's string at rest, swapped for a drawn one while it is pulled.</summary>
    public const string String = "String";

    /// <summary>A grenade's pull ring, gone once the pin is pulled.</summary>
    public const string Pin = "Pin";
}
