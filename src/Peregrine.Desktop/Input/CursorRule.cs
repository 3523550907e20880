using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Desktop.Input;

/// <summary>
/// When the cursor is captured for mouse look. In the mission scene it is captured while the
/// window has focus and no panel is open. A panel is open while time stands still (every pausing
/// panel freezes it), while an overlay owns the pointer, or while a pointer-catching graphic
/// covers at least a quarter of the window: panels lie on such a backdrop, the HUD's small
/// buttons, labels and crosshair never do. Holding Alt frees the cursor for the HUD's buttons.
/// Outside the mission scene the cursor is always free.
/// </summary>
internal static class CursorRule
{
    public const int MissionScene = 1;

    /// <summary>The share of the window a pointer-catching graphic covers to count as a panel.</summary>
    public const float PanelShare = 0.25f;

    public static bool ShouldCapture(World world, bool isWindowFocused, bool isAltHeld)
    {
        if (!isWindowFocused || isAltHeld || world.ActiveScene.BuildIndex != MissionScene)
        {
            return false;
        }
        return world.Time.TimeScale > 0f && !world.Ui.IsInputBlocked && !IsPanelOpen(world.Ui);
    }

    /// <summary>As of the last layout pass.</summary>
    public static bool IsPanelOpen(UiSystem ui)
    {
        float panelArea = PanelShare * ui.WindowWidth * ui.WindowHeight;
        foreach (ref readonly var item in ui.DrawList)
        {
            var rect = item.Rect;
            if (item.Graphic.RaycastTarget && VisibleArea(rect, ui) >= panelArea && panelArea > 0f)
            {
                return true;
            }
        }
        return false;
    }

    private static float VisibleArea(UiRect rect, UiSystem ui)
    {
        float width = MathF.Min(rect.Right, ui.WindowWidth) - MathF.Max(rect.X, 0f);
        float height = MathF.Min(rect.Bottom, ui.WindowHeight) - MathF.Max(rect.Y, 0f);
        return width > 0f && height > 0f ? width * height : 0f;
    }
}
