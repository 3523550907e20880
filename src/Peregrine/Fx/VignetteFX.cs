using Peregrine.Engine.Rendering;

namespace Peregrine.Fx;

/// <summary>Lays a vignette texture over the image in one of fifteen blend modes.</summary>
public sealed class VignetteFX : CameraImageEffect
{
    /// <summary>
    /// The keyword of each <see cref="VignetteBlendMode"/>, indexed by its value: the mode's name in
    /// capitals ("COLORBURN"), as the vignette shader spells its variants.
    /// </summary>
    public static readonly IReadOnlyList<string> BlendModeKeywords = Array.ConvertAll(Enum.GetNames<VignetteBlendMode>(), name => name.ToUpperInvariant());

    public Texture? vignetteTexture;

    /// <summary>0 to 1.</summary>
    public float VignetteAmount = 1f;

    public VignetteBlendMode blendMode = VignetteBlendMode.Darken;

    protected override void WriteProperties(Material target)
    {
        target.SetTexture("_Vignette", vignetteTexture);
        target.SetFloat("_VignetteAmount", VignetteAmount);
        DisableAll();
        // A value outside the table selects no mode; the blit still goes through the material.
        int mode = (int)blendMode;
        if ((uint)mode < (uint)BlendModeKeywords.Count)
        {
            World.Graphics.EnableKeyword(BlendModeKeywords[mode]);
        }
    }

    private void DisableAll()
    {
        var graphics = World.Graphics;
        for (int i = 0; i < BlendModeKeywords.Count; i++)
        {
            graphics.DisableKeyword(BlendModeKeywords[i]);
        }
    }
}
