/*
 * Chooses the regular and bold font paths for the running system, without opening the files.
 * Windows and macOS go straight to a fixed list of candidates, while other systems ask fc-match
 * first and use their list if that gives no regular face. FontconfigListing supplies the output
 * format and parses the reply, calling back to IsLoadable to filter it. Failure to find a font is
 * an ordinary result: a FontFiles with both paths null.
 */
using System.Diagnostics;

namespace Peregrine.Desktop.Ui;

/// <summary>
/// Finds a system sans-serif TrueType font: through fontconfig on Linux (one run, arguments as a
/// list, no shell), in the fonts folder on Windows and macOS. No font is guaranteed on a user's
/// machine; the caller falls back to the built-in one.
/// </summary>
internal static class FontLocator
{
    private const int FontconfigTimeoutMs = 3000;

    /// <summary>
    /// Ordered by preference, as FirstPresent stops at the first pair whose regular file exists.
    /// These names are relative to the fonts folder; the other two lists hold full paths.
    /// </summary>
    private static readonly (string Regular, string Bold)[] WindowsFaces =
    [
        ("segoeui.ttf", "segoeuib.ttf"),
        ("arial.ttf", "arialbd.ttf"),
        ("tahoma.ttf", "tahomabd.ttf"),
    ];

    private static readonly (string Regular, string Bold)[] MacFaces =
    [
        ("/System/Library/Fonts/Supplemental/Arial.ttf", "/System/Library/Fonts/Supplemental/Arial Bold.ttf"),
        ("/Library/Fonts/Arial.ttf", "/Library/Fonts/Arial Bold.ttf"),
        ("/System/Library/Fonts/Supplemental/Verdana.ttf", "/System/Library/Fonts/Supplemental/Verdana Bold.ttf"),
    ];

    private static readonly (string Regular, string Bold)[] LinuxFaces =
    [
        ("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/dejavu/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf"),
    ];

    public static FontFiles Find()
    {
        if (OperatingSystem.IsWindows())
        {
            string folder = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return FirstPresent(WindowsFaces, folder);
        }
        if (OperatingSystem.IsMacOS())
        {
            return FirstPresent(MacFaces, "");
        }
        var matched = AskFontconfig();
        // A match without a bold file is kept as it is, because taking bold from the fixed list
        // could mix two typefaces.
        return matched.Regular is not null ? matched : FirstPresent(LinuxFaces, "");
    }

    /// <summary>A single font file the rasteriser reads (not a collection or a bitmap font).</summary>
    public static bool IsLoadable(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static FontFiles FirstPresent((string Regular, string Bold)[] faces, string folder)
    {
        foreach (var (regular, bold) in faces)
        {
            // With an empty folder, Path.Combine returns the second path unchanged, which suits
            // the lists of full paths.
            string regularPath = Path.Combine(folder, regular);
            if (File.Exists(regularPath))
            {
                string boldPath = Path.Combine(folder, bold);
                return new FontFiles(regularPath, File.Exists(boldPath) ? boldPath : null);
            }
        }
        return default;
    }

    private static FontFiles AskFontconfig()
    {
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("--sort");
        start.ArgumentList.Add("--format=" + FontconfigListing.Format);
        start.ArgumentList.Add("sans-serif");
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return default;
            }
            // Both pipes are drained while the process runs: if one filled up, fc-match would
            // block on writing and the wait below would run into its timeout. The error text is
            // discarded.
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(FontconfigTimeoutMs))
            {
                process.Kill();
                return default;
            }
            // Output counts only after exit code 0; Result then waits for the rest of the stream
            // to be read.
            return process.ExitCode == 0 ? FontconfigListing.Pick(output.Result) : default;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // No fontconfig on this machine.
            return default;
        }
    }
}
