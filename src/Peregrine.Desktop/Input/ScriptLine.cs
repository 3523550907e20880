/*
 * Gives the verb expanders typed access to a line's arguments by index, counted after the verb.
 * Text, Number, Point and Key expect the argument to exist, which the parser's count check
 * ensures; only Frames accepts a missing one.
 */
using System.Globalization;
using System.Numerics;
using Peregrine.Engine.Input;

namespace Peregrine.Desktop.Input;

/// <summary>One parsed line of an input script: the frame it starts at and its verb's arguments, read with messages that name the line.</summary>
internal sealed class ScriptLine
{
    private readonly string where;
    private readonly string[] arguments;

    public ScriptLine(string where, int frame, string[] arguments)
    {
        this.where = where;
        Frame = frame;
        this.arguments = arguments;
    }

    public int Frame { get; }

    public int Count => arguments.Length;

    public string Text(int index) => arguments[index];

    public int Frames(int index, int fallback)
    {
        if (index >= arguments.Length)
        {
            return fallback;
        }
        // Zero is refused: press and release would fall on the same frame.
        if (!int.TryParse(arguments[index], NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1 || frames > InputScriptParser.MaxFrame)
        {
            throw Fail($"'{arguments[index]}' is not a number of frames (1 to {InputScriptParser.MaxFrame})");
        }
        return frames;
    }

    public float Number(int index)
    {
        // The invariant culture keeps '.' the decimal point on every system; NaN and infinity
        // parse as floats, so they are refused separately.
        if (!float.TryParse(arguments[index], NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
        {
            throw Fail($"'{arguments[index]}' is not a number");
        }
        return value;
    }

    /// <summary>
    /// Takes two arguments: a drag's Point(2) reads the third and fourth.
    /// </summary>
    public Vector2 Point(int index) => new(Number(index), Number(index + 1));

    public Key Key(int index)
    {
        string name = arguments[index];
        if (!ScriptKeys.TryParse(name, out var key))
        {
            throw Fail($"'{name}' is not a key name (such as Escape, Space, F, Digit1, LeftShift)");
        }
        return key;
    }

    /// <summary>
    /// Returned, not thrown, so that callers write the throw and the compiler sees the path end
    /// there.
    /// </summary>
    public FormatException Fail(string reason) => new($"{where}: {reason}.");
}
