using Raylib_cs;

namespace Peregrine.Desktop.Tests.Ui;

/// <summary>How much of a screenshot's rectangle is near-white ink: the screen sample writes its text in it over dark panels.</summary>
internal static class ScreenshotInk
{
    private const int Bright = 200;

    public static double Share(string path, float x, float y, float width, float height)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            int ink = 0, all = 0;
            for (int py = (int)y; py < (int)(y + height); py++)
            {
                for (int px = (int)x; px < (int)(x + width); px++)
                {
                    var c = Raylib.GetImageColor(image, px, py);
                    ink += Math.Min(c.R, Math.Min(c.G, c.B)) > Bright ? 1 : 0;
                    all++;
                }
            }
            return all == 0 ? 0 : ink / (double)all;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
