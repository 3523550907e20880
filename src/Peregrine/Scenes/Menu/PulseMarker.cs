/*
 * Swells a UI element's size and lets it shrink back in a steady cycle: Awake keeps the starting
 * size, and Update rescales from that size each frame.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Scenes.Menu;

/// <summary>Makes the selected mission's marker on the map breathe, so the eye finds it.</summary>
internal sealed class PulseMarker : Behaviour
{
    private const float PulsesPerSecond = 1.2f;
    private const float Swell = 0.12f;

    [RuntimeState] private Vector2 baseSize;
    [RuntimeState] private RectLayout? layout;

    protected override void Awake()
    {
        layout = GetComponent<RectLayout>();
        baseSize = layout?.SizeDelta ?? Vector2.Zero;
    }

    protected override void Update()
    {
        if (layout is null)
        {
            return;
        }
        float phase = (float)(World.Time.UnscaledTime * PulsesPerSecond % 1.0);
        // Sine's -1 to 1 becomes 1 to 1.12, so the marker does not shrink below its base size.
        float scale = 1f + Swell * 0.5f * (1f + MathF.Sin(phase * MathF.Tau));
        layout.SizeDelta = baseSize * scale;
    }
}
