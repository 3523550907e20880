using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Settings;

namespace Peregrine.Hud;

/// <summary>
/// The play screen's colours: the usual ones, or a set that players who cannot tell red from
/// green (or blue from yellow) can still tell apart, drawn from the Okabe–Ito colours: no red
/// against green, every pair differing in lightness as well as hue.
/// </summary>
public static class HudPalette
{
    private static readonly Vector4[] Usual =
    [
        Rgb(0.36f, 0.78f, 0.38f), // health: green
        Rgb(0.34f, 0.62f, 0.95f), // armour: blue
        Rgb(0.92f, 0.22f, 0.18f), // gangster: red
        Rgb(1.00f, 0.62f, 0.12f), // hostage: orange
        Rgb(0.45f, 0.85f, 0.45f), // civilian: green
        Rgb(0.35f, 0.60f, 1.00f), // police: blue
    ];

    private static readonly Vector4[] ColourBlind =
    [
        Rgb(0.34f, 0.71f, 0.91f), // health: sky blue
        Rgb(0.94f, 0.89f, 0.26f), // armour: yellow
        Rgb(0.84f, 0.37f, 0.00f), // gangster: vermilion
        Rgb(0.94f, 0.89f, 0.26f), // hostage: yellow
        Rgb(0.34f, 0.71f, 0.91f), // civilian: sky blue
        Rgb(0.80f, 0.47f, 0.65f), // police: reddish purple
    ];

    public static Vector4 Of(HudColour colour, bool isColourBlind) => (isColourBlind ? ColourBlind : Usual)[(int)colour];

    public static Vector4 Of(World world, HudColour colour) => Of(colour, GameSettings.ColourBlindPalette.Read(world));

    private static Vector4 Rgb(float r, float g, float b) => new(r, g, b, 1f);
}
