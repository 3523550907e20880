/*
 * Checks input scripts from their text to their effect on a world. Describe flattens a parsed
 * script into one string, so the parser tests compare text, and the fault tests look for fragments
 * of the error message, from the parser or through CommandLineParser. The playback tests call
 * Apply for a frame and then Step, in that order, because the world takes up the input when it
 * steps.
 */
using System.Numerics;
using Peregrine.Desktop.CommandLine;
using Peregrine.Desktop.Input;
using Peregrine.Engine.Core;
using Peregrine.Engine.Input;
using Peregrine.Engine.UI;

namespace Peregrine.Desktop.Tests.Input;

public class InputScriptTests
{
    /// <summary>
    /// Lists the steps in the order the script holds them. Kinds without an arm of their own, such
    /// as Axis and Look, print their kind, name and value; a Look has no name, hence the two spaces
    /// in its expected text.
    /// </summary>
    private static string Describe(InputScript script) => string.Join("; ", script.Steps.Select(s => s.Kind switch
    {
        ScriptedInputKind.Button => $"{s.Frame} {s.Name} {(s.IsDown ? "down" : "up")}",
        ScriptedInputKind.Key => $"{s.Frame} {s.Key} {(s.IsDown ? "down" : "up")}",
        ScriptedInputKind.Pointer => $"{s.Frame} pointer {s.Value.X},{s.Value.Y} {(s.IsDown ? "down" : "up")}",
        ScriptedInputKind.Back => $"{s.Frame} back",
        _ => $"{s.Frame} {s.Kind} {s.Name} {s.Value.X},{s.Value.Y}",
    }));

    /// <summary>
    /// Without a count a press lasts one frame, down at 5 and up at 6. A count of 3 moves the
    /// release to 5 + 3 = 8, and an axis held for 2 frames from 4 returns to 0 at 6. Quotes hold a
    /// name with spaces together, and case does not matter in "BACK" or "escape".
    /// </summary>
    public static TheoryData<string, string> Lines => new()
    {
        { "5 press Fire", "5 Fire down; 6 Fire up" },
        { "5 press \"Fire Mode\" 3", "5 Fire Mode down; 8 Fire Mode up" },
        { "0 key escape", "0 Escape down; 1 Escape up" },
        { "2 click 10.5 20", "2 pointer 10.5,20 down; 3 pointer 10.5,20 up" },
        { "4 axis \"Joystick Move Y\" 1 2", "4 Axis Joystick Move Y 1,0; 6 Axis Joystick Move Y 0,0" },
        { "1 look 3 -4", "1 Look  3,-4" },
        { "9 BACK   # the device back key", "9 back" },
        // Steps of one frame keep the order they were written in, whatever the line order.
        { "7 press Jump\n\n  # comment only\n3 press Use", "3 Use down; 4 Use up; 7 Jump down; 8 Jump up" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_verb_stands_for_its_steps(string text, string expected)
    {
        Assert.Equal(expected, Describe(InputScriptParser.Parse(text, "test")));
    }

    public static TheoryData<string, string> Faults => new()
    {
        { "press Fire", "line 1: 'press' is not a frame number" },
        { "-1 press Fire", "'-1' is not a frame number" },
        { "1 shoot", "unknown verb 'shoot' (verbs: press, key" },
        { "1 key Hyper", "'Hyper' is not a key name" },
        { "1 key 27", "'27' is not a key name" },
        { "1 press Fire 0", "'0' is not a number of frames" },
        { "1 click 10", "click takes X Y" },
        { "1 click 10 NaN", "'NaN' is not a number" },
        { "1 back now", "back takes no arguments" },
        { "\n\n1 press \"Fire", "line 3: a quote is not closed" },
        { "12", "a line is FRAME VERB ARGUMENTS" },
        { "10000001 press Fire", "'10000001' is not a frame number (0 to 10000000)" },
        { "0 drag 0 0 100 100 2147483647", "'2147483647' is not a number of frames (1 to 10000000)" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_line_is_named_with_its_reason(string text, string message)
    {
        var fault = Assert.Throws<FormatException>(() => InputScriptParser.Parse(text, "moves.txt"));

        Assert.Contains(message, fault.Message);
        // The source name handed to Parse leads the message, so a user can tell which script is at
        // fault.
        Assert.StartsWith("moves.txt line ", fault.Message);
    }

    /// <summary>
    /// The form is NAME@FRAME+COUNT, with commas between entries: Escape@60+3 is down at 60 and up
    /// at 63. Steps come out by frame, so the entry at 7 precedes the one at 60 though it was
    /// written later.
    /// </summary>
    [Theory]
    [InlineData("Fire@120", "120 Fire down; 121 Fire up")]
    [InlineData("Escape@60+3,Select Weapon 2@7", "7 Select Weapon 2 down; 8 Select Weapon 2 up; 60 Escape down; 63 Escape up")]
    public void The_short_form_presses_keys_by_key_name_and_buttons_by_any_other(string value, string expected)
    {
        Assert.Equal(expected, Describe(InputScriptParser.ParsePresses(value)));
    }

    /// <summary>
    /// /dev/zero has no end, so reading it must stop at the size limit instead of waiting for the
    /// end of the file.
    /// </summary>
    [Theory]
    [InlineData("--press Fire", "Option --press: press 'Fire': write NAME@FRAME")]
    [InlineData("--press Fire@soon", "'soon' is not a frame number")]
    [InlineData("--input-script /no/such/script.txt", "Option --input-script: /no/such/script.txt: cannot be read")]
    [InlineData("--input-script /dev/zero", "Option --input-script: /dev/zero: cannot be read (it is larger than 1048576 bytes")]
    [InlineData("--press Fire@10000001", "'10000001' is not a frame number")]
    public void A_bad_script_option_is_one_clear_line(string line, string message)
    {
        // The split makes the option and its value two arguments, so a value in these rows cannot
        // contain a space.
        var result = CommandLineParser.Parse(line.Split(' '), ["ui"]);

        Assert.Null(result.Options);
        Assert.Contains(message, result.Error);
    }

    [Fact]
    public void Script_options_add_up()
    {
        // The random name keeps runs at the same time apart, and the finally block removes the
        // file even when the assertion fails.
        string file = Path.Combine(Path.GetTempPath(), $"input-{Guid.NewGuid():N}.txt");
        File.WriteAllText(file, "3 click 1 2\n");
        try
        {
            var options = CommandLineParser.Parse(["--press", "Jump@1", "--input-script", file], ["ui"]).Options!;

            Assert.Equal("1 Jump down; 2 Jump up; 3 pointer 1,2 down; 4 pointer 1,2 up", Describe(options.Input!));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_drag_presses_moves_a_step_each_frame_and_releases_at_its_end()
    {
        var world = new World();
        var script = InputScriptParser.Parse("1 drag 0 0 100 50 2", "test");
        var seen = new List<string>();

        for (int frame = 0; frame < 6; frame++)
        {
            script.Apply(frame, world.Input);
            world.Step(1f / 60f);
            seen.Add($"{world.Input.PointerPosition.X},{world.Input.PointerPosition.Y} {(world.Input.IsPointerDown ? "down" : "up")}");
        }

        // The drag starts at frame 1, so frame 0 is untouched. Frame 2 is halfway at 50,25, frame
        // 3 reaches the end still pressed, and the release follows in frame 4 at the same place.
        Assert.Equal("0,0 up; 0,0 down; 50,25 down; 100,50 down; 100,50 up; 100,50 up", string.Join("; ", seen));
    }

    [Fact]
    public void A_million_frame_drag_is_worked_out_as_it_goes_not_held_in_memory()
    {
        var world = new World();
        // Counts only what this thread allocates, so tests on other threads do not disturb the
        // figure. A stored step for each of a million frames would far exceed 64 KiB.
        long before = GC.GetAllocatedBytesForCurrentThread();

        var script = InputScriptParser.Parse("0 drag 0 0 1000 1000 1000000", "test");

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * 1024);
        script.Apply(0, world.Input);
        // Skips straight to a quarter of the drag, 250,000 of 1,000,000 frames, so the pointer
        // must be at 250 of 1000 on both axes.
        script.Apply(250_000, world.Input);
        world.Step(1f / 60f);
        Assert.Equal(new Vector2(250f, 250f), world.Input.PointerPosition);
        Assert.True(world.Input.IsPointerDown);
    }

    [Fact]
    public void A_scripted_drag_moves_a_slider_through_the_frame_loop()
    {
        var world = new World();
        world.Ui.SetWindowSize(1280, 720);
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var box = canvas.CreateChild("Slider");
        box.AddComponent<RectLayout>().Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(200f, 20f));
        box.AddComponent<Image>();
        var slider = box.AddComponent<Slider>();
        var script = InputScriptParser.Parse("2 drag 110 110 250 110 4", "test");

        // The drag reaches its end at frame 2 + 4 = 6 and releases at 7, so ten frames cover it
        // whole.
        for (int frame = 0; frame < 10; frame++)
        {
            script.Apply(frame, world.Input);
            world.Step(1f / 60f);
        }

        // The slider spans x from 100 to 300, so letting go at 250 gives (250 - 100) / 200 = 0.75.
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Null(world.Ui.Pressed);
    }
}
