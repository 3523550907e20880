using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Music;

/// <summary>One instrument's part: its notes, its level, where it sits in the stereo field and how much of it goes to the reverb.</summary>
internal sealed class MusicTrack
{
    public MusicTrack(IInstrument instrument, float gain, float pan, float reverbSend)
    {
        Instrument = instrument;
        Gain = gain;
        Pan = Pan.At(pan);
        ReverbSend = reverbSend;
    }

    public IInstrument Instrument { get; }

    public float Gain { get; }

    public Pan Pan { get; }

    public float ReverbSend { get; }

    public List<NoteEvent> Notes { get; } = new();

    public void Note(int step, float steps, int midi, float velocity = 1) => Notes.Add(new NoteEvent(step, steps, midi, velocity));

    public void Chord(int step, float steps, ReadOnlySpan<int> midi, float velocity = 1)
    {
        foreach (int note in midi)
        {
            Note(step, steps, note, velocity);
        }
    }

    /// <summary>
    /// Hits written one character per step from <paramref name="firstStep"/>: 'x' accent, 'o' normal,
    /// 'g' ghost, anything else a rest.
    /// </summary>
    public void Hits(int firstStep, string pattern, int midi = 60, float steps = 1)
    {
        for (int i = 0; i < pattern.Length; i++)
        {
            float velocity = pattern[i] switch { 'x' => 1f, 'o' => 0.65f, 'g' => 0.3f, _ => 0f };
            if (velocity > 0)
            {
                Note(firstStep + i, steps, midi, velocity);
            }
        }
    }
}
