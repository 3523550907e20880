using Raylib_cs;

// Compares two screenshots of the same size channel by channel (red, green, blue) and prints the
// largest difference (and where) and the mean in eight-bit levels, and how many pixels differ by more than
// two levels; with a third file, writes where they differ there (white over two levels, grey at
// one or two). Exit code 1 when the sizes differ or a file does not load.
if (args.Length is not (2 or 3))
{
    Console.Error.WriteLine("usage: ImageDiff A.png B.png [DIFFERENCES.png]");
    return 2;
}
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
var a = Raylib.LoadImage(args[0]);
var b = Raylib.LoadImage(args[1]);
try
{
    if (!Raylib.IsImageValid(a) || !Raylib.IsImageValid(b))
    {
        Console.Error.WriteLine("ImageDiff: a file did not load as an image.");
        return 1;
    }
    if (a.Width != b.Width || a.Height != b.Height)
    {
        Console.Error.WriteLine($"ImageDiff: sizes differ, {a.Width}x{a.Height} against {b.Width}x{b.Height}.");
        return 1;
    }
    Raylib.ImageFormat(ref a, PixelFormat.UncompressedR8G8B8A8);
    Raylib.ImageFormat(ref b, PixelFormat.UncompressedR8G8B8A8);
    int largest = 0, overTwo = 0, largestAt = 0;
    long sum = 0;
    unsafe
    {
        var pa = (byte*)a.Data;
        var pb = (byte*)b.Data;
        int pixels = a.Width * a.Height;
        for (int i = 0; i < pixels; i++)
        {
            int worst = 0;
            for (int c = 0; c < 3; c++)
            {
                int d = Math.Abs(pa[i * 4 + c] - pb[i * 4 + c]);
                sum += d;
                worst = Math.Max(worst, d);
            }
            if (worst > largest)
            {
                largest = worst;
                largestAt = i;
            }
            if (worst > 2)
            {
                overTwo++;
            }
            // The second image becomes the map of differences once its pixel is read.
            byte mark = worst > 2 ? (byte)255 : worst > 0 ? (byte)96 : (byte)0;
            pb[i * 4] = pb[i * 4 + 1] = pb[i * 4 + 2] = mark;
            pb[i * 4 + 3] = 255;
        }
        if (args.Length == 3)
        {
            Raylib.ExportImage(b, args[2]);
        }
        Console.WriteLine(FormattableString.Invariant($"{args[0]} against {args[1]}: largest {largest} levels (at {largestAt % a.Width}, {largestAt / a.Width} from the top left), mean {sum / (3.0 * pixels):0.000} levels, {overTwo} of {pixels} pixels over 2 levels"));
    }
    return 0;
}
finally
{
    Raylib.UnloadImage(a);
    Raylib.UnloadImage(b);
}
