using System.Numerics;

namespace Peregrine.Scenes.Menu;

/// <summary>A weapon of the weapons store: its identifier (display name and flag key), kind, price and statistics (range, damage, fire rate).</summary>
internal sealed record StoreWeaponEntry(string Id, string Kind, int Price, Vector3 Statistics);
