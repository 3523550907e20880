namespace Peregrine.Scenes.Menu;

/// <summary>A rifle of the sniper store: its identifier, its display object's name (its purchase mark key), price, name and figures.</summary>
internal sealed record SniperEntry(string Id, string DisplayName, int Price, string Title, int Damage, int Range, int Zoom, int Stability);
