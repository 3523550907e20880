using System.Numerics;
using Peregrine.Desktop.Rendering;
using Peregrine.Desktop.Tests.Hosting;
using Peregrine.Desktop.Tests.Rendering.Effects;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Raylib_cs;
using Camera = Peregrine.Engine.Rendering.Camera;

namespace Peregrine.Desktop.Tests.Rendering;

/// <summary>
/// A depth-only camera over the view (the weapon in hand) drawn before that view, in a depth slice
/// of its own, must give the picture of the two drawn in turn with a depth clear between: in
/// front of the world even where the world comes nearer than it does.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class OverlayCameraTests : IClassFixture<SmallWindow>
{
    private const int OverlayLayer = 9;
    private const int Middle = SmallWindow.Size / 2;

    public static TheoryData<bool> Orders => new() { true, false };

    [WindowTheory]
    [MemberData(nameof(Orders))]
    public void The_overlay_shows_in_front_of_a_nearer_wall_and_the_world_shows_round_it(bool overlaysFirst)
    {
        var (world, overlay) = Scene();
        using var renderer = new WorldRenderer(world) { DrawsOverlaysFirst = overlaysFirst };

        var withOverlay = Draw(world, renderer);
        overlay.Enabled = false;
        var worldAlone = Draw(world, renderer);

        // The overlay's box lies behind the near wall in the world's terms, yet it shows.
        Assert.NotEqual(worldAlone[Middle, Middle], withOverlay[Middle, Middle]);
        Assert.True(withOverlay[Middle, Middle].G > withOverlay[Middle, Middle].R, $"the overlay's green box is hidden: {withOverlay[Middle, Middle]}");
        // Round it, the world as it is without the overlay.
        Assert.Equal(worldAlone[2, 2], withOverlay[2, 2]);
        Assert.Equal(worldAlone[2, SmallWindow.Size - 3], withOverlay[2, SmallWindow.Size - 3]);
    }

    [WindowFact]
    public void Drawing_the_overlay_first_gives_the_same_picture()
    {
        var (world, _) = Scene();
        using var renderer = new WorldRenderer(world);

        var first = Draw(world, renderer);
        renderer.DrawsOverlaysFirst = false;
        var inTurn = Draw(world, renderer);

        for (int y = 0; y < SmallWindow.Size; y++)
        {
            for (int x = 0; x < SmallWindow.Size; x++)
            {
                Assert.True(Near(first[x, y], inTurn[x, y]), $"pixel {x}, {y}: {first[x, y]} drawn first, {inTurn[x, y]} in turn");
            }
        }
    }

    /// <summary>A red wall 0.3 m before the eye over the middle and left, a far grey floor, and over them a camera of its own showing a green box 0.6 m away in the middle.</summary>
    private static (World World, Camera Overlay) Scene()
    {
        var world = new World();
        var graphics = world.Graphics;
        graphics.SetScreenSize(SmallWindow.Size, SmallWindow.Size);
        var scene = world.ActiveScene;
        var eye = scene.CreateObject("Eye");
        eye.Tag = GraphicsSettings.MainCameraTag;
        var view = eye.AddComponent<Camera>();
        view.ClearMode = CameraClearMode.SolidColor;
        view.BackgroundColor = new Vector4(0f, 0f, 0.5f, 1f);
        view.NearClipPlane = 0.1f;
        view.CullingMask = ~(1 << OverlayLayer);
        Box(scene, "Wall", new Vector3(-0.05f, 0f, 0.3f), new Vector3(0.2f, 0.3f, 0.01f), new Vector4(1f, 0f, 0f, 1f), 0);
        Box(scene, "Far wall", new Vector3(0f, 0f, 8f), new Vector3(20f, 20f, 0.1f), new Vector4(0.5f, 0.5f, 0.5f, 1f), 0);

        var over = eye.CreateChild("Overlay");
        var overlay = over.AddComponent<Camera>();
        overlay.Depth = 1f;
        overlay.ClearMode = CameraClearMode.DepthOnly;
        overlay.NearClipPlane = 0.02f;
        overlay.FarClipPlane = 10f;
        overlay.CullingMask = 1 << OverlayLayer;
        Box(scene, "Held", new Vector3(0f, 0f, 0.6f), new Vector3(0.08f, 0.08f, 0.08f), new Vector4(0f, 1f, 0f, 1f), OverlayLayer);
        return (world, overlay);
    }

    private static void Box(Scene scene, string name, Vector3 position, Vector3 size, Vector4 colour, int layer)
    {
        var box = scene.CreateObject(name);
        box.Layer = layer;
        box.Transform.Position = position;
        box.Transform.LocalScale = size;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Primitive = PrimitiveKind.Cube;
        renderer.Material = scene.World.Graphics.CreateLitMaterial(colour);
    }

    /// <summary>One frame drawn into the window; the pixels as the screen shows them, [x, y] from the top left.</summary>
    private static Color[,] Draw(World world, WorldRenderer renderer)
    {
        world.Step(1f / 60f);
        Raylib.BeginDrawing();
        renderer.Render();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var pixels = new Color[SmallWindow.Size, SmallWindow.Size];
        for (int y = 0; y < SmallWindow.Size; y++)
        {
            for (int x = 0; x < SmallWindow.Size; x++)
            {
                pixels[x, y] = Raylib.GetImageColor(image, x, y);
            }
        }
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        return pixels;
    }

    private static bool Near(Color a, Color b) => Math.Abs(a.R - b.R) <= 1 && Math.Abs(a.G - b.G) <= 1 && Math.Abs(a.B - b.B) <= 1;
}
