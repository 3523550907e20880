using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Music;

/// <summary>The short musical phrases that end a mission, played on the music's own instruments.</summary>
internal static class Stingers
{
    private static readonly int FramesPerStep = Pcm.Frames(0.07);

    /// <summary>A rising brass fanfare (G, C, E, G) landing on a held C major chord with a timpani hit and a cymbal.</summary>
    public static void MissionComplete(SoundCanvas canvas)
    {
        var phrase = new Arrangement(FramesPerStep, canvas.Frames / FramesPerStep);
        var brass = phrase.Track(new SawEnsemble(3, 6, 900, 3f, 0.15f, 0.015f, 0.4f, 0.75f, 0.3f, 0.004f), 0.3f, 0.1f, 0.4f);
        var chord = phrase.Track(new SawEnsemble(3, 8, 800, 2f, 0.3f, 0.04f, 0.8f, 0.7f, 0.4f, 0.003f), 0.2f, -0.1f, 0.5f);
        var bell = phrase.Track(new BellSynth(), 0.1f, 0.3f, 0.5f);
        var timpani = phrase.Track(new TomDrum(0.35f), 0.5f, 0, 0.3f);
        var cymbal = phrase.Track(new HiHat(), 0.15f, 0.2f, 0.4f);
        brass.Note(0, 2, 67, 0.8f);
        brass.Note(2, 2, 72, 0.85f);
        brass.Note(4, 2, 76, 0.9f);
        brass.Note(6, 22, 79, 1);
        bell.Note(6, 2, 91, 0.7f);
        chord.Chord(8, 20, [48, 60, 64, 67, 72]);
        timpani.Hits(0, "o.o.o.o.x", 43);
        timpani.Note(8, 1, 36);
        cymbal.Note(8, 16, 0, 0.8f);
        phrase.Render(canvas, loops: false, roomSize: 0.8f, reverbWet: 0.35f);
    }

    /// <summary>A falling minor line (G, F, E flat, C) sinking onto a dark C minor chord, with a low drum.</summary>
    public static void MissionFailed(SoundCanvas canvas)
    {
        var phrase = new Arrangement(FramesPerStep, canvas.Frames / FramesPerStep);
        var brass = phrase.Track(new SawEnsemble(3, 10, 600, 1.5f, 0.2f, 0.03f, 0.5f, 0.7f, 0.35f, 0.01f), 0.3f, 0.1f, 0.4f);
        var pad = phrase.Track(new SawEnsemble(3, 12, 500, 0.5f, 0.6f, 0.15f, 1.2f, 0.7f, 0.6f), 0.25f, -0.1f, 0.5f);
        var bass = phrase.Track(new BassSynth(), 0.4f, 0, 0.1f);
        var timpani = phrase.Track(new TomDrum(0.5f), 0.55f, 0, 0.3f);
        brass.Note(0, 3, 67, 0.9f);
        brass.Note(3, 3, 65, 0.85f);
        brass.Note(6, 3, 63, 0.8f);
        brass.Note(9, 18, 60, 0.75f);
        pad.Chord(9, 22, [48, 51, 55]);
        bass.Note(9, 20, 36, 0.7f);
        timpani.Note(9, 1, 36);
        timpani.Note(12, 1, 31, 0.6f);
        phrase.Render(canvas, loops: false, roomSize: 0.85f, reverbWet: 0.4f);
    }
}
