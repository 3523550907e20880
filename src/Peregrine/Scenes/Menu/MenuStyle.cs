/*
 * Holds the colours, font sizes and reference measures shared by the code that builds the menu's
 * panels. Colours are red, green, blue and alpha from 0 to 1. Those given as bytes go through one
 * helper that makes them opaque, while the two that need another alpha are written out directly.
 */
using System.Numerics;

namespace Peregrine.Scenes.Menu;

/// <summary>The menu's palette and type sizes, so every panel looks of one piece.</summary>
internal static class MenuStyle
{
    public static readonly Vector4 Backdrop = Rgb(0x10, 0x14, 0x1A);
    public static readonly Vector4 Panel = Rgb(0x1B, 0x22, 0x2B);
    public static readonly Vector4 PanelRaised = Rgb(0x25, 0x2E, 0x39);
    public static readonly Vector4 PanelEdge = Rgb(0x34, 0x40, 0x4E);
    public static readonly Vector4 Dim = new(0.02f, 0.03f, 0.05f, 0.72f);
    public static readonly Vector4 Stage = new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Each face colour in this group is followed by its shade, which MenuWidgets.Colors pairs with
    /// it for the lip along a button's bottom.
    /// </summary>
    public static readonly Vector4 Accent = Rgb(0xE8, 0xA3, 0x17);
    public static readonly Vector4 AccentShade = Rgb(0xA8, 0x72, 0x0C);
    public static readonly Vector4 Secondary = Rgb(0x3C, 0x4A, 0x5A);
    public static readonly Vector4 SecondaryShade = Rgb(0x28, 0x32, 0x3D);
    public static readonly Vector4 Danger = Rgb(0xC2, 0x3B, 0x2E);
    public static readonly Vector4 DangerShade = Rgb(0x82, 0x24, 0x1B);
    public static readonly Vector4 Success = Rgb(0x3F, 0xA3, 0x4D);
    public static readonly Vector4 SuccessShade = Rgb(0x2A, 0x6E, 0x34);

    public static readonly Vector4 Text = Rgb(0xEC, 0xEF, 0xF2);
    public static readonly Vector4 TextDim = Rgb(0x9C, 0xA7, 0xB3);
    public static readonly Vector4 TextOnAccent = Rgb(0x1A, 0x14, 0x08);

    public static readonly Vector4 Coin = Rgb(0xF5, 0xC5, 0x42);
    public static readonly Vector4 CashGreen = Rgb(0x5B, 0xC0, 0x6B);
    public static readonly Vector4 Diamond = Rgb(0x56, 0xC8, 0xE8);
    public static readonly Vector4 LockGrey = Rgb(0x55, 0x5E, 0x69);

    public const float Title = 44f;
    public const float Heading = 28f;
    public const float Body = 21f;
    public const float ButtonText = 23f;
    public const float Small = 17f;

    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;
    public const float TopBarHeight = 64f;

    /// <summary>
    /// The float divisor keeps bytes below 255 from truncating to 0: 0x34 is 52, and 52 / 255f is
    /// about 0.204.
    /// </summary>
    private static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
