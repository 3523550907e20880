/*
 * Holds the command-line parser to its contract: a line yields either a full Options value or one
 * error sentence, never both. Accepted lines are compared with whole Options values and refused
 * lines with their exact message, so a changed default, side effect or wording shows up here. The
 * parser is given the sample scene names by its caller, and these tests pass two of their own.
 * Values that contain spaces go to CommandLineParser.Parse directly, because the local Parse
 * helper splits at each space.
 */
using Peregrine.Desktop.CommandLine;
using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Tests.CommandLine;

public class CommandLineParserTests
{
    private static readonly string[] Scenes = ["street", "mission"];

    /// <summary>
    /// Empty pieces are dropped, so "" becomes no arguments at all and "--data-dir= " becomes the
    /// single argument "--data-dir=" with an empty value.
    /// </summary>
    private static ParseResult Parse(string line) =>
        CommandLineParser.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), Scenes);

    [Fact]
    public void No_options_open_the_default_window_at_scene_zero()
    {
        var options = Parse("").Options!;

        // Options compare by value, so this shows that an empty line changes nothing. It would
        // hold for any defaults, which is why the size is then checked in plain numbers.
        Assert.Equal(new Options(), options);
        Assert.Equal((1280, 720), (options.Width, options.Height));
        Assert.Null(options.Mission);
        Assert.Null(options.SceneName);
    }

    /// <summary>
    /// Each line maps to the complete result, so an option that also sets something else must say
    /// so here: a width and height set IsSizeGiven, and --soak-hours turns on Headless. A bare
    /// --check-content gives an empty string, which tells it apart from the null of an option not
    /// given. Values may follow a space or an equals sign, and names such as HIGH or Edges are read
    /// without regard to case.
    /// </summary>
    private static readonly Dictionary<string, Options> Good = new()
    {
        ["--fullscreen --mute --no-ads"] = new Options { Fullscreen = true, Mute = true, NoAds = true },
        ["--width 1920 --height 1080"] = new Options { Width = 1920, Height = 1080, IsSizeGiven = true },
        ["--width=800 --height=600"] = new Options { Width = 800, Height = 600, IsSizeGiven = true },
        ["--mission 1"] = new Options { Mission = 1 },
        ["--mission 20 --seed -7"] = new Options { Mission = 20, Seed = -7 },
        ["--frames 1 --screenshot shot.png"] = new Options { Frames = 1, ScreenshotPath = "shot.png" },
        ["--screenshot SHOT.PNG"] = new Options { ScreenshotPath = "SHOT.PNG" },
        ["--headless --frames 600"] = new Options { Headless = true, Frames = 600 },
        ["--scene street"] = new Options { SceneName = "street" },
        ["--scene mission --mission 7"] = new Options { SceneName = "mission", Mission = 7 },
        ["--check-content"] = new Options { CheckContent = "" },
        ["--check-content missions --data-dir saves"] = new Options { CheckContent = "missions", DataDirectory = "saves" },
        ["--mission-file my-mission.json --mute"] = new Options { MissionFile = "my-mission.json", Mute = true },
        ["--data-dir saves --bench"] = new Options { DataDirectory = "saves", Benchmark = true },
        ["--help"] = new Options { ShowHelp = true },
        ["--bot --headless --seed 3"] = new Options { Bot = true, Headless = true, Seed = 3 },
        ["--bot --mission 7"] = new Options { Bot = true, Mission = 7 },
        ["--monkey 200000 --seed 9 --scene street"] = new Options { MonkeyFrames = 200000, Seed = 9, SceneName = "street" },
        ["--soak-hours 2.5"] = new Options { SoakHours = 2.5, Headless = true },
        ["--bench --headless"] = new Options { Benchmark = true, Headless = true },
        ["--bench --mission 14"] = new Options { Benchmark = true, Mission = 14 },
        ["--quality low"] = new Options { Quality = GraphicsQuality.Low },
        ["--fixed-step --frames 200"] = new Options { FixedStep = true, Frames = 200 },
        ["--startup-time --frames 1 --mute"] = new Options { ShowStartupTime = true, Frames = 1, Mute = true },
        ["--quality=HIGH"] = new Options { Quality = GraphicsQuality.High },
        ["--smoothing msaa2"] = new Options { Smoothing = Antialiasing.Multisample2x },
        ["--smoothing=Edges"] = new Options { Smoothing = Antialiasing.EdgeSmoothing },
        ["--colour-effects pass"] = new Options { FoldColourEffects = false },
        ["--colour-effects FOLD"] = new Options { FoldColourEffects = true },
    };

    /// <summary>
    /// Hands the theory only the lines; the expected Options are looked up in the table by that
    /// key.
    /// </summary>
    public static TheoryData<string> GoodLines => new(Good.Keys);

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Good_options_are_read(string line)
    {
        var result = Parse(line);

        // Checked first, so that a line refused by mistake fails with the parser's own message.
        Assert.Null(result.Error);
        Assert.Equal(Good[line], result.Options);
    }

    /// <summary>
    /// The cases run from unknown names through missing or malformed values to options that cannot
    /// go together. A following option is not taken as a value, so "--width --mute" reports a
    /// missing number, although the good line "--seed -7" shows that a negative number is accepted.
    /// Limits are tested just outside the range, as with missions 0 and 21 for a range of 1 to 20.
    /// Where two options clash, the message names the one whose rule is broken, which is not always
    /// the one written first.
    /// </summary>
    [Theory]
    [InlineData("--windowed", "Unknown option '--windowed'.")]
    [InlineData("fullscreen", "Unknown option 'fullscreen'.")]
    [InlineData("--width", "Option --width needs a value (N).")]
    [InlineData("--width --mute", "Option --width needs a value (N).")]
    [InlineData("--width wide", "Option --width needs a whole number from 320 to 16384, not 'wide'.")]
    [InlineData("--width 100", "Option --width needs a whole number from 320 to 16384, not '100'.")]
    [InlineData("--height 1e3", "Option --height needs a whole number from 320 to 16384, not '1e3'.")]
    [InlineData("--mission 0", "Option --mission needs a whole number from 1 to 20, not '0'.")]
    [InlineData("--mission 21", "Option --mission needs a whole number from 1 to 20, not '21'.")]
    [InlineData("--frames 0", "Option --frames needs a whole number of at least 1, not '0'.")]
    [InlineData("--seed 99999999999", "Option --seed needs a whole number, not '99999999999'.")]
    [InlineData("--mute=yes", "Option --mute takes no value.")]
    [InlineData("--mute --mute", "Option --mute is given twice.")]
    [InlineData("--screenshot shot.jpg", "Option --screenshot needs a file name ending in .png, not 'shot.jpg'.")]
    [InlineData("--scene moon", "Option --scene: there is no sample scene 'moon'.")]
    [InlineData("--mission-file a.json --mission 3", "Option --mission-file plays its own mission; it cannot go with --mission.")]
    [InlineData("--check-content --scene street", "Option --check-content plays nothing; it cannot go with --mission, --mission-file, --scene or --bench.")]
    [InlineData("--mission-file", "Option --mission-file needs a value (FILE).")]
    [InlineData("--headless --screenshot a.png", "Option --screenshot needs a window; it cannot go with --headless.")]
    [InlineData("--headless --fullscreen", "Option --fullscreen needs a window; it cannot go with --headless.")]
    [InlineData("--startup-time --headless", "Option --startup-time times the first drawn frame; it cannot go with --headless.")]
    [InlineData("--data-dir= ", "Option --data-dir needs a non-empty value.")]
    [InlineData("--bot --monkey 10", "Options --bot and --monkey exclude each other.")]
    [InlineData("--soak-hours 1 --bench", "Options --soak-hours and --bench exclude each other.")]
    [InlineData("--bot --frames 100", "Option --bot drives the game itself; it cannot go with --frames.")]
    [InlineData("--monkey 10 --press Fire@3", "Option --monkey drives the game itself; it cannot go with --input-script or --press.")]
    [InlineData("--bot --scene street", "Option --bot plays the game's own scenes; it cannot go with --scene.")]
    [InlineData("--bench --mission-file a.json", "Option --bench chooses its missions itself; it cannot go with --mission-file.")]
    [InlineData("--bench --headless --mission 4", "Option --bench --mission measures one mission in the window; it cannot go with --headless.")]
    [InlineData("--soak-hours 1 --mission 4", "Option --soak-hours chooses its missions itself; it cannot go with --mission.")]
    [InlineData("--soak-hours 1 --fullscreen", "Option --soak-hours runs headless; it cannot go with --fullscreen.")]
    [InlineData("--monkey 0", "Option --monkey needs a whole number from 1 to 100000000, not '0'.")]
    [InlineData("--soak-hours 0", "Option --soak-hours needs a number of hours above 0 and up to 1000, not '0'.")]
    [InlineData("--soak-hours NaN", "Option --soak-hours needs a number of hours above 0 and up to 1000, not 'NaN'.")]
    [InlineData("--quality ultra", "Option --quality needs low, medium or high, not 'ultra'.")]
    [InlineData("--smoothing 8x", "Option --smoothing needs off, edges, msaa2 or msaa4, not '8x'.")]
    [InlineData("--colour-effects off", "Option --colour-effects needs fold or pass, not 'off'.")]
    public void A_bad_option_gives_one_line_that_names_it(string line, string error)
    {
        var result = Parse(line);

        // A refused line must not leave half-read options behind that a caller could start the
        // game with.
        Assert.Null(result.Options);
        Assert.Equal(error, result.Error);
    }

    [Fact]
    public void A_screenshot_into_a_missing_folder_is_refused_before_the_run()
    {
        // The fresh GUID names a folder that does not exist, so the refusal is for the missing
        // folder and not for the file name, which ends in .png as required.
        string path = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "shot.png");

        var result = CommandLineParser.Parse(["--screenshot", path], Scenes);

        // Only the start is compared, because the path differs from run to run.
        Assert.StartsWith("Option --screenshot: the folder", result.Error);
    }

    [Fact]
    public void The_usage_lists_every_option_and_the_sample_scenes()
    {
        string usage = CommandLineParser.Usage(Scenes);

        // The placeholder is part of the text searched for: "--width N" must appear in just that
        // form, so renaming a placeholder in the usage text means changing it here too.
        foreach (var option in new[] { "--fullscreen", "--width N", "--height N", "--data-dir DIR", "--mission N", "--mute", "--no-ads",
                     "--frames N", "--screenshot FILE", "--seed N", "--headless", "--scene NAME", "--bench", "--help", "--bot", "--monkey N", "--soak-hours H", "--mission-file FILE", "--check-content [FILE|DIR]" })
        {
            Assert.Contains(option, usage);
        }
        // Scene names are joined in the order the caller gave them.
        Assert.Contains("street, mission", usage);
    }

    [Theory]
    [InlineData("Store", new[] { "Store" })]
    [InlineData("Store, Weapons Tab ,Vault/Back", new[] { "Store", "Weapons Tab", "Vault/Back" })]
    public void Screen_buttons_to_click_are_read_in_order(string value, string[] names)
    {
        // The value goes in as one argument, since button names may contain spaces. Blanks around
        // a comma are trimmed but those inside a name stay: "Store, Weapons Tab ,Vault/Back" gives
        // three names, and the slash is kept as part of the last.
        var result = CommandLineParser.Parse(["--click", value], Scenes);

        Assert.Null(result.Error);
        Assert.Equal(names, result.Options!.Clicks);
    }

    /// <summary>
    /// A value of blanks only counts as empty and gets the general message, while a gap between two
    /// commas gets one that quotes the whole list.
    /// </summary>
    [Theory]
    [InlineData("Store,,Back", "Option --click has an empty button name in 'Store,,Back'.")]
    [InlineData(" ", "Option --click needs a non-empty value.")]
    public void A_button_list_with_a_gap_is_refused(string value, string error)
    {
        Assert.Equal(error, CommandLineParser.Parse(["--click", value], Scenes).Error);
    }
}
