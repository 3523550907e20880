namespace Peregrine.Content.Audio.Synthesis;

/// <summary>A point of a vocal gesture: at <see cref="Time"/> seconds the voice has this pitch, vowel and loudness.</summary>
internal readonly record struct VoiceKey(float Time, float PitchHz, Vowel Vowel, float Level);
