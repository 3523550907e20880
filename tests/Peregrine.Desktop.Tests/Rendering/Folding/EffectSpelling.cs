/*
 * Turns a short text into an image effect on a camera, so that a test can list its chain of
 * effects as plain strings. Add splits the text at spaces, picks the effect by the first word and
 * reads the later words as its settings. The private helpers attach the effects that need values
 * set and hand them back; the rest are attached as they come.
 */
using System.Globalization;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Fx;

namespace Peregrine.Desktop.Tests.Rendering.Folding;

/// <summary>
/// Camera effects in a short spelling: "grade" (a visible grade), "grade-default", "grey" or
/// "grey 0.5", "vignette MODE" (a mode's name or a number outside the table; "vignette MODE other"
/// takes a second texture), "color", "distortion", "night", "depth".
/// </summary>
internal static class EffectSpelling
{
    /// <summary>
    /// One texture shared by all calls; any third word after "vignette" selects it in place of the
    /// caller's.
    /// </summary>
    private static readonly Texture Other = EffectTextures.Vignette(8);

    public static Behaviour Add(SceneObject camera, string spelling, Texture vignette)
    {
        // Leading dashes are dropped, so "-grey 0.5" gives "grey" and "0.5". A vignette needs its
        // second word: without it the index below throws.
        var words = spelling.TrimStart('-').Split(' ');
        return words[0] switch
        {
            "grade" => Grade(camera),
            "grade-default" => CameraEffects.Add<BSC_FX>(camera),
            "grey" => Grey(camera, words.Length > 1 ? float.Parse(words[1], CultureInfo.InvariantCulture) : 1f),
            "vignette" => Vignette(camera, words[1], words.Length > 2 ? Other : vignette),
            "color" => CameraEffects.Add<ColorFX>(camera),
            "distortion" => CameraEffects.Add<DistortionFX>(camera),
            "night" => CameraEffects.AddNightVision(camera),
            "depth" => CameraEffects.Add<SceneDepthFX>(camera),
            _ => throw new ArgumentException($"No effect is spelt '{spelling}'."),
        };
    }

    private static BSC_FX Grade(SceneObject camera)
    {
        var grade = CameraEffects.Add<BSC_FX>(camera);
        grade.BrightnessAmount = 1.1f;
        grade.SaturationAmount = 1.3f;
        grade.ContrastAmount = 1.2f;
        return grade;
    }

    private static GrayscaleFX Grey(SceneObject camera, float amount)
    {
        var grey = CameraEffects.Add<GrayscaleFX>(camera);
        grey.GrayScaleAmount = amount;
        return grey;
    }

    private static VignetteFX Vignette(SceneObject camera, string mode, Texture texture)
    {
        var vignette = CameraEffects.Add<VignetteFX>(camera);
        vignette.vignetteTexture = texture;
        // A number is cast unchecked, which lets a test set a mode the enum does not define; a
        // name must match exactly, case included, or Enum.Parse throws.
        vignette.blendMode = int.TryParse(mode, out int number) ? (VignetteBlendMode)number : Enum.Parse<VignetteBlendMode>(mode);
        return vignette;
    }
}
