using Peregrine.Engine.UI;

namespace Peregrine.Platform.Kit.Weapons;

/// <summary>The crosshair and hitmarker images the automatic-fire aim test switches between.</summary>
public interface IAimMarkers
{
    Image? Crosshair { get; }

    Image? Hitmarker { get; }
}
