namespace Peregrine.Content.Audio.Music;

/// <summary>A note on the step grid: its onset step, its length in steps, MIDI pitch and velocity (0 to 1).</summary>
internal readonly record struct NoteEvent(int Step, float Steps, int Midi, float Velocity);
