namespace Peregrine.Hud;

/// <summary>What a colour on the play screen stands for; the palette decides the colour itself.</summary>
public enum HudColour
{
    Health,
    Armour,
    Gangster,
    Hostage,
    Civilian,
    Police,
}
