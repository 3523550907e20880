using Peregrine.Engine.Core;
using Raylib_cs;

namespace Peregrine.Desktop.Input;

/// <summary>
/// The frame's input for the world: the window's devices, then the input script's due steps. The
/// cursor is captured when the game asked for it in the last frame and the window has focus;
/// holding Alt frees it for the on-screen buttons.
/// </summary>
internal sealed class InputFeed
{
    private readonly World world;
    private readonly IInputDevice device;
    private readonly DeviceInput devices;
    private readonly InputScript? script;
    private int frame;

    public InputFeed(World world, IInputDevice device, InputScript? script)
    {
        this.world = world;
        this.device = device;
        this.script = script;
        devices = new DeviceInput(device);
    }

    /// <summary>Call once per frame, before the world steps.</summary>
    public void BeginFrame()
    {
        device.BeginFrame();
        bool isAltHeld = device.IsKeyDown(KeyboardKey.LeftAlt) || device.IsKeyDown(KeyboardKey.RightAlt);
        bool capture = world.Input.IsCursorCaptureWanted && device.IsWindowFocused && !isAltHeld;
        devices.Feed(world.Input, capture, feedsPointer: script is not { DrivesPointer: true }, isGameBlocked: world.Ui.IsInputBlocked);
        script?.Apply(frame, world.Input);
        frame++;
    }
}
