namespace Peregrine.Platform.Kit;

/// <summary>The physics and drawing layers the kit puts things on.</summary>
public static class KitLayers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    /// <summary>The player's body and the weapons in hand; the weapon camera draws only this layer.</summary>
    public const int Player = 8;

    /// <summary>The player's own figure, seen only through the third-person camera.</summary>
    public const int PlayerFigure = 9;

    /// <summary>NPCs' bodies and hit locations.</summary>
    public const int Npc = 13;

    /// <summary>Soldiers' head colliders.</summary>
    public const int Head = 15;
}
