using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Music;

/// <summary>
/// Detuned band-limited saws through a low-pass with its own envelope: slow and soft it is a pad
/// or string section, with a fast opening filter it is brass, short it is a staccato ostinato.
/// </summary>
internal sealed class SawEnsemble : IInstrument
{

    private readonly int voices;
    private readonly float detuneCents;
    private readonly float cutoffHz;
    private readonly float filterOpening;
    private readonly float filterDecay;
    private readonly float attack;
    private readonly float decay;
    private readonly float sustain;
    private readonly float release;
    private readonly float vibrato;

    /// <param name="filterOpening">How far the cut-off rises above <paramref name="cutoffHz"/> at the attack, as a multiple; 0 keeps it still.</param>
    public SawEnsemble(int voices, float detuneCents, float cutoffHz, float filterOpening, float filterDecay,
        float attack, float decay, float sustain, float release, float vibrato = 0)
    {
        this.voices = voices;
        this.detuneCents = detuneCents;
        this.cutoffHz = cutoffHz;
        this.filterOpening = filterOpening;
        this.filterDecay = filterDecay;
        this.attack = attack;
        this.decay = decay;
        this.sustain = sustain;
        this.release = release;
        this.vibrato = vibrato;
    }

    // Five time constants: the note is 43 dB down when its buffer ends.
    public float Release => release * 5;

    public void Play(Span<float> output, float hz, float gate, float velocity, SynthRandom random)
    {
        Span<Oscillator> oscillators = stackalloc Oscillator[voices];
        Span<float> ratios = stackalloc float[voices];
        Span<float> pitches = stackalloc float[voices];
        for (int v = 0; v < voices; v++)
        {
            oscillators[v] = new Oscillator(random.Unit());
            float spread = voices == 1 ? 0 : 2f * v / (voices - 1) - 1;
            ratios[v] = MathF.Pow(2, spread * detuneCents / 1200);
        }
        var filter = new StateVariableFilter(cutoffHz, 0.9f);
        float gain = velocity / voices;
        var level = new ControlRamp();
        for (int i = 0; i < output.Length; i++)
        {
            if (i % ControlRamp.Block == 0)
            {
                float t = i * Pcm.SamplePeriod;
                float opening = filterOpening * Envelope.AttackDecay(t, attack + 0.02f, filterDecay);
                filter.Tune(cutoffHz * (0.6f + 0.4f * velocity) * (1 + opening), 0.9f);
                float wobble = 1 + vibrato * SineTable.Sin(5 * t) * MathF.Min(1, t / 0.3f);
                for (int v = 0; v < voices; v++)
                {
                    pitches[v] = hz * ratios[v] * wobble;
                }
                level.Aim(Envelope.Adsr(t + ControlRamp.BlockSeconds, attack, decay, sustain, release, gate) * gain);
            }
            float sum = 0;
            for (int v = 0; v < voices; v++)
            {
                sum += oscillators[v].Saw(pitches[v]);
            }
            output[i] += filter.LowPass(sum) * level.Next();
        }
    }
}
