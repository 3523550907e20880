namespace Peregrine.Engine.Audio;

/// <summary>One voice start seen by a <see cref="RecordingAudioBackend"/>.</summary>
public readonly record struct RecordedPlay(int Voice, AudioClip Clip, VoiceSettings Settings);
