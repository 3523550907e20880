using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Platform.Kit.Overlays;

/// <summary>
/// A full-screen fade over real time: fading in starts at the colour and clears, then removes
/// itself; fading out starts clear and ends at the colour, which stays until the scene ends.
/// </summary>
public sealed class LevelFade : Behaviour
{
    public static readonly Vector4 Black = new(0f, 0f, 0f, 1f);

    [RuntimeState] private float length;
    [RuntimeState] private float elapsed;
    [RuntimeState] private Vector4 color;
    [RuntimeState] private bool isFadingIn;
    [RuntimeState] private bool isFading;

    public Image? Image;

    /// <summary>The share of the colour showing now, 0 to 1.</summary>
    public float Opacity { get; private set; }

    public void FadeIntoColor(Vector4 fadeColor, float seconds, bool fadeIn)
    {
        color = fadeColor;
        length = MathF.Max(seconds, 0.01f);
        elapsed = 0f;
        isFadingIn = fadeIn;
        isFading = true;
        Show(fadeIn ? 1f : 0f);
    }

    protected override void Update()
    {
        if (!isFading)
        {
            return;
        }
        elapsed += World.Time.UnscaledDeltaTime;
        float progress = MathF.Min(1f, elapsed / length);
        Show(isFadingIn ? 1f - progress : progress);
        if (progress >= 1f)
        {
            isFading = false;
            if (isFadingIn)
            {
                World.Destroy(GameObject);
            }
        }
    }

    private void Show(float opacity)
    {
        Opacity = opacity;
        if (Image is not null)
        {
            Image.Color = color with { W = color.W * opacity };
        }
    }
}
