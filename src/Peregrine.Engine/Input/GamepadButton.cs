namespace Peregrine.Engine.Input;

/// <summary>Gamepad buttons by position, whatever the pad prints on them.</summary>
public enum GamepadButton
{
    FaceDown = 0,
    FaceRight = 1,
    FaceLeft = 2,
    FaceUp = 3,
    LeftShoulder = 4,
    RightShoulder = 5,
    Select = 6,
    Start = 7,
    LeftStick = 8,
    RightStick = 9,
    DPadUp = 10,
    DPadDown = 11,
    DPadLeft = 12,
    DPadRight = 13,
}
