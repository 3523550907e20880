using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Desktop.Ui;

/// <summary>
/// The regular and bold faces of the screen text, found on the system at start-up (rasterised
/// while the window opens: <see cref="PreparedFaces"/>), and the measure the engine lays labels out with. Without a usable TrueType face the text falls back to
/// raylib's built-in font, said once in the log; a missing bold face falls back to the regular
/// one. Needs an open window.
/// </summary>
internal sealed class UiFonts : ITextMeasurer, IDisposable
{
    private UiFonts(UiFont regular, UiFont bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public UiFont Regular { get; }

    public UiFont Bold { get; }

    public static UiFonts Load(DebugLog log) => Load(FontLocator.Find(), log);

    public static UiFonts Load(FontFiles files, DebugLog log)
    {
        using var faces = PreparedFaces.Of(files);
        return Upload(faces, log);
    }

    /// <summary>The fonts of faces rasterised beforehand, their atlases uploaded now; needs the window's thread.</summary>
    public static UiFonts Upload(PreparedFaces faces, DebugLog log)
    {
        var files = faces.Files;
        if (faces.Regular is not { } regularGlyphs)
        {
            string which = files.Regular is null ? "" : $" '{files.Regular}'";
            log.Write($"No TrueType font{which} ({faces.RegularProblem}): screen text uses the built-in font, which shows only ASCII (other characters as '?').");
            var builtIn = UiFont.BuiltIn(log);
            return new UiFonts(builtIn, builtIn);
        }
        var regular = UiFont.FromGlyphs(regularGlyphs, log);
        var bold = faces.Bold is { } boldGlyphs ? UiFont.FromGlyphs(boldGlyphs, log) : null;
        if (bold is null && files.Bold is not null)
        {
            log.Write($"Bold font '{files.Bold}' not used ({faces.BoldProblem}): bold text uses the regular face.");
        }
        return new UiFonts(regular, bold ?? regular);
    }

    public UiFont For(bool bold) => bold ? Bold : Regular;

    public Vector2 Measure(string text, float fontSize, bool bold)
    {
        var font = For(bold);
        float widest = 0f;
        int lines = 0;
        int position = 0;
        while (TextLayout.NextLine(text, ref position, fontSize, float.PositiveInfinity, font, out var line))
        {
            widest = MathF.Max(widest, line.Width);
            lines++;
        }
        return new Vector2(widest, lines * fontSize * TextLayout.LineHeight);
    }

    public void Dispose()
    {
        if (!ReferenceEquals(Bold, Regular))
        {
            Bold.Dispose();
        }
        Regular.Dispose();
    }
}
