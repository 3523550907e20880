namespace Peregrine.Content.Audio.Synthesis;

/// <summary>
/// One utterance: keys glided between (at least two, in time order), and the voice's quality:
/// <see cref="Breath"/> is aspiration noise, <see cref="Roughness"/> pitch jitter and the
/// alternating-period growl of a strained throat, <see cref="Vibrato"/> a relative pitch swing.
/// </summary>
internal sealed record VoiceGesture(VoiceKey[] Keys, float Breath, float Roughness, float Vibrato)
{
    public float Length => Keys[^1].Time;
}
