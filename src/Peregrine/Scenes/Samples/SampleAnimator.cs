using Peregrine.Engine.Core;

namespace Peregrine.Scenes.Samples;

/// <summary>
/// Named integer pose parameters for the sample characters, standing in for the engine's
/// animator component until it lands; the desktop reads it in one place.
/// </summary>
public sealed class SampleAnimator : Component
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);

    public void SetInteger(string name, int value) => values[name] = value;

    public int GetInteger(string name) => values.TryGetValue(name, out int value) ? value : 0;
}
