using Raylib_cs;

namespace Peregrine.Desktop.Hosting;

internal static class ScreenshotWriter
{
    /// <summary>
    /// Writes what has been drawn this frame so far as a PNG. The picture is encoded in memory and
    /// written with checked calls, and the file's length compared with it afterwards, so a full disk
    /// is an error rather than a cut-off file. Null when the whole file was written, else why not.
    /// </summary>
    public static unsafe string? Write(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        byte* encoded = null;
        try
        {
            int size = 0;
            fixed (byte* fileType = ".png\0"u8)
            {
                encoded = (byte*)Raylib.ExportImageToMemory(image, (sbyte*)fileType, &size);
            }
            if (encoded == null || size <= 0)
            {
                return "the frame could not be encoded as PNG";
            }
            return WriteWhole(Path.GetFullPath(path), new ReadOnlySpan<byte>(encoded, size));
        }
        finally
        {
            if (encoded != null)
            {
                Raylib.MemFree(encoded);
            }
            Raylib.UnloadImage(image);
        }
    }

    private static string? WriteWhole(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            using (var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                file.Write(bytes);
            }
            long written = new FileInfo(path).Length;
            return written == bytes.Length ? null : $"only {written} of its {bytes.Length} bytes reached the file";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
