/*
 * Turns script text into ScriptedInput steps and hands them to an InputScript. Parse reads whole
 * lines and ParsePresses the command line's short form; both look a verb up in the Verbs table and
 * let its expander append steps, reading arguments through a ScriptLine. ParseFile puts a
 * size-capped read in front of Parse and reports a failed read as a FormatException, like a fault
 * in the text. Steps are appended in the order written, not by frame; the InputScript constructor
 * sorts them.
 */
using System.Globalization;
using System.Text;

namespace Peregrine.Desktop.Input;

/// <summary>
/// Reads input scripts. Each line is "FRAME VERB ARGUMENTS", frames counted from 0, with names that
/// hold spaces in double quotes ("Fire Mode"); '#' starts a comment. The short form of the command
/// line, "NAME@FRAME" or "NAME@FRAME+FRAMES" separated by commas, presses keys (by key name) and
/// named buttons (any other name). A fault is one line that says where and why.
/// </summary>
internal static class InputScriptParser
{
    /// <summary>The last frame a script may name, and the most frames a step may last: about 46 hours at 60 frames a second.</summary>
    public const int MaxFrame = 10_000_000;

    /// <summary>A script is written by hand or by a tool for one run; a megabyte is tens of thousands of lines.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <summary>
    /// Shared by the drag verb's help text and its fallback, so the two cannot disagree.
    /// </summary>
    private const int DefaultDragFrames = 10;

    /// <summary>
    /// Each entry holds a name, an argument form, the least and most arguments, a help line and an
    /// expander. Parse checks the count before it expands, so an expander may index its required
    /// arguments unchecked; only the optional last one needs a fallback, through Frames.
    /// </summary>
    public static readonly ScriptVerb[] Verbs =
    [
        new("press", "NAME [FRAMES]", 1, 2, "hold a named button (\"Fire\", \"Select Weapon 2\") for FRAMES frames (1)", (line, steps) =>
        {
            string name = line.Text(0);
            steps.Add(new(line.Frame, ScriptedInputKind.Button, Name: name, IsDown: true));
            // The release is a second step at start plus length: "10 press Fire 3" goes down at 10
            // and up at 13, so it is held for frames 10, 11 and 12. Both terms are capped at
            // MaxFrame, so the sum cannot overflow an int.
            steps.Add(new(line.Frame + line.Frames(1, 1), ScriptedInputKind.Button, Name: name));
        }),
        new("key", "KEY [FRAMES]", 1, 2, "hold a key (Escape, Space, W) for FRAMES frames (1)", (line, steps) =>
        {
            var key = line.Key(0);
            steps.Add(new(line.Frame, ScriptedInputKind.Key, Key: key, IsDown: true));
            steps.Add(new(line.Frame + line.Frames(1, 1), ScriptedInputKind.Key, Key: key));
        }),
        new("axis", "NAME VALUE [FRAMES]", 2, 3, "hold a named axis at VALUE for FRAMES frames (1), then 0", (line, steps) =>
        {
            string name = line.Text(0);
            // An axis has one value, carried in X; Y stays 0.
            steps.Add(new(line.Frame, ScriptedInputKind.Axis, Name: name, Value: new(line.Number(1), 0f)));
            steps.Add(new(line.Frame + line.Frames(2, 1), ScriptedInputKind.Axis, Name: name));
        }),
        new("click", "X Y", 2, 2, "press and release the pointer at window pixel X, Y", (line, steps) =>
        {
            var at = line.Point(0);
            steps.Add(new(line.Frame, ScriptedInputKind.Pointer, Value: at, IsDown: true));
            // Released one frame later at the same point, so the world steps once with the pointer
            // down.
            steps.Add(new(line.Frame + 1, ScriptedInputKind.Pointer, Value: at));
        }),
        new("drag", "X1 Y1 X2 Y2 [FRAMES]", 4, 5, $"press at X1, Y1, move to X2, Y2 over FRAMES frames ({DefaultDragFrames}), release", (line, steps) =>
            steps.Add(new(line.Frame, ScriptedInputKind.Drag, Value: line.Point(0), To: line.Point(2), Frames: line.Frames(4, DefaultDragFrames)))),
        new("move", "X Y", 2, 2, "move the pointer to X, Y with its button up", (line, steps) =>
            steps.Add(new(line.Frame, ScriptedInputKind.Pointer, Value: line.Point(0)))),
        new("look", "DX DY", 2, 2, "turn as a mouse moved DX, DY pixels would", (line, steps) =>
            steps.Add(new(line.Frame, ScriptedInputKind.Look, Value: line.Point(0)))),
        new("scroll", "NOTCHES", 1, 1, "turn the wheel, positive away from the user", (line, steps) =>
            steps.Add(new(line.Frame, ScriptedInputKind.Scroll, Value: new(line.Number(0), 0f)))),
        new("back", "", 0, 0, "tap the device back key", (line, steps) =>
            steps.Add(new(line.Frame, ScriptedInputKind.Back))),
    ];

    public static InputScript ParseFile(string path)
    {
        string text;
        try
        {
            text = ReadCapped(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The IOException that ReadCapped throws for an oversized file arrives here too, and
            // its message lands inside the brackets.
            throw new FormatException($"{path}: cannot be read ({e.Message}).");
        }
        return Parse(text, Path.GetFileName(path));
    }

    public static InputScript Parse(string text, string source)
    {
        var steps = new List<ScriptedInput>();
        // Windows line ends leave a '\r' on each line; Words drops it as white space.
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string where = $"{source} line {i + 1}";
            var words = Words(StripComment(lines[i]), where);
            if (words.Count == 0)
            {
                // Blank and comment-only lines are skipped but still counted, so the numbers in
                // messages match the file.
                continue;
            }
            if (words.Count < 2)
            {
                throw new FormatException($"{where}: a line is FRAME VERB ARGUMENTS.");
            }
            int frame = FrameNumber(words[0], where);
            var verb = Find(words[1]) ?? throw new FormatException($"{where}: unknown verb '{words[1]}' (verbs: {VerbNames()}).");
            var arguments = words.GetRange(2, words.Count - 2).ToArray();
            // Guards the expanders, which index their required arguments without a check of their
            // own.
            if (arguments.Length < verb.MinArguments || arguments.Length > verb.MaxArguments)
            {
                throw new FormatException($"{where}: {verb.Name} takes {(verb.Arguments.Length == 0 ? "no arguments" : verb.Arguments)}.");
            }
            verb.Expand(new ScriptLine(where, frame, arguments), steps);
        }
        return new InputScript(steps);
    }

    /// <summary>The command line's short form: "Fire@120,Escape@300+2".</summary>
    public static InputScript ParsePresses(string value)
    {
        var steps = new List<ScriptedInput>();
        foreach (string part in value.Split(','))
        {
            string where = $"press '{part}'";
            int at = part.LastIndexOf('@');
            // Covers both a missing '@' (-1), as in the empty part after a trailing comma, and a
            // missing name (0). Searching from the end lets a name contain '@' itself.
            if (at <= 0)
            {
                throw new FormatException($"{where}: write NAME@FRAME or NAME@FRAME+FRAMES.");
            }
            string name = part[..at].Trim();
            string when = part[(at + 1)..].Trim();
            int plus = when.IndexOf('+');
            int frame = FrameNumber(plus < 0 ? when : when[..plus], where);
            // "Escape@300+2" gives frame 300 and the arguments Escape and 2, so down at 300 and up
            // at 302. Without '+' the verb's fallback of one frame applies. A space beside the '+'
            // is refused, as the number parsers take digits only.
            string[] arguments = plus < 0 ? [name] : [name, when[(plus + 1)..]];
            // A key name wins over a button of the same name. Both verbs must stay in the table
            // under these names, or the lookup gives null.
            var verb = Find(ScriptKeys.TryParse(name, out _) ? "key" : "press")!;
            verb.Expand(new ScriptLine(where, frame, arguments), steps);
        }
        return new InputScript(steps);
    }

    /// <summary>The verbs as a help text, one per line.</summary>
    public static string Help()
    {
        var text = new StringBuilder();
        foreach (var verb in Verbs)
        {
            // Trimmed for a verb without arguments, then padded to 28 columns so that the help
            // texts line up.
            text.AppendLine(CultureInfo.InvariantCulture, $"  FRAME {(verb.Name + " " + verb.Arguments).TrimEnd(),-28} {verb.Help}");
        }
        return text.ToString();
    }

    /// <summary>
    /// Ignores case and gives null for an unknown verb, which Parse turns into a fault listing the
    /// known ones.
    /// </summary>
    private static ScriptVerb? Find(string name)
    {
        foreach (var verb in Verbs)
        {
            if (string.Equals(verb.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return verb;
            }
        }
        return null;
    }

    private static string VerbNames()
    {
        var names = new string[Verbs.Length];
        for (int i = 0; i < Verbs.Length; i++)
        {
            names[i] = Verbs[i].Name;
        }
        return string.Join(", ", names);
    }

    private static int FrameNumber(string word, string where)
    {
        // NumberStyles.None takes digits only, so a sign or a space fails and no test for
        // negatives is needed; a number too big for an int fails as well.
        if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame > MaxFrame)
        {
            throw new FormatException($"{where}: '{word}' is not a frame number (0 to {MaxFrame}).");
        }
        return frame;
    }

    /// <summary>The file's text, read no further than the cap: a device or a pipe could feed it without end.</summary>
    private static string ReadCapped(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var bytes = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = file.Read(chunk)) > 0)
        {
            // Tested before the chunk is stored, so the buffer never holds more than the cap; a
            // file of exactly MaxFileBytes passes.
            if (bytes.Length + read > MaxFileBytes)
            {
                throw new IOException($"it is larger than {MaxFileBytes} bytes, more than an input script may be");
            }
            bytes.Write(chunk, 0, read);
        }
        // Writing left the position at the end; without the rewind the reader would return no
        // text.
        bytes.Position = 0;
        // As File.ReadAllText: UTF-8 unless a byte-order mark says otherwise.
        using var reader = new StreamReader(bytes, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// A '#' inside quotes is part of a name: 5 press "Fire #2" # note keeps everything up to the
    /// second '#'. Quotes must be counted here as Words counts them, or the two would disagree on
    /// where a name ends.
    /// </summary>
    private static string StripComment(string line)
    {
        bool quoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            if (line[i] == '"')
            {
                quoted = !quoted;
            }
            else if (line[i] == '#' && !quoted)
            {
                return line[..i];
            }
        }
        return line;
    }

    /// <summary>
    /// Splits at white space outside quotes and drops the quote marks. Quotes may open in mid-word,
    /// so Fire" "Mode is the single word Fire Mode.
    /// </summary>
    private static List<string> Words(string line, string where)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        bool quoted = false;
        bool inWord = false;
        foreach (char c in line)
        {
            if (c == '"')
            {
                quoted = !quoted;
                // Set at the quote itself, so that "" yields an empty word instead of vanishing.
                inWord = true;
            }
            else if (char.IsWhiteSpace(c) && !quoted)
            {
                if (inWord)
                {
                    words.Add(word.ToString());
                    word.Clear();
                    inWord = false;
                }
            }
            else
            {
                word.Append(c);
                inWord = true;
            }
        }
        if (quoted)
        {
            throw new FormatException($"{where}: a quote is not closed.");
        }
        // The last word has no white space after it to close it.
        if (inWord)
        {
            words.Add(word.ToString());
        }
        return words;
    }
}
