using Peregrine.Engine.Core;
using Peregrine.Engine.Input;
using Raylib_cs;

namespace Peregrine.Desktop.Hosting;

/// <summary>The window's own keys: F11 or Alt+Enter switch full screen (and save the choice), F3 the statistics overlay.</summary>
internal static class WindowControls
{
    /// <summary>After the world's step: F3 is read from the game's keys, so an input script can show the overlay too.</summary>
    public static void Handle(StatisticsOverlay overlay, DisplayControls display, World world)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            display.ToggleFullScreen(world);
        }
        if (world.Input.GetKeyDown(Key.F3))
        {
            overlay.IsVisible = !overlay.IsVisible;
        }
    }
}
