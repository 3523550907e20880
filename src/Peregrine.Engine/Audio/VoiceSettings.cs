namespace Peregrine.Engine.Audio;

/// <summary>
/// How one playing voice should sound this frame, already mixed: <paramref name="Volume"/> 0 to 1
/// after source volume, mute, global volume and distance; <paramref name="Pitch"/> as a playback
/// rate; <paramref name="Pan"/> from -1 (left) through 0 to 1 (right).
/// </summary>
public readonly record struct VoiceSettings(float Volume, float Pitch, float Pan, bool Loop, bool IsPaused);
