using Peregrine.Engine.Core;

namespace Peregrine.Fx;

/// <summary>Drains the colour from the player's view once he dies, over <see cref="FadeSeconds"/>.</summary>
public sealed class DeathGrayscaleFade : Behaviour
{
    public float FadeSeconds = 2f;

    [RuntimeState] private GrayscaleFX? grayscale;

    public bool IsFading { get; private set; }

    /// <summary>Starts the fade from full colour; calling it again while fading changes nothing.</summary>
    public void FadeIn()
    {
        if (IsFading || grayscale is null)
        {
            return;
        }
        IsFading = true;
        grayscale.GrayScaleAmount = 0f;
        grayscale.Enabled = grayscale.IsSupported;
    }

    protected override void Awake()
    {
        grayscale = GetComponent<GrayscaleFX>() ?? CameraEffects.Add<GrayscaleFX>(GameObject);
        grayscale.Enabled = false;
    }

    protected override void Update()
    {
        if (!IsFading || grayscale is null)
        {
            return;
        }
        // Real time: death can come in slow motion or a head-shot freeze, and the fade must still finish.
        float step = FadeSeconds > 0f ? World.Time.UnscaledDeltaTime / FadeSeconds : 1f;
        grayscale.GrayScaleAmount = MathF.Min(1f, grayscale.GrayScaleAmount + step);
    }
}
