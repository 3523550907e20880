using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Music;

/// <summary>
/// The mission's loop: D minor at 140 beats a minute, sixteen bars, driven by a sixteenth-note
/// bass ostinato, staccato strings, taiko drums and brass stabs. It turns to the dominant (A) in
/// its last bar under a snare roll, which leads back into its start.
/// </summary>
internal static class MissionTheme
{
    private const int FramesPerStep = 4725; // a sixteenth note at 140 beats a minute
    private const int StepsPerBar = 16;
    private const int Bars = 16;

    private static readonly int[] Dm = [57, 62, 65];
    private static readonly int[] Bb = [58, 62, 65];
    private static readonly int[] Gm = [58, 62, 67];
    private static readonly int[] A = [57, 61, 64];
    private static readonly int[] C = [55, 60, 64];

    // i i VI VI | iv iv V V | i i VI VII | iv V i V
    private static readonly int[][] Chords = [Dm, Dm, Bb, Bb, Gm, Gm, A, A, Dm, Dm, Bb, C, Gm, A, Dm, A];
    private static readonly int[] Roots = [38, 38, 34, 34, 43, 43, 45, 45, 38, 38, 34, 36, 43, 45, 38, 45];

    // Root, octave and fifth only, so the ostinato fits every chord; accents fall 3 + 3 + 2.
    private static readonly int[] Ostinato = [0, 0, 12, 0, 0, 12, 0, 0, 0, 0, 12, 0, 7, 0, 12, 7];
    private const string OstinatoAccents = "x..x..x.x..x..x.";

    public static int Frames => FramesPerStep * StepsPerBar * Bars;

    public static void Render(SoundCanvas canvas)
    {
        var song = new Arrangement(FramesPerStep, StepsPerBar * Bars);
        var strings = song.Track(new SawEnsemble(2, 7, 1100, 0.5f, 2f, 0.5f, 1.5f, 0.85f, 0.2f, 0.003f), 0.16f, 0, 0.5f);
        var bass = song.Track(new BassSynth(), 0.45f, 0, 0.03f);
        var staccato = song.Track(new SawEnsemble(2, 8, 1800, 1.5f, 0.06f, 0.004f, 0.06f, 0.3f, 0.04f), 0.2f, -0.55f, 0.3f);
        var brass = song.Track(new SawEnsemble(3, 6, 700, 3.5f, 0.12f, 0.02f, 0.3f, 0.7f, 0.08f), 0.26f, 0.4f, 0.4f);
        var kick = song.Track(new KickDrum(), 0.5f, 0, 0.05f);
        var taiko = song.Track(new TomDrum(0.22f), 0.5f, -0.25f, 0.35f);
        var snare = song.Track(new SnareDrum(), 0.3f, 0.1f, 0.25f);
        var hat = song.Track(new HiHat(), 0.1f, 0.5f, 0.1f);
        for (int bar = 0; bar < Bars; bar++)
        {
            int at = bar * StepsPerBar;
            int[] chord = Chords[bar];
            strings.Chord(at, StepsPerBar, chord, 0.7f);
            for (int s = 0; s < StepsPerBar; s++)
            {
                bass.Note(at + s, 0.8f, Roots[bar] + Ostinato[s], OstinatoAccents[s] == 'x' ? 1 : 0.55f);
            }
            for (int s = 0; s < StepsPerBar; s += 2)
            {
                staccato.Note(at + s, 1, chord[(s / 2) % 3] + 12, s % 4 == 0 ? 0.9f : 0.6f);
            }
            bool climax = bar is >= 4 and < 8 or >= 12;
            if (climax)
            {
                brass.Chord(at, 2, chord, 1);
                brass.Chord(at + 6, 2, chord, 0.8f);
                brass.Chord(at + 10, 4, chord, 0.9f);
            }
            kick.Hits(at, "x..x....x..x....");
            taiko.Hits(at, bar % 4 == 3 ? "x.....x.x.x.xxxx" : "x.....x...x.x...", 43);
            hat.Hits(at, "xgogxgogxgogxgog");
            snare.Hits(at, bar == Bars - 1 ? "....x...gggooxxx" : "....x.......x..g");
        }
        song.Render(canvas, loops: true, roomSize: 0.6f, reverbWet: 0.25f);
    }
}
