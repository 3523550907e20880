using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.View;

namespace Peregrine.Fx;

/// <summary>Night-vision goggles on the view camera that come on while a rifle's scope is up, as on a night mission.</summary>
public sealed class NightScope : Behaviour, IScopeSight
{
    public NightVisionFX? Goggles;

    [field: RuntimeState] public bool IsScoped { get; private set; }

    public void SetScoped(bool scoped)
    {
        IsScoped = scoped;
        if (Goggles is { } goggles)
        {
            // An effect checks its support only when it first starts, so switching it on again must check here.
            goggles.Enabled = scoped && goggles.IsSupported;
        }
    }
}
