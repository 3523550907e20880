using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.View;

namespace Peregrine.Fx;

/// <summary>
/// The look through a sniper scope, on the camera that zooms: a dark vignette by day, night vision
/// on night missions. The sights call <see cref="SetScoped"/> as the scope goes up and down.
/// </summary>
public sealed class ScopeView : Behaviour, IScopeSight
{
    private bool usesNightVision;

    [RuntimeState] private VignetteFX? vignette;
    [RuntimeState] private NightVisionFX? nightVision;

    /// <summary>Night missions see through night vision instead of the plain vignette.</summary>
    public bool UsesNightVision
    {
        get => usesNightVision;
        set
        {
            usesNightVision = value;
            Refresh();
        }
    }

    public bool IsScoped { get; private set; }

    public void SetScoped(bool scoped)
    {
        IsScoped = scoped;
        Refresh();
    }

    protected override void Awake()
    {
        // A scene may have set the effects up already; otherwise make them with the scope's textures.
        vignette = GetComponent<VignetteFX>() ?? CameraEffects.AddScopeVignette(GameObject);
        nightVision = GetComponent<NightVisionFX>() ?? CameraEffects.AddNightVision(GameObject);
        Refresh();
    }

    private void Refresh()
    {
        if (vignette is null || nightVision is null)
        {
            return;
        }
        Show(vignette, IsScoped && !usesNightVision);
        Show(nightVision, IsScoped && usesNightVision);
    }

    // An effect checks its support only when it first starts, so switching one on again must check here.
    private static void Show(CameraImageEffect effect, bool visible) => effect.Enabled = visible && effect.IsSupported;
}
