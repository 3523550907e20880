/*
 * Turns the argument list into one Options value, or into a message about the first fault found.
 * Parse looks each argument up in the Definitions table, settles its value and lets that entry's
 * Apply function return a changed copy of the options, with the small helpers converting and
 * checking values. Only when the list is used up do CheckCombination and CheckAutoplay refuse
 * options that contradict each other. Helpers and checks signal a fault by throwing
 * OptionException, which Parse turns into a failed result. Usage prints its option list from the
 * same table.
 */
using System.Globalization;
using System.Text;
using Peregrine.Desktop.Input;
using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.CommandLine;

/// <summary>
/// Reads the command line into <see cref="Options"/>. Options are "--name" or "--name value"
/// (also "--name=value"); a bad one yields a single line that names it and says why.
/// </summary>
internal static class CommandLineParser
{
    public const int MinimumMission = 1;
    public const int MaximumMission = 20;
    /// <summary>
    /// Width and height share these bounds. The limits here feed both the checks and the help
    /// texts, so changing a constant changes the two together.
    /// </summary>
    private const int MinimumSize = 320;
    private const int MaximumSize = 16384;
    private const int MaximumMonkeyFrames = 100_000_000;
    private const double MaximumSoakHours = 1000;

    /// <summary>
    /// A null value name marks a flag, whose function ignores its second argument. The functions
    /// use "with", so they must return the copy; settings made by earlier options survive because
    /// each starts from the options so far. The order here is the order of the help. The name
    /// inside a helper call only serves the error message and has to be kept equal to the entry's
    /// own name by hand.
    /// </summary>
    private static readonly OptionDefinition[] Definitions =
    [
        new("--help", null, "show this help and exit", (o, _) => o with { ShowHelp = true }),
        new("--fullscreen", null, "start in full screen (F11 or Alt+Enter toggles)", (o, _) => o with { Fullscreen = true }),
        new("--width", "N", $"window width in pixels, {MinimumSize} to {MaximumSize} (default {Options.DefaultWidth})",
            (o, v) => o with { Width = Whole("--width", v, MinimumSize, MaximumSize), IsSizeGiven = true }),
        new("--height", "N", $"window height in pixels, {MinimumSize} to {MaximumSize} (default {Options.DefaultHeight})",
            (o, v) => o with { Height = Whole("--height", v, MinimumSize, MaximumSize), IsSizeGiven = true }),
        new("--data-dir", "DIR", "folder of the saved progress (default: the platform's data folder)",
            (o, v) => o with { DataDirectory = NonEmpty("--data-dir", v) }),
        new("--mission", "N", $"start straight in mission N, {MinimumMission} to {MaximumMission} (with --scene: the mission a sample shows)",
            (o, v) => o with { Mission = Whole("--mission", v, MinimumMission, MaximumMission) }),
        new("--mission-file", "FILE", "play a mission data file from anywhere, checked first (docs/missions.md has the format)",
            (o, v) => o with { MissionFile = NonEmpty("--mission-file", v) }),
        new("--check-content", "[FILE|DIR]", "check mission data files (the campaign's when none is named), print every fault and exit; 1 when any has one",
            (o, v) => o with { CheckContent = v }, ValueIsOptional: true),
        new("--scene", "NAME", "start in a named sample scene (see the list below)", (o, v) => o with { SceneName = NonEmpty("--scene", v) }),
        new("--mute", null, "no sound", (o, _) => o with { Mute = true }),
        new("--no-ads", null, "no advertising", (o, _) => o with { NoAds = true }),
        new("--seed", "N", "seed of the game's randomness", (o, v) => o with { Seed = Whole("--seed", v, int.MinValue, int.MaxValue) }),
        new("--frames", "N", "exit after N frames", (o, v) => o with { Frames = Whole("--frames", v, 1, int.MaxValue) }),
        new("--screenshot", "FILE", "write a PNG of the last frame before exiting", (o, v) => o with { ScreenshotPath = PngPath(v) }),
        new("--headless", null, "no window: fixed time step, as fast as possible", (o, _) => o with { Headless = true }),
        new("--fixed-step", null, "in the window, advance the game 1/60 s a frame whatever the clock says (repeatable screenshots)", (o, _) => o with { FixedStep = true }),
        new("--input-script", "FILE", "feed input from a script, one \"FRAME VERB ARGUMENTS\" a line (verbs below)",
            (o, v) => o with { Input = Script("--input-script", () => InputScriptParser.ParseFile(NonEmpty("--input-script", v)), o.Input) }),
        new("--press", "LIST", "press keys or named buttons at frames: NAME@FRAME[+FRAMES],... (Escape@60,Fire@120+30)",
            (o, v) => o with { Input = Script("--press", () => InputScriptParser.ParsePresses(NonEmpty("--press", v)), o.Input) }),
        new("--click", "NAMES", "developer aid: click these screen buttons in turn after start, comma-separated (\"Store,Weapons Tab\"; a path like \"Vault/Back\" picks one of several)",
            (o, v) => o with { Clicks = ButtonNames(v) }),
        new("--quality", "LEVEL", "graphics quality for this run: low, medium or high (default: the saved choice, else medium)",
            (o, v) => o with { Quality = Quality(v) }),
        new("--smoothing", "KIND", "edge smoothing for this run: off, edges (one fast pass), msaa2 or msaa4 (default: the saved choice, else off on a software renderer and msaa4 with a graphics card)",
            (o, v) => o with { Smoothing = Smoothing(v) }),
        new("--colour-effects", "HOW", "per-pixel colour effects (grade, greyscale, some vignettes): fold (into the cameras' shaders, the default) or pass (a pass over each camera's image, to compare)",
            (o, v) => o with { FoldColourEffects = FoldColourEffects(v) }),
        new("--bench", null, "measure the renderer, then a seeded scenario in each of the three heaviest missions, one 'bench:' line each (with --headless: speed against real time; with --mission N: that mission's scenario alone, at each quality)",
            (o, _) => o with { Benchmark = true }),
        new("--startup-time", null, "print the time from the process's start to the first drawn frame, phase by phase in ms, one 'start-up:' line",
            (o, _) => o with { ShowStartupTime = true }),
        new("--bot", null, "the autoplay bot plays the campaign from the menu (with --mission N, mission N alone): a line per mission, then 'bot: won N of M missions'",
            (o, _) => o with { Bot = true }),
        new("--monkey", "N", "random-input run of N frames across the game; fails on an exception, a report in the log, a stuck game or a damaged store",
            (o, v) => o with { MonkeyFrames = Whole("--monkey", v, 1, MaximumMonkeyFrames) }),
        new("--soak-hours", "H", $"soak run, always headless: the bot plays the campaign over and over for H game hours (up to {MaximumSoakHours}); fails as --monkey does or on a growing working set",
            (o, v) => o with { SoakHours = Hours("--soak-hours", v) }),
    ];

    /// <summary>
    /// Reads from left to right and stops at the first fault, so of two bad options the earlier one
    /// is reported. Faults between options come to light only if each option is good by itself.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args, IReadOnlyCollection<string> sceneNames)
    {
        var options = new Options();
        // Holds names from the table rather than raw arguments, so "--width=800 --width 900"
        // counts as the same option twice.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            for (int i = 0; i < args.Count; i++)
            {
                string arg = args[i];
                string name = arg;
                string? inlineValue = null;
                int equals = arg.IndexOf('=', StringComparison.Ordinal);
                // Position 2 would mean an argument such as "--=5", with no name before the sign;
                // it stays whole and ends as an unknown option. The first sign splits, so
                // "--data-dir=a=b" gives the value "a=b".
                if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
                {
                    name = arg[..equals];
                    inlineValue = arg[(equals + 1)..];
                }
                var definition = Find(name) ?? throw new OptionException($"Unknown option '{arg}'.");
                if (!seen.Add(definition.Name))
                {
                    throw new OptionException($"Option {definition.Name} is given twice.");
                }
                // An optional value that is left out reaches Apply as this string and not as null.
                // CheckContent relies on that: being non-null is what shows that --check-content
                // was given.
                string value = "";
                if (definition.ValueName is null)
                {
                    if (inlineValue is not null)
                    {
                        throw new OptionException($"Option {definition.Name} takes no value.");
                    }
                }
                else if (inlineValue is not null)
                {
                    // The inline form takes whatever follows the sign, so it is the way to pass a
                    // value that itself begins with "--".
                    value = inlineValue;
                }
                else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    // Stepping i here keeps the value from being read as the next option. One
                    // leading dash is allowed, so "--seed -5" works, while in "--seed --mute" the
                    // seed has no value. After a flag nothing is consumed: in "--mute x" the x is
                    // looked up next and reported as unknown.
                    value = args[++i];
                }
                else if (!definition.ValueIsOptional)
                {
                    throw new OptionException($"Option {definition.Name} needs a value ({definition.ValueName}).");
                }
                options = definition.Apply(options, value);
            }
            // Runs after the loop because the checks compare finished options; the order in which
            // the user typed them makes no difference.
            return ParseResult.Success(CheckCombination(options, sceneNames));
        }
        catch (OptionException e)
        {
            return ParseResult.Failure(e.Message);
        }
    }

    public static string Usage(IReadOnlyCollection<string> sceneNames)
    {
        var text = new StringBuilder();
        text.AppendLine("Usage: Peregrine.Desktop [options]");
        text.AppendLine();
        text.AppendLine("Options:");
        foreach (var d in Definitions)
        {
            string left = d.ValueName is null ? d.Name : $"{d.Name} {d.ValueName}";
            // The left column is padded to 20 characters, not cut. "--mission-file FILE" has 19
            // and lines up; "--check-content [FILE|DIR]" has 26, so its help starts six columns
            // further right.
            text.AppendLine(CultureInfo.InvariantCulture, $"  {left,-20} {d.Help}");
        }
        text.AppendLine();
        text.AppendLine("Sample scenes: " + string.Join(", ", sceneNames));
        text.AppendLine();
        text.AppendLine("Input script verbs (frames count from 0; window pixels from the top-left corner):");
        text.Append(InputScriptParser.Help());
        text.AppendLine();
        text.AppendLine(ExitCodes.Help);
        return text.ToString();
    }

    /// <summary>
    /// Matches the exact name, case included, with no abbreviations: "--Mute" gives null, which
    /// Parse reports as an unknown option.
    /// </summary>
    private static OptionDefinition? Find(string name)
    {
        foreach (var d in Definitions)
        {
            if (d.Name == name)
            {
                return d;
            }
        }
        return null;
    }

    /// <summary>
    /// Throws on the first clash and otherwise returns the options to use, which may differ from
    /// those passed in, since CheckAutoplay can switch Headless on.
    /// </summary>
    private static Options CheckCombination(Options options, IReadOnlyCollection<string> sceneNames)
    {
        if (options.SceneName is { } scene && !sceneNames.Contains(scene))
        {
            throw new OptionException($"Option --scene: there is no sample scene '{scene}'.");
        }
        // CheckAutoplay counts on this check: past it, a mission number and a mission file are
        // never both set.
        if (options.MissionFile is not null && (options.Mission is not null || options.SceneName is not null))
        {
            throw new OptionException($"Option --mission-file plays its own mission; it cannot go with {(options.Mission is not null ? "--mission" : "--scene")}.");
        }
        if (options.CheckContent is not null && (options.Mission is not null || options.MissionFile is not null || options.SceneName is not null || options.Benchmark))
        {
            throw new OptionException("Option --check-content plays nothing; it cannot go with --mission, --mission-file, --scene or --bench.");
        }
        if (options.Headless && options.ScreenshotPath is not null)
        {
            throw new OptionException("Option --screenshot needs a window; it cannot go with --headless.");
        }
        // Only the three together are refused; --bench with --headless alone is a valid run.
        if (options.Headless && options.Benchmark && options.Mission is not null)
        {
            throw new OptionException("Option --bench --mission measures one mission in the window; it cannot go with --headless.");
        }
        if (options.Headless && options.ShowStartupTime)
        {
            throw new OptionException("Option --startup-time times the first drawn frame; it cannot go with --headless.");
        }
        // Keep the result: for --soak-hours it comes back with Headless set. A soak with
        // --fullscreen is refused inside, with its own message, before the general check below.
        options = CheckAutoplay(options);
        if (options.Headless && options.Fullscreen)
        {
            throw new OptionException("Option --fullscreen needs a window; it cannot go with --headless.");
        }
        return options;
    }

    /// <summary>A run that drives itself takes one mode and no input or frame limit from outside.</summary>
    private static Options CheckAutoplay(Options options)
    {
        // Lists the modes given in this fixed order, not in the order typed: "--bench --bot" is
        // answered with "Options --bot and --bench exclude each other."
        string[] modes = [.. Given(options.Bot, "--bot"), .. Given(options.MonkeyFrames is not null, "--monkey"),
            .. Given(options.SoakHours is not null, "--soak-hours"), .. Given(options.Benchmark, "--bench")];
        if (modes.Length > 1)
        {
            throw new OptionException($"Options {modes[0]} and {modes[1]} exclude each other.");
        }
        if (modes.Length == 0)
        {
            return options;
        }
        string[] outside = [.. Given(options.Frames is not null, "--frames"), .. Given(options.Input is not null, "--input-script or --press"),
            .. Given(options.Clicks.Count > 0, "--click"), .. Given(options.ScreenshotPath is not null, "--screenshot")];
        if (outside.Length > 0)
        {
            throw new OptionException($"Option {modes[0]} drives the game itself; it cannot go with {outside[0]}.");
        }
        // Of the four modes only --monkey may start in a sample scene.
        if (options.SceneName is not null && options.MonkeyFrames is null)
        {
            throw new OptionException($"Option {modes[0]} plays the game's own scenes; it cannot go with --scene.");
        }
        // A soak accepts neither a mission number nor a mission file; a benchmark accepts the
        // number but not the file. The message can pick its name by Mission alone because
        // CheckCombination has already refused the pair.
        if ((options.Mission is not null && options.SoakHours is not null) || (options.MissionFile is not null && (options.SoakHours is not null || options.Benchmark)))
        {
            throw new OptionException($"Option {modes[0]} chooses its missions itself; it cannot go with {(options.Mission is not null ? "--mission" : "--mission-file")}.");
        }
        if (options.SoakHours is not null)
        {
            return options.Fullscreen ? throw new OptionException("Option --soak-hours runs headless; it cannot go with --fullscreen.") : options with { Headless = true };
        }
        return options;
    }

    /// <summary>
    /// Takes digits with an optional leading sign; spaces, separators and decimals fail. A number
    /// too large for an int fails to parse too and gets the same message as one out of range.
    /// </summary>
    private static int Whole(string option, string value, int min, int max)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number) || number < min || number > max)
        {
            // The type's own limits stand for "no limit" and are left out of the message: --seed
            // asks for "a whole number", --frames for one "of at least 1", --width for one "from
            // 320 to 16384".
            string range = min == int.MinValue ? "a whole number" : max == int.MaxValue ? $"a whole number of at least {min}" : $"a whole number from {min} to {max}";
            throw new OptionException($"Option {option} needs {range}, not '{value}'.");
        }
        return number;
    }

    /// <summary>
    /// Gives one element or none, so spreading the results into an array leaves just the names of
    /// the options given, and its length is their count.
    /// </summary>
    private static string[] Given(bool isGiven, string name) => isGiven ? [name] : [];

    private static double Hours(string option, string value)
    {
        // Signs and exponents are not allowed, so "-1" and "1e3" fail while "0.5" passes. The test
        // is written !(hours > 0) because NaN compares false with everything and would slip
        // through hours <= 0.
        if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double hours) || !(hours > 0) || hours > MaximumSoakHours)
        {
            throw new OptionException($"Option {option} needs a number of hours above 0 and up to {MaximumSoakHours}, not '{value}'.");
        }
        return hours;
    }

    /// <summary>
    /// Adds a script to the one gathered so far, null at first, so --input-script and --press can
    /// be used together. The parser comes as a function so that it runs inside the try; an
    /// OptionException from NonEmpty is no FormatException and passes through unchanged.
    /// </summary>
    private static InputScript Script(string option, Func<InputScript> parse, InputScript? earlier)
    {
        try
        {
            return InputScript.Combine(earlier, parse());
        }
        catch (FormatException e)
        {
            throw new OptionException($"Option {option}: {e.Message}");
        }
    }

    private static string NonEmpty(string option, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new OptionException($"Option {option} needs a non-empty value.") : value;

    private static GraphicsQuality Quality(string value) => value.ToLowerInvariant() switch
    {
        "low" => GraphicsQuality.Low,
        "medium" => GraphicsQuality.Medium,
        "high" => GraphicsQuality.High,
        _ => throw new OptionException($"Option --quality needs low, medium or high, not '{value}'."),
    };

    private static Antialiasing Smoothing(string value) => value.ToLowerInvariant() switch
    {
        "off" => Antialiasing.Off,
        "edges" => Antialiasing.EdgeSmoothing,
        "msaa2" => Antialiasing.Multisample2x,
        "msaa4" => Antialiasing.Multisample4x,
        _ => throw new OptionException($"Option --smoothing needs off, edges, msaa2 or msaa4, not '{value}'."),
    };

    private static bool FoldColourEffects(string value) => value.ToLowerInvariant() switch
    {
        "fold" => true,
        "pass" => false,
        _ => throw new OptionException($"Option --colour-effects needs fold or pass, not '{value}'."),
    };

    /// <summary>
    /// Spaces around names are dropped, so "Store, Weapons Tab" gives two clean names, while
    /// "Store,,Back" or a trailing comma is refused.
    /// </summary>
    private static string[] ButtonNames(string value)
    {
        var names = NonEmpty("--click", value).Split(',', StringSplitOptions.TrimEntries);
        if (Array.IndexOf(names, "") >= 0)
        {
            throw new OptionException($"Option --click has an empty button name in '{value}'.");
        }
        return names;
    }

    /// <summary>
    /// Checks the target before the game starts, since the picture is written only at the end of
    /// the run. Returns the path as typed, not the full one.
    /// </summary>
    private static string PngPath(string value)
    {
        NonEmpty("--screenshot", value);
        if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new OptionException($"Option --screenshot needs a file name ending in .png, not '{value}'.");
        }
        // The full path comes first so that a bare "shot.png" resolves to the current folder; on
        // its own it has no folder part to test.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(value));
        if (folder is not null && !Directory.Exists(folder))
        {
            throw new OptionException($"Option --screenshot: the folder '{folder}' does not exist.");
        }
        return value;
    }

    /// <summary>
    /// Its message is what the user reads, so it should be one complete line that names the option.
    /// Being private, it can be caught by type only within this class.
    /// </summary>
    private sealed class OptionException(string message) : Exception(message);
}
