using Peregrine.Engine.Core;

namespace Peregrine.Settings;

/// <summary>Puts the saved settings into effect as its scene starts, once every part of the scene is there.</summary>
public sealed class AppliesSettings : Behaviour
{
    protected override void Start() => SettingsApplier.Apply(World);
}
