using Raylib_cs;

namespace Peregrine.Desktop.Hosting;

internal static class ScreenshotWriter
{
    /// <summary>Writes what has been drawn this frame so far as a PNG; false when the file could not be written.</summary>
    public static bool Write(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, Path.GetFullPath(path));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
