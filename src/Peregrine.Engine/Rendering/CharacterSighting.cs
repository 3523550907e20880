using System.Numerics;

namespace Peregrine.Engine.Rendering;

/// <summary>A character the main camera shows, as a player would see it on screen.</summary>
/// <param name="Character">Its figure: the game's kind and pose of it are what the player sees.</param>
/// <param name="Aim">The middle of its body, or the first other part that shows when cover hides it (head, hips, shoulders, knees), in world space.</param>
/// <param name="ScreenPoint">Where <paramref name="Aim"/> is on screen, in pixels from the bottom-left corner (y up).</param>
/// <param name="Distance">Metres from the camera to <paramref name="Aim"/>.</param>
/// <param name="IsInSight">Nothing the camera draws stands between it and <paramref name="Aim"/>: a shot there would reach the figure.</param>
public readonly record struct CharacterSighting(CharacterAppearance Character, Vector3 Aim, Vector2 ScreenPoint, float Distance, bool IsInSight);
