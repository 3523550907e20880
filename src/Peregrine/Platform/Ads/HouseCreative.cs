using Peregrine.Engine.Rendering;

namespace Peregrine.Platform.Ads;

/// <summary>One of the game's own ads: a promoted game's title, picture and store address.</summary>
public sealed record HouseCreative(string Title, string Address, Texture? Picture);
