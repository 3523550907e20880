using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio;

/// <summary>One entry of the bank: a name, the clip's shape and the generator that draws it.</summary>
internal sealed record SoundDefinition(string Name, int Frames, int Channels, bool Loops, Action<SoundCanvas> Render, bool IsVoice = false)
{
    public static SoundDefinition Effect(string name, double seconds, Action<SoundCanvas> render) =>
        new(name, Pcm.Frames(seconds), 1, false, render);

    /// <summary>A cry of pain or death: an effect the voice volume governs.</summary>
    public static SoundDefinition Voice(string name, double seconds, Action<SoundCanvas> render) =>
        new(name, Pcm.Frames(seconds), 1, false, render, IsVoice: true);

    public static SoundDefinition EffectLoop(string name, double seconds, Action<SoundCanvas> render) =>
        new(name, Pcm.Frames(seconds), 1, true, render);

    public static SoundDefinition Stinger(string name, double seconds, Action<SoundCanvas> render) =>
        new(name, Pcm.Frames(seconds), 2, false, render);

    public static SoundDefinition MusicLoop(string name, int frames, Action<SoundCanvas> render) =>
        new(name, frames, 2, true, render);
}
