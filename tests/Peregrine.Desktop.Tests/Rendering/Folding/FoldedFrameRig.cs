/*
 * Draws one small scene three ways in a real window and returns the pixels, so that tests can
 * compare folded colour effects with the same effects run as separate passes. The constructor
 * opens the window if there is a display and Dispose closes it. Each call to Frames builds its own
 * world through Yard, adds the spelt effects, steps the world and then draws without stepping
 * again, so the three pictures differ only in how the effects are applied. Draw renders one frame
 * and reads it back from the screen.
 */
using System.Numerics;
using Peregrine.Desktop.Rendering;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Raylib_cs;
using Camera = Peregrine.Engine.Rendering.Camera;
using Material = Peregrine.Engine.Rendering.Material;
using Texture = Peregrine.Engine.Rendering.Texture;

namespace Peregrine.Desktop.Tests.Rendering.Folding;

/// <summary>
/// A small real window in this process and the world renderer on a little yard: ground, coloured
/// boxes and a ball with its contact shadow, a lamp with its additive halo, alpha-blended smoke
/// and additive sparks, under the sky. Frames of one moment are read back drawn either way.
/// </summary>
public sealed class FoldedFrameRig : IDisposable
{
    /// <summary>
    /// The window, the world's screen size and the returned arrays all use these two sizes; callers
    /// find a pixel at y * Width + x.
    /// </summary>
    public const int Width = 128;
    public const int Height = 72;

    /// <summary>Grey and tint change across and up the view, so a texture looked up upside down or mirrored shows.</summary>
    public static readonly Texture Lopsided = MakeLopsided();

    public FoldedFrameRig()
    {
        // Opening a window without a display kills the process; the tests using the rig skip then.
        if (Peregrine.Desktop.Hosting.DisplayCheck.Problem() is not null)
        {
            return;
        }
        IsOpen = true;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Folded effects");
    }

    /// <summary>
    /// False when the display check reported a problem, and then no window exists. Frames does not
    /// look at it, so a caller must know the window is open before asking for pictures.
    /// </summary>
    public bool IsOpen { get; }

    /// <summary>The yard with <paramref name="effects"/> (<see cref="EffectSpelling"/>) on its camera, drawn folded and as passes, then with no effect.</summary>
    public (Color[] Folded, Color[] Passes, Color[] Plain, int FoldedCopies, int PassCopies) Frames(params string[] effects)
    {
        var world = Yard(out var camera);
        // Antialiasing is off, so edges are not smoothed differently between the pictures that are
        // compared pixel by pixel.
        using var renderer = new WorldRenderer(world) { SmoothingForRun = Antialiasing.Off };
        world.Graphics.SetScreenSize(Width, Height);
        world.Batch(() =>
        {
            foreach (var effect in effects)
            {
                EffectSpelling.Add(camera.GameObject, effect, Lopsided);
            }
        });
        // The smoke and sparks rise; the effects take their first frame.
        for (int i = 0; i < 20; i++)
        {
            world.Step(1f / 30f);
        }
        // Both ways are drawn by the same renderer from the same world with no step between them.
        // A step here would move the particles, and the pictures would differ for reasons that
        // have nothing to do with folding.
        renderer.FoldsColourEffects = true;
        var folded = Draw(renderer, out int foldedCopies);
        renderer.FoldsColourEffects = false;
        var passes = Draw(renderer, out int passCopies);
        // The plain picture comes last because it switches the effects off for good in this world.
        // The pattern asks for Behaviour as well as IImageEffect, since Enabled is set through
        // Behaviour; the camera itself and other components stay as they are.
        foreach (var component in camera.GameObject.Components)
        {
            if (component is IImageEffect and Behaviour effect)
            {
                effect.Enabled = false;
            }
        }
        var plain = Draw(renderer, out _);
        return (folded, passes, plain, foldedCopies, passCopies);
    }

    public void Dispose()
    {
        // Closes only a window that the constructor opened; without a display there is nothing to
        // close.
        if (IsOpen)
        {
            Raylib.CloseWindow();
        }
    }

    private static Color[] Draw(WorldRenderer renderer, out int copies)
    {
        Raylib.BeginDrawing();
        renderer.Render();
        // Raylib gathers draws in a batch, so what is still waiting must be flushed before the
        // screen is read, or it would be missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var pixels = new Color[Width * Height];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                // Rows run from the top of the picture down: with a width of 128, the pixel at x =
                // 3, y = 2 lands at index 259.
                pixels[y * Width + x] = Raylib.GetImageColor(image, x, y);
            }
        }
        Raylib.UnloadImage(image);
        // The frame ends only after the read, because EndDrawing swaps the buffers and the picture
        // just drawn might no longer be the one read.
        Raylib.EndDrawing();
        // Taken after the render, so the count covers the frame whose pixels are returned.
        copies = renderer.Statistics.Blits;
        return pixels;
    }

    private static World Yard(out Camera camera)
    {
        var world = new World(seed: 11);
        // A lambda cannot capture an out parameter, so the camera goes through this local and is
        // handed over once the batch has run.
        Camera? made = null;
        world.Batch(() =>
        {
            var eye = world.CreateObject("Main Camera");
            eye.Tag = GraphicsSettings.MainCameraTag;
            eye.Transform.Position = new Vector3(0f, 1.6f, -5f);
            eye.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f);
            made = eye.AddComponent<Camera>();
            var sun = world.CreateObject("Sun");
            sun.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.9f, 0f);
            sun.AddComponent<Light>();
            var graphics = world.Graphics;
            // The ground is 0.2 thick and centred at -0.1, which puts its top at height 0; the
            // boxes are centred at half their height so that they stand on it.
            Box(world, new Vector3(0f, -0.1f, 6f), new Vector3(30f, 0.2f, 30f), graphics.CreateLitMaterial(new Vector4(0.55f, 0.52f, 0.46f, 1f)), PrimitiveKind.Cube);
            Box(world, new Vector3(-1.6f, 0.5f, 2f), Vector3.One, graphics.CreateLitMaterial(new Vector4(0.9f, 0.15f, 0.1f, 1f)), PrimitiveKind.Cube);
            Box(world, new Vector3(0.2f, 0.6f, 4f), new Vector3(1.2f), graphics.CreateLitMaterial(new Vector4(0.1f, 0.35f, 0.9f, 1f)), PrimitiveKind.Sphere)
                .GetComponent<MeshRenderer>()!.CastsContactShadow = true;
            Box(world, new Vector3(1.8f, 0.75f, 3f), new Vector3(0.8f, 1.5f, 0.8f), graphics.CreateLitMaterial(new Vector4(0.95f, 0.85f, 0.2f, 1f)), PrimitiveKind.Cube);
            var lamp = world.CreateObject("Lamp");
            lamp.Transform.Position = new Vector3(-0.5f, 1.8f, 3f);
            var light = lamp.AddComponent<PointLight>();
            light.HaloSize = 1.6f;
            light.Range = 6f;
            Emitter(world, new Vector3(1f, 0.2f, 2.5f), ParticleBlend.Alpha, new Vector4(0.3f, 0.3f, 0.32f, 0.8f));
            Emitter(world, new Vector3(-0.8f, 0.3f, 2f), ParticleBlend.Additive, new Vector4(1f, 0.7f, 0.3f, 1f));
        });
        camera = made!;
        return world;
    }

    private static SceneObject Box(World world, Vector3 centre, Vector3 size, Material material, PrimitiveKind kind)
    {
        var o = world.CreateObject("Thing");
        o.Transform.Position = centre;
        o.Transform.LocalScale = size;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Primitive = kind;
        renderer.Material = material;
        return o;
    }

    private static void Emitter(World world, Vector3 position, ParticleBlend blend, Vector4 colour)
    {
        var o = world.CreateObject("Emitter");
        o.Transform.Position = position;
        // A quarter turn back about X takes the +Z axis to +Y, so the emitter points straight up.
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var emitter = o.AddComponent<ParticleEmitter>();
        emitter.Blend = blend;
        emitter.StartColor = colour;
        // Only the alpha differs from the start colour: smoke that begins at 0.8 thins out to 0.2
        // with its hue unchanged.
        emitter.EndColor = colour with { W = 0.2f };
        // The 20 steps of 1/30 s in Frames make about 0.67 s, so at this rate some 27 particles
        // are out when the pictures are taken, and none has reached its lifetime of 1.5.
        emitter.EmissionRate = 40f;
        emitter.StartSize = 0.4f;
        emitter.EndSize = 0.9f;
        emitter.Lifetime = 1.5f;
    }

    private static Texture MakeLopsided()
    {
        const int size = 4;
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Grey climbs by 60 a column and 15 a row, from 30 at (0, 0) to 255 at (3, 3), so
                // no two corners are alike. At this size the sum just reaches the byte limit; a
                // larger texture would be held at 255 by Math.Min and lose its slope there.
                int grey = 30 + 60 * x + 15 * y;
                int i = (y * size + x) * 4;
                pixels[i] = (byte)Math.Min(255, grey);
                pixels[i + 1] = (byte)(Math.Min(255, grey) * 9 / 10);
                // Blue runs against red, so the tint changes along with the brightness: (0, 0) is
                // 30, 27, 225 and (3, 3) is 255, 229, 0.
                pixels[i + 2] = (byte)(255 - Math.Min(255, grey));
                pixels[i + 3] = 255;
            }
        }
        return new Texture("Lopsided", size, size, pixels);
    }
}
