namespace Peregrine.Desktop.Rendering;

/// <summary>A camera's area of the window in raylib's pixels, measured from the top-left corner.</summary>
internal readonly record struct ScreenArea(float X, float Y, float Width, float Height);
