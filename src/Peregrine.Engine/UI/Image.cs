using Peregrine.Engine.Rendering;

namespace Peregrine.Engine.UI;

/// <summary>A picture, or a flat colour when it has no texture, stretched over its rectangle.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;
    private Texture? texture;
    private Task<Texture>? making;

    /// <summary>The picture; while one given to <see cref="ShowWhenMade"/> is still being made, null.</summary>
    public Texture? Texture
    {
        get
        {
            if (making is { IsCompleted: true } done)
            {
                making = null;
                // A picture that failed to be made leaves the flat colour.
                texture = done.IsCompletedSuccessfully ? done.Result : null;
            }
            return texture;
        }
        set
        {
            texture = value;
            making = null;
        }
    }

    /// <summary>
    /// Shows the picture a worker thread is making from the frame it is made, so building a screen
    /// never waits for one; until then the image draws nothing (not its flat colour).
    /// </summary>
    public void ShowWhenMade(Task<Texture> picture)
    {
        texture = null;
        making = picture;
    }

    /// <summary>The picture given to <see cref="ShowWhenMade"/> is not made yet: nothing is drawn.</summary>
    public bool IsWaitingForTexture => Texture is null && making is not null;

    /// <summary>The part drawn, from the left edge, 0 to 1: a horizontal bar.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
