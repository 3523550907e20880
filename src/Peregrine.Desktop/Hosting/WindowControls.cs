using Raylib_cs;

namespace Peregrine.Desktop.Hosting;

/// <summary>The window's own keys: F11 or Alt+Enter toggle full screen, F3 the statistics overlay.</summary>
internal static class WindowControls
{
    public static void Handle(StatisticsOverlay overlay)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            Raylib.ToggleBorderlessWindowed();
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F3))
        {
            overlay.IsVisible = !overlay.IsVisible;
        }
    }
}
