using System.Numerics;
using Peregrine.Desktop.Rendering;
using Peregrine.Engine.Core;
using Peregrine.Fx;
using Raylib_cs;
using EngineMaterial = Peregrine.Engine.Rendering.Material;
using EngineRenderTexture = Peregrine.Engine.Rendering.RenderTexture;

namespace Peregrine.Desktop.Tests.Rendering.Effects;

/// <summary>
/// A small real window in this process and the image-effect device on it: fills an image with one
/// colour, runs it through a material, and reads back the centre pixel as the screen shows it.
/// </summary>
public sealed class EffectPixelRig : IDisposable
{
    private const int Size = 16;

    private readonly ShaderVariantCache shaders = new();
    private readonly TextureCache textures = new();
    private readonly RaylibGraphicsDevice device;
    private readonly SceneTarget source;
    private readonly EngineRenderTexture screen = new(Size, Size, "Screen");
    private readonly EngineRenderTexture processed = new(Size, Size, "Processed");

    public EffectPixelRig()
    {
        // Opening a window without a display kills the process; the tests using the rig skip then.
        if (Peregrine.Desktop.Hosting.DisplayCheck.Problem() is not null)
        {
            device = null!;
            source = null!;
            return;
        }
        IsOpen = true;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Size, Size, "Effect pixels");
        // No composite takes part: the effects draw straight into the window.
        device = new RaylibGraphicsDevice(shaders, textures, Log, new FrameComposite(isSoftwareRenderer: true));
        source = new SceneTarget(Size, Size, new EngineRenderTexture(Size, Size, "Camera image"));
        device.RegisterSceneTarget(source);
        device.SetScreenArea(screen, new ScreenArea(0, 0, Size, Size));
    }

    public bool IsOpen { get; }

    public World World { get; } = new();

    public DebugLog Log { get; } = new();

    /// <summary>Whether the effect shader of this name compiles with exactly the keywords in <paramref name="mask"/>.</summary>
    public bool Compiles(string shaderName, int mask)
    {
        var program = EffectShaderSource.Find(shaderName)!;
        return shaders.Get(shaderName, null, program.Body, EffectShaders.Get(World.Graphics, shaderName).Keywords, mask, EffectShaderSource.Prelude).IsValid;
    }

    /// <summary>The colour that <paramref name="material"/> makes of an image filled with <paramref name="fill"/>, in 0 to 1.</summary>
    public Vector3 Process(Vector3 fill, EngineMaterial material)
    {
        Raylib.BeginTextureMode(source.Target);
        Raylib.ClearBackground(new Color((byte)MathF.Round(fill.X * 255f), (byte)MathF.Round(fill.Y * 255f), (byte)MathF.Round(fill.Z * 255f), (byte)255));
        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        device.Blit(source.Handle, processed, material);
        device.Blit(processed, screen, null);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var c = Raylib.GetImageColor(image, Size / 2, Size / 2);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        return new Vector3(c.R, c.G, c.B) / 255f;
    }

    public void Dispose()
    {
        if (!IsOpen)
        {
            return;
        }
        // GPU resources go before the window: unloading after it closes crashes.
        device.ForgetSceneTarget(source);
        source.Dispose();
        device.Dispose();
        textures.Dispose();
        shaders.Dispose();
        Raylib.CloseWindow();
    }
}
