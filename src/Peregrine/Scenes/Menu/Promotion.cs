namespace Peregrine.Scenes.Menu;

/// <summary>One promoted game: its name on the tile and the store address the tile opens.</summary>
public sealed record Promotion(string Name, string Address);
