using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit.Controls;

namespace Peregrine.Platform.Kit.View;

/// <summary>The torch the player carries: the flashlight key switches its light on and off.</summary>
public sealed class Flashlight : Behaviour
{
    public PlayerInput? Input;

    /// <summary>The cone of light; off until switched on.</summary>
    public SpotLight? Light;

    public bool IsOn => Light is { Enabled: true };

    protected override void Update()
    {
        if (Input is { ToggleFlashlightPress: true } && Light is not null)
        {
            Light.Enabled = !Light.Enabled;
        }
    }
}
