namespace Peregrine.Engine.Input;

/// <summary>What the mouse adds to an axis each frame: the pointer's movement or the wheel.</summary>
public enum MouseAxis
{
    /// <summary>Pixels moved right since the last frame.</summary>
    DeltaX = 0,

    /// <summary>Pixels moved down since the last frame (window pixels grow downwards).</summary>
    DeltaY = 1,

    /// <summary>Wheel notches turned away from the user since the last frame.</summary>
    Wheel = 2,
}
