using System.Numerics;

namespace Peregrine.Engine.UI;

/// <summary>Measures text as the backend's font draws it, so layout can size labels to their text.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of the widest line and total height, in the units of <paramref name="fontSize"/>; lines break only at '\n'.</summary>
    Vector2 Measure(string text, float fontSize, bool bold);
}
