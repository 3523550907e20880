namespace Peregrine.Content.Models.Characters;

/// <summary>
/// The body parts a rig is assembled from, with their bone lengths, for a figure about 1.8 m tall.
/// The meshes are pale so the renderer can tint skin, clothing and headgear per character.
/// </summary>
public static class CharacterParts
{
    /// <summary>Half the distance between the shoulder joints.</summary>
    public const float ShoulderHalfWidth = 0.19f;

    /// <summary>Half the distance between the hip joints.</summary>
    public const float HipHalfWidth = 0.1f;

    public static readonly CharacterPart Head = new(ModelNames.CharacterHead, 0.24f);
    public static readonly CharacterPart Torso = new(ModelNames.CharacterTorso, 0.55f);
    public static readonly CharacterPart UpperArm = new(ModelNames.CharacterUpperArm, 0.3f);
    public static readonly CharacterPart LowerArm = new(ModelNames.CharacterLowerArm, 0.26f);
    public static readonly CharacterPart Hand = new(ModelNames.CharacterHand, 0.09f);
    public static readonly CharacterPart UpperLeg = new(ModelNames.CharacterUpperLeg, 0.44f);
    public static readonly CharacterPart LowerLeg = new(ModelNames.CharacterLowerLeg, 0.42f);
    public static readonly CharacterPart Boot = new(ModelNames.CharacterBoot, 0.09f);
    public static readonly CharacterPart Helmet = new(ModelNames.CharacterHelmet, 0.24f);
    public static readonly CharacterPart Cap = new(ModelNames.CharacterCap, 0.24f);

    public static readonly IReadOnlyList<CharacterPart> All = [Head, Torso, UpperArm, LowerArm, Hand, UpperLeg, LowerLeg, Boot, Helmet, Cap];
}
