namespace Peregrine.Content.Models.Characters;

/// <summary>
/// A body-part model for a character rig and the length of its bone in metres. Limbs hang down
/// -y from their upper joint at the origin; the torso rises +y from the hips; the head, helmet
/// and cap rise +y from the base of the neck; a boot reaches forward +z from the ankle.
/// </summary>
public sealed record CharacterPart(string ModelName, float Length);
