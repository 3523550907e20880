using ContentPreview;

// Dumps every generated texture (tiling ones also as a 2×2 repeat, to show seams) and a render
// of every model into a folder of PNG files, for looking at the content without the game.
if (args.Length != 1 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("usage: ContentPreview OUTDIR");
    return 2;
}
string output = Path.GetFullPath(args[0]);
Directory.CreateDirectory(output);
int written = TexturePreview.WriteAll(output) + ModelPreview.WriteAll(output);
Console.WriteLine($"{written} images written to {output}");
return 0;
