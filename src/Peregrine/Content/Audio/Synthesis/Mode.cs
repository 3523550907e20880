namespace Peregrine.Content.Audio.Synthesis;

/// <summary>One resonance of a struck object: its frequency, time constant of decay and level.</summary>
internal readonly record struct Mode(float Hz, float Decay, float Gain);
