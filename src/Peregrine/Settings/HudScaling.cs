using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Settings;

/// <summary>Sizes the screen layer it sits on by the player's HUD scale.</summary>
public sealed class HudScaling : Behaviour, ISettingsListener
{
    public void OnSettingsChanged()
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.ContentScale = GameSettings.HudScale.Read(World) / 100f;
        }
    }

    protected override void Start() => OnSettingsChanged();
}
