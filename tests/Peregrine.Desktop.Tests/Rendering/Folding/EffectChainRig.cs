using Peregrine.Desktop.Rendering;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Fx;

namespace Peregrine.Desktop.Tests.Rendering.Folding;

/// <summary>
/// A camera with effects named in a short spelling ("grade", "grey 0.5", "vignette Multiply",
/// "vignette 99", "color", "distortion", "night", "depth"; a leading "-" puts the effect in
/// switched off), and its chain run with the copies taken down as the renderer takes them.
/// </summary>
internal sealed class EffectChainRig : IGraphicsDevice
{
    private static readonly Texture Ring = EffectTextures.Vignette(16);

    public EffectChainRig(params string[] effects)
    {
        World = new World(seed: 3);
        World.Graphics.Device = this;
        World.Batch(() =>
        {
            CameraObject = World.CreateObject("Main Camera");
            Camera = CameraObject.AddComponent<Camera>();
            foreach (var effect in effects)
            {
                Add(effect);
            }
        });
        World.Step(1f / 60f);
    }

    public World World { get; }

    public SceneObject CameraObject { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public RenderTexture Image { get; } = new(32, 18, "Camera image");

    public RenderTexture Screen { get; } = new(32, 18, "On screen");

    public BlitCapture Captured { get; } = new();

    public bool SupportsImageEffects => true;

    public bool SupportsDepthTexture => true;

    public bool IsShaderSupported(string shaderName) => true;

    public void Blit(RenderTexture source, RenderTexture destination, Material? material) => Captured.Add(source, destination, material);

    /// <summary>Runs the chain and offers it to <paramref name="chain"/>; <paramref name="compiles"/> stands for the driver.</summary>
    public bool Folds(ColourChain chain, bool compiles = true)
    {
        Captured.Clear();
        World.Graphics.RunImageEffects(Camera, Image, Screen);
        return chain.TryTake(Captured, Image, Screen, (_, _, _) => compiles);
    }

    private void Add(string spelling)
    {
        bool off = spelling.StartsWith('-');
        var words = spelling.TrimStart('-').Split(' ');
        Behaviour effect = words[0] switch
        {
            "grade" => Grade(),
            "grade-default" => CameraEffects.Add<BSC_FX>(CameraObject),
            "grey" => Grey(words.Length > 1 ? float.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture) : 1f),
            "vignette" => Vignette(words[1], words.Length > 2 ? EffectTextures.Vignette(8) : Ring),
            "color" => CameraEffects.Add<ColorFX>(CameraObject),
            "distortion" => CameraEffects.Add<DistortionFX>(CameraObject),
            "night" => CameraEffects.AddNightVision(CameraObject),
            "depth" => CameraEffects.Add<SceneDepthFX>(CameraObject),
            "nothing" => CameraObject.AddComponent<DrawsNothing>(),
            "aside" => CameraObject.AddComponent<WritesAside>(),
            _ => throw new ArgumentException($"No effect is spelt '{spelling}'."),
        };
        effect.Enabled = !off;
    }

    private BSC_FX Grade()
    {
        var grade = CameraEffects.Add<BSC_FX>(CameraObject);
        grade.BrightnessAmount = 1.1f;
        grade.SaturationAmount = 1.3f;
        grade.ContrastAmount = 1.2f;
        return grade;
    }

    private GrayscaleFX Grey(float amount)
    {
        var grey = CameraEffects.Add<GrayscaleFX>(CameraObject);
        grey.GrayScaleAmount = amount;
        return grey;
    }

    private VignetteFX Vignette(string mode, Texture texture)
    {
        var vignette = CameraEffects.Add<VignetteFX>(CameraObject);
        vignette.vignetteTexture = texture;
        vignette.blendMode = int.TryParse(mode, out int number) ? (VignetteBlendMode)number : Enum.Parse<VignetteBlendMode>(mode);
        return vignette;
    }

    /// <summary>An effect that writes nothing at all: the screen keeps what it had.</summary>
    private sealed class DrawsNothing : Behaviour, IImageEffect
    {
        public void OnRenderImage(RenderTexture source, RenderTexture destination)
        {
        }
    }

    /// <summary>An effect that copies into an image of its own and from there to the screen, skipping what it was handed.</summary>
    private sealed class WritesAside : Behaviour, IImageEffect
    {
        private readonly RenderTexture aside = new(32, 18, "Aside");

        public void OnRenderImage(RenderTexture source, RenderTexture destination)
        {
            World.Graphics.Blit(aside, destination);
        }
    }
}
