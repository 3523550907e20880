using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Music;

/// <summary>
/// The menu's loop: A minor at 100 beats a minute, sixteen bars. Pad, bass and a harp arpeggio
/// carry the harmony; the second half adds a melody. The last bars sit on the dominant (E), so
/// the loop resolves into its own start.
/// </summary>
internal static class MenuTheme
{
    private const int FramesPerStep = 6615; // a sixteenth note at 100 beats a minute
    private const int StepsPerBar = 16;
    private const int Bars = 16;

    private static readonly int[] Am = [57, 60, 64];
    private static readonly int[] F = [57, 60, 65];
    private static readonly int[] C = [55, 60, 64];
    private static readonly int[] G = [55, 59, 62];
    private static readonly int[] Dm = [57, 62, 65];
    private static readonly int[] E = [56, 59, 64];
    private static readonly int[] Em = [55, 59, 64];

    // i VI III VII | i VI iv V | VI VII v i | iv VII V V
    private static readonly int[][] Chords = [Am, F, C, G, Am, F, Dm, E, F, G, Em, Am, Dm, G, E, E];
    private static readonly int[] Roots = [45, 41, 48, 43, 45, 41, 38, 40, 41, 43, 40, 45, 38, 43, 40, 40];
    private static readonly int[] Arpeggio = [0, 1, 2, 3, 2, 1, 2, 3, 0, 1, 2, 3, 4, 3, 2, 1];

    // The melody of the second half, bar by bar: (step in bar, length in steps, pitch).
    private static readonly (int Bar, int Step, int Steps, int Midi)[] Melody =
    [
        (8, 0, 4, 69), (8, 4, 4, 72), (8, 8, 6, 77), (8, 14, 2, 76),
        (9, 0, 6, 74), (9, 6, 2, 71), (9, 8, 4, 67), (9, 12, 4, 74),
        (10, 0, 8, 76), (10, 8, 4, 74), (10, 12, 4, 71),
        (11, 0, 6, 72), (11, 6, 2, 71), (11, 8, 8, 69),
        (12, 0, 4, 77), (12, 4, 4, 76), (12, 8, 4, 74), (12, 12, 4, 69),
        (13, 0, 6, 71), (13, 6, 2, 74), (13, 8, 8, 79),
        (14, 0, 4, 71), (14, 4, 4, 76), (14, 8, 8, 80),
        (15, 0, 8, 76), (15, 8, 4, 71), (15, 12, 4, 68),
    ];

    public static int Frames => FramesPerStep * StepsPerBar * Bars;

    public static void Render(SoundCanvas canvas)
    {
        var song = new Arrangement(FramesPerStep, StepsPerBar * Bars);
        var pad = song.Track(new SawEnsemble(2, 9, 900, 0.6f, 1.5f, 0.45f, 1.2f, 0.8f, 0.2f), 0.22f, 0, 0.5f);
        var bass = song.Track(new BassSynth(), 0.5f, 0, 0.05f);
        var harp = song.Track(new PluckSynth(0.5f), 0.3f, -0.6f, 0.4f);
        var lead = song.Track(new SawEnsemble(2, 6, 1400, 1.2f, 0.25f, 0.03f, 0.4f, 0.7f, 0.15f, 0.004f), 0.22f, 0.3f, 0.45f);
        var bell = song.Track(new BellSynth(), 0.08f, 0.5f, 0.6f);
        var kick = song.Track(new KickDrum(), 0.55f, 0, 0.05f);
        var snare = song.Track(new SnareDrum(), 0.28f, 0.1f, 0.3f);
        var hat = song.Track(new HiHat(), 0.12f, 0.45f, 0.1f);
        for (int bar = 0; bar < Bars; bar++)
        {
            int at = bar * StepsPerBar;
            int[] chord = Chords[bar];
            pad.Chord(at, StepsPerBar, chord, 0.8f);
            bass.Hits(at, "x..o..o.x..o..o.", Roots[bar], 2);
            bool secondHalf = bar >= Bars / 2;
            for (int s = 0; s < StepsPerBar; s += secondHalf ? 1 : 2)
            {
                int tone = Arpeggio[s];
                harp.Note(at + s, 2, chord[tone % 3] + 12 * (tone / 3) + 12, s % 4 == 0 ? 0.8f : 0.55f);
            }
            kick.Hits(at, bar < 4 ? "x.......x......." : "x.......x.o.....");
            hat.Hits(at, "o.g.o.g.o.g.o.g.");
            if (bar >= 4)
            {
                snare.Hits(at, bar is 7 or 15 ? "....o.......o.gg" : "....o.......o...");
            }
        }
        foreach (var (bar, step, steps, midi) in Melody)
        {
            lead.Note(bar * StepsPerBar + step, steps, midi, 0.8f);
            bell.Note(bar * StepsPerBar + step, steps, midi + 12, 0.6f);
        }
        song.Render(canvas, loops: true, roomSize: 0.85f, reverbWet: 0.35f);
    }
}
