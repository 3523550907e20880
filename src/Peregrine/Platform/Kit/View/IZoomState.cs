namespace Peregrine.Platform.Kit.View;

/// <summary>Whether the player zooms now; the sights, the weapon pivot and the weapons follow it.</summary>
public interface IZoomState
{
    bool IsZoomed { get; }
}
