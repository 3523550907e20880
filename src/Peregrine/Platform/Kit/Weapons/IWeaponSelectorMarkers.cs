using Peregrine.Engine.Core;

namespace Peregrine.Platform.Kit.Weapons;

/// <summary>One marker per mission weapon slot; the inventory shows the marker of the slot it selects.</summary>
public interface IWeaponSelectorMarkers
{
    SceneObject?[] WeaponSelectors { get; }
}
