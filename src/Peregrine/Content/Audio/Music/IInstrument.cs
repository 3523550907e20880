using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Music;

/// <summary>Something the sequencer plays: it draws one note at a time into a scratch buffer.</summary>
internal interface IInstrument
{
    /// <summary>Seconds a note keeps sounding after its gate closes; the buffer a note gets is its gate plus this.</summary>
    float Release { get; }

    /// <summary>Adds one note into <paramref name="output"/>, which starts at the note's onset. Unpitched drums ignore <paramref name="hz"/>.</summary>
    void Play(Span<float> output, float hz, float gate, float velocity, SynthRandom random);
}
