namespace Peregrine.Engine.Input;

/// <summary>
/// Gamepad axes as the host feeds them: sticks from −1 to 1 with y positive when pushed down (the
/// devices' own convention), triggers from 0 (released) to 1.
/// </summary>
public enum GamepadAxis
{
    LeftStickX = 0,
    LeftStickY = 1,
    RightStickX = 2,
    RightStickY = 3,
    LeftTrigger = 4,
    RightTrigger = 5,
}
