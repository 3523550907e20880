using System.Numerics;

namespace Peregrine.Scenes.Menu;

/// <summary>A weapon of the weapons store: its identifier (display name and flag key), price and statistics.</summary>
internal sealed record StoreWeaponEntry(string Id, int Price, Vector3 Statistics);
