using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;

namespace Peregrine.Platform.Kit.Overlays;

/// <summary>
/// A full-screen flash: a copy of its template shows a colour and a picture, fades them out over
/// a length of real time and then removes itself. Its object carries its own canvas and image.
/// </summary>
public sealed class PainFade : Behaviour
{
    [RuntimeState] private float length;
    [RuntimeState] private float elapsed;
    [RuntimeState] private Vector4 color;
    [RuntimeState] private bool isFading;

    public Image? Image;

    /// <summary>Shows <paramref name="flashColor"/> (with <paramref name="texture"/>, when given) and fades it out over <paramref name="seconds"/>.</summary>
    public void FadeIn(Vector4 flashColor, Texture? texture, float seconds)
    {
        color = flashColor;
        length = MathF.Max(seconds, 0.01f);
        elapsed = 0f;
        isFading = true;
        if (Image is not null)
        {
            Image.Texture = texture;
            Image.Color = flashColor;
        }
    }

    protected override void Update()
    {
        if (!isFading)
        {
            return;
        }
        // Real time: a flash must clear even while the game is slowed or paused.
        elapsed += World.Time.UnscaledDeltaTime;
        float left = MathF.Max(0f, 1f - elapsed / length);
        if (Image is not null)
        {
            Image.Color = color with { W = color.W * left };
        }
        if (left <= 0f)
        {
            isFading = false;
            World.Destroy(GameObject);
        }
    }
}
