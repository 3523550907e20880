using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Music;

/// <summary>
/// A tiny step sequencer: tracks of notes on a grid of equal steps, mixed in stereo with a shared
/// reverb and a soft limiter. A looping arrangement wraps every note's tail and the reverb's tail
/// back to its start, so the last sample leads into the first as any other two do.
/// </summary>
internal sealed class Arrangement
{
    private const float LimiterDrive = 1.6f;
    // Every note starts and ends on a ramp, so no onset or cut-off is a step, the loop's join included.
    private static readonly int NoteFadeInFrames = Pcm.Frames(0.001);
    private static readonly int NoteFadeOutFrames = Pcm.Frames(0.005);
    private static readonly int ReverbWarmupFrames = Pcm.Frames(4);
    private static readonly int PhraseFadeFrames = Pcm.Frames(0.6);
    private const int TakesPerNote = 4;
    private static readonly int LongestTakeFrames = Pcm.Frames(1.5);

    private readonly List<MusicTrack> tracks = new();

    public Arrangement(int framesPerStep, int steps)
    {
        FramesPerStep = framesPerStep;
        Steps = steps;
    }

    public int FramesPerStep { get; }

    public int Steps { get; }

    public int Frames => FramesPerStep * Steps;

    public MusicTrack Track(IInstrument instrument, float gain, float pan = 0, float reverbSend = 0.2f)
    {
        var track = new MusicTrack(instrument, gain, pan, reverbSend);
        tracks.Add(track);
        return track;
    }

    /// <param name="loops">Wrap tails to the start; otherwise cut them at the canvas's end.</param>
    public void Render(SoundCanvas canvas, bool loops, float roomSize, float reverbWet)
    {
        if (loops && canvas.Frames != Frames)
        {
            // Tails wrap at the canvas's end; anywhere but the bar line would put a seam in the music.
            throw new ArgumentException($"A loop of {Frames} frames cannot fill a canvas of {canvas.Frames}.", nameof(canvas));
        }
        var left = canvas.Channel(0);
        var right = canvas.Channel(1);
        var send = new float[canvas.Frames];
        // PERF: notes mix into one bus per track, which is then panned once, rather than each
        // note being panned into three buffers.
        var bus = new float[canvas.Frames];
        foreach (var track in tracks)
        {
            Array.Clear(bus);
            MixNotes(track, bus, loops, canvas.Random);
            for (int i = 0; i < bus.Length; i++)
            {
                float sample = bus[i] * track.Gain;
                left[i] += sample * track.Pan.Left;
                right[i] += sample * track.Pan.Right;
                send[i] += sample * track.ReverbSend;
            }
        }
        var reverb = new Reverb(roomSize, 0.5f);
        if (loops)
        {
            reverb.AddToLoop(send, left, right, reverbWet, ReverbWarmupFrames);
        }
        else
        {
            reverb.AddTo(send, left, right, reverbWet);
            // A phrase ends on a fade, so the reverb's tail is never cut off.
            Signal.FadeOut(left, PhraseFadeFrames);
            Signal.FadeOut(right, PhraseFadeFrames);
        }
        Limit(left, right);
    }

    private void MixNotes(MusicTrack track, float[] bus, bool loops, SynthRandom random)
    {
        float[] scratch = [];
        var takes = new Dictionary<NoteEvent, List<float[]>>();
        var plays = new Dictionary<NoteEvent, int>();
        foreach (var note in track.Notes)
        {
            float gate = note.Steps * FramesPerStep * Pcm.SamplePeriod;
            int length = Pcm.Frames(gate + track.Instrument.Release);
            ReadOnlySpan<float> sound;
            if (length > LongestTakeFrames)
            {
                if (scratch.Length < length)
                {
                    scratch = new float[length];
                }
                sound = Play(track.Instrument, note, gate, scratch.AsSpan(0, length), random);
            }
            else
            {
                // PERF: a short note that recurs (a drum hit, a bass note) is played from a few
                // round-robin takes, as a sampler does, instead of being synthesised every time.
                var key = note with { Step = 0 };
                if (!takes.TryGetValue(key, out var recorded))
                {
                    takes[key] = recorded = new List<float[]>(TakesPerNote);
                }
                int played = plays.GetValueOrDefault(key);
                plays[key] = played + 1;
                if (recorded.Count < TakesPerNote)
                {
                    recorded.Add(Play(track.Instrument, note, gate, new float[length], random).ToArray());
                }
                sound = recorded[played % TakesPerNote];
            }
            // A little variation in level keeps repeated notes from sounding mechanical.
            float humanise = random.Range(0.92f, 1f);
            if (loops)
            {
                Signal.MixWrapped(bus, note.Step * FramesPerStep, sound, humanise);
            }
            else
            {
                Signal.Mix(bus, note.Step * FramesPerStep, sound, humanise);
            }
        }
    }

    private static Span<float> Play(IInstrument instrument, NoteEvent note, float gate, Span<float> buffer, SynthRandom random)
    {
        buffer.Clear();
        instrument.Play(buffer, Pitch.Hz(note.Midi), gate, note.Velocity, random);
        Signal.FadeIn(buffer, NoteFadeInFrames);
        Signal.FadeOut(buffer, NoteFadeOutFrames);
        return buffer[..Signal.AudibleLength(buffer)];
    }

    // Levels the mix first, so the limiter always rounds off the same top few dB of the loudest hits.
    private static void Limit(float[] left, float[] right)
    {
        float peak = MathF.Max(Signal.Peak(left), Signal.Peak(right));
        if (peak <= 0)
        {
            return;
        }
        Signal.Scale(left, 1 / peak);
        Signal.Scale(right, 1 / peak);
        Signal.SoftClip(left, LimiterDrive);
        Signal.SoftClip(right, LimiterDrive);
    }
}
