namespace Peregrine.Content.Models.Characters;

/// <summary>Who a character is, which decides its clothing and the animator parameter that poses it.</summary>
public enum CharacterRole
{
    Gangster,
    Civilian,
    Hostage,
    Police,
}
