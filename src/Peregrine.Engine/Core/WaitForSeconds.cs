namespace Peregrine.Engine.Core;

/// <summary>Makes a routine wait a number of scaled seconds; it stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds)
    {
        Seconds = float.IsFinite(seconds) ? MathF.Max(seconds, 0f) : 0f;
    }

    public float Seconds { get; }
}
