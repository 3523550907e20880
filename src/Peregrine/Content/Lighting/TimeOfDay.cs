namespace Peregrine.Content.Lighting;

/// <summary>The three lights a level can be played in.</summary>
public enum TimeOfDay
{
    Day,
    Dusk,
    Night,
}
