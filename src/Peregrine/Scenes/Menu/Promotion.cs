namespace Peregrine.Scenes.Menu;

/// <summary>One promoted game: its name, the store address its tile opens and the picture on the tile.</summary>
public sealed record Promotion(string Name, string Address, string PictureName);
