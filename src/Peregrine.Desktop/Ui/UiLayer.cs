using System.Numerics;
using Peregrine.Desktop.Hosting;
using Peregrine.Desktop.Rendering;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Raylib_cs;
using EngineImage = Peregrine.Engine.UI.Image;

namespace Peregrine.Desktop.Ui;

/// <summary>
/// The screen canvases in the window: tells the UI system the window's size before each frame
/// (so canvases scale with it and the pointer hits what is drawn), then draws its draw list over
/// the finished 3D frame, in the list's order. Needs an open window; dispose it before closing.
/// </summary>
internal sealed class UiLayer : IDisposable
{
    // The keys' focus: a bright frame with a dark rim, readable over light and dark widgets alike.
    private static readonly Color FocusColor = new(255, 214, 102, 255);
    private static readonly Color FocusRim = new(12, 14, 18, 220);

    private readonly World world;
    private readonly TextureCache textures;
    private readonly UiFonts fonts;
    private readonly TextPainter text;

    /// <param name="faces">The system's faces, rasterised while the window opened; they are uploaded here.</param>
    public UiLayer(World world, TextureCache textures, PreparedFaces faces)
    {
        this.world = world;
        this.textures = textures;
        fonts = UiFonts.Upload(faces, world.Log);
        text = new TextPainter(fonts);
        world.Ui.TextMeasurer = fonts;
    }

    /// <summary>Call before the world steps: the widgets lay out over the whole framebuffer.</summary>
    public void BeginFrame(WindowFrame frame) => world.Ui.SetWindowSize(frame.PixelWidth, frame.PixelHeight);

    /// <summary>Call after the world is drawn, before the frame ends.</summary>
    public void Draw()
    {
        foreach (ref readonly var item in world.Ui.BuildDrawList())
        {
            var color = ColorConversion.ToColor(item.Color);
            if (item.Graphic is EngineImage image)
            {
                DrawImage(image, item.Rect, color);
            }
            else if (item.Graphic is Text label)
            {
                text.Draw(label, item.Rect, color, item.Scale);
            }
        }
        DrawFocus();
    }

    /// <summary>A frame round the widget the keys and the pad work on, once they have been used.</summary>
    private void DrawFocus()
    {
        if (!world.Ui.IsFocusVisible || world.Ui.Focused is not { } focused)
        {
            return;
        }
        var rect = focused.ScreenRect;
        float thickness = MathF.Max(2f, MathF.Round(world.Ui.WindowHeight / 240f));
        var inner = new Rectangle(rect.X - thickness, rect.Y - thickness, rect.Width + 2f * thickness, rect.Height + 2f * thickness);
        var outer = new Rectangle(inner.X - thickness, inner.Y - thickness, inner.Width + 2f * thickness, inner.Height + 2f * thickness);
        Raylib.DrawRectangleLinesEx(outer, thickness, FocusRim);
        Raylib.DrawRectangleLinesEx(inner, thickness, FocusColor);
    }

    public void Dispose()
    {
        if (ReferenceEquals(world.Ui.TextMeasurer, fonts))
        {
            world.Ui.TextMeasurer = new HeadlessTextMeasurer();
        }
        fonts.Dispose();
    }

    private void DrawImage(EngineImage image, UiRect rect, Color color)
    {
        float fill = image.FillAmount;
        if (color.A == 0 || fill <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        var area = new Rectangle(rect.X, rect.Y, rect.Width * fill, rect.Height);
        if (image.Texture is not { } picture)
        {
            // A picture still being made shows from a later frame, not as a flat block now.
            if (!image.IsWaitingForTexture)
            {
                Raylib.DrawRectangleRec(area, color);
            }
            return;
        }
        if (!textures.TryGet(picture, out var texture))
        {
            return;
        }
        // Uploaded rows run from the bottom, as the 3D renderer wants them: a negative height draws them top first.
        var source = new Rectangle(0f, 0f, texture.Width * fill, -texture.Height);
        Raylib.DrawTexturePro(texture, source, area, Vector2.Zero, 0f, color);
    }
}
