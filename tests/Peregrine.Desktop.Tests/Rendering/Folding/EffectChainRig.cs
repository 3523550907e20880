using Peregrine.Desktop.Rendering;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Fx;

namespace Peregrine.Desktop.Tests.Rendering.Folding;

/// <summary>
/// A camera with effects in <see cref="EffectSpelling"/>'s spelling (and "nothing", an effect that
/// writes nothing, or "aside", one that reads an image of its own; a leading "-" puts the effect
/// in switched off), and its chain run with the copies taken down as the renderer takes them.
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
        var effect = spelling.TrimStart('-') switch
        {
            "nothing" => CameraObject.AddComponent<DrawsNothing>(),
            "aside" => CameraObject.AddComponent<WritesAside>(),
            _ => EffectSpelling.Add(CameraObject, spelling, Ring),
        };
        effect.Enabled = !spelling.StartsWith('-');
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
