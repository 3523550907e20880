using System.Numerics;
using Peregrine.Content.Models.Characters;

namespace Peregrine.Desktop.Rendering.Characters;

/// <summary>
/// Clothing chosen so the sides read apart at 100 m by colour and by outline: gangsters in dark
/// red and black, masked, half of them hooded; police in navy with yellow vests, peaked caps and
/// duty belts; hostages in orange overalls, blindfolded; civilians in light everyday colours,
/// some in long coats or with long hair.
/// </summary>
internal readonly record struct CharacterOutfit(Vector4 Skin, Vector4 Head, Vector4 Shirt, Vector4 Trousers, Vector4 Shoes, Vector4? Vest, bool HasCap)
{
    /// <summary>A hood up over the mask.</summary>
    public bool HasHood { get; init; }

    /// <summary>A dark duty belt round the hips.</summary>
    public bool HasBelt { get; init; }

    public bool HasBlindfold { get; init; }

    /// <summary>A coat's skirt down to the knees, in this colour.</summary>
    public Vector4? Coat { get; init; }

    public bool HasLongHair { get; init; }

    private static readonly Vector4[] Skins = [C(0.93f, 0.76f, 0.62f), C(0.78f, 0.57f, 0.42f), C(0.55f, 0.38f, 0.26f), C(0.36f, 0.24f, 0.16f)];
    private static readonly Vector4[] GangsterShirts = [C(0.55f, 0.06f, 0.06f), C(0.42f, 0.05f, 0.08f), C(0.62f, 0.1f, 0.05f)];
    private static readonly Vector4[] CivilianShirts = [C(0.85f, 0.88f, 0.92f), C(0.55f, 0.75f, 0.95f), C(0.95f, 0.85f, 0.4f), C(0.6f, 0.85f, 0.55f), C(0.9f, 0.6f, 0.7f)];
    private static readonly Vector4[] CivilianTrousers = [C(0.22f, 0.3f, 0.5f), C(0.62f, 0.55f, 0.42f), C(0.3f, 0.3f, 0.32f)];
    private static readonly Vector4[] CivilianCoats = [C(0.55f, 0.45f, 0.32f), C(0.3f, 0.32f, 0.36f), C(0.6f, 0.22f, 0.2f)];
    private static readonly Vector4[] Hair = [C(0.1f, 0.07f, 0.05f), C(0.35f, 0.22f, 0.1f), C(0.7f, 0.58f, 0.35f), C(0.25f, 0.25f, 0.25f)];

    public static CharacterOutfit For(CharacterRole role, int variant)
    {
        int v = Math.Abs(variant);
        var skin = Skins[v % Skins.Length];
        var shoes = C(0.1f, 0.09f, 0.08f);
        return role switch
        {
            CharacterRole.Gangster => new(skin, C(0.05f, 0.05f, 0.05f), GangsterShirts[v % GangsterShirts.Length], C(0.08f, 0.08f, 0.09f), shoes, null, false)
            {
                HasHood = v % 2 == 0,
            },
            CharacterRole.Police => new(skin, C(0.05f, 0.09f, 0.25f), C(0.07f, 0.12f, 0.32f), C(0.05f, 0.08f, 0.22f), shoes, C(0.95f, 0.9f, 0.1f), true)
            {
                HasBelt = true,
            },
            CharacterRole.Hostage => new(skin, Hair[v % Hair.Length], C(1f, 0.45f, 0.05f), C(0.95f, 0.42f, 0.05f), shoes, null, false)
            {
                HasBlindfold = true,
                HasLongHair = v % 2 == 1,
            },
            _ => new(skin, Hair[v % Hair.Length], CivilianShirts[v % CivilianShirts.Length], CivilianTrousers[v % CivilianTrousers.Length], shoes, null, false)
            {
                Coat = v % 3 == 1 ? CivilianCoats[v % CivilianCoats.Length] : null,
                HasLongHair = v % 4 == 2,
            },
        };
    }

    private static Vector4 C(float r, float g, float b) => new(r, g, b, 1f);
}
