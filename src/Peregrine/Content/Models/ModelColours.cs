/*
 * Holds the named vertex colours that the model builders assign to MeshBuilder.Colour before
 * adding geometry. Each is a static value set once when the class is first used, and a finished
 * mesh takes its shades from whatever was read during its build. One entry can serve several
 * unrelated models: Polymer is both the police car's paint and every car's bumpers, so retuning a
 * shade means checking each builder that reads it.
 */
using System.Numerics;
using Peregrine.Content.Textures.Drawing;

namespace Peregrine.Content.Models;

/// <summary>The shared palette of vertex colours, so materials read alike across models.</summary>
public static class ModelColours
{
    /// <summary>
    /// Written as Vector4.One, all four components 1, where the other entries go through
    /// Colour.Hex.
    /// </summary>
    public static readonly Vector4 White = Vector4.One;
    public static readonly Vector4 GunMetal = Colour.Hex(0x2E3033);
    public static readonly Vector4 Blued = Colour.Hex(0x3A3F47);
    public static readonly Vector4 Polymer = Colour.Hex(0x1E1F21);
    public static readonly Vector4 Steel = Colour.Hex(0x8C9299);
    public static readonly Vector4 Wood = Colour.Hex(0x7A4A26);
    public static readonly Vector4 DarkWood = Colour.Hex(0x55321A);
    public static readonly Vector4 Olive = Colour.Hex(0x4B5530);
    public static readonly Vector4 Tan = Colour.Hex(0xB59A6A);
    public static readonly Vector4 Glass = Colour.Hex(0x27394A);
    public static readonly Vector4 Lens = Colour.Hex(0x4A7FA8);
    public static readonly Vector4 Rubber = Colour.Hex(0x151515);
    public static readonly Vector4 Chrome = Colour.Hex(0xC9CED4);
    public static readonly Vector4 Concrete = Colour.Hex(0xA7A59F);
    public static readonly Vector4 Foliage = Colour.Hex(0x3C7A2E);
    public static readonly Vector4 Bark = Colour.Hex(0x5A4030);
    public static readonly Vector4 BarrelRed = Colour.Hex(0xB3221B);
    public static readonly Vector4 HazardYellow = Colour.Hex(0xF2C12E);
    public static readonly Vector4 LampLight = Colour.Hex(0xFFF3C4);
    public static readonly Vector4 SignalRed = Colour.Hex(0xE0301E);
    public static readonly Vector4 SignalAmber = Colour.Hex(0xF2A516);
    public static readonly Vector4 SignalGreen = Colour.Hex(0x2FBF4A);
    /// <summary>
    /// Used twice on the police car: for half of the light bar and for the stripe along the doors.
    /// </summary>
    public static readonly Vector4 PoliceBlue = Colour.Hex(0x1F4FB8);
    public static readonly Vector4 MilitaryGrey = Colour.Hex(0x5E666E);
}
