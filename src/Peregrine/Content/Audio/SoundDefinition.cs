using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio;

/// <summary>One entry of the bank: a name, the clip's shape and the generator that draws it.</summary>
internal sealed record SoundDefinition(string Name, int Frames, int Channels, bool Loops, Action<SoundCanvas> Render)
{
    public static SoundDefinition Effect(string name, double seconds, Action<SoundCanvas> render) =>
        new(name, Pcm.Frames(seconds), 1, false, render);

    public static SoundDefinition EffectLoop(string name, double seconds, Action<SoundCanvas> render) =>
        new(name, Pcm.Frames(seconds), 1, true, render);

    public static SoundDefinition Stinger(string name, double seconds, Action<SoundCanvas> render) =>
        new(name, Pcm.Frames(seconds), 2, false, render);

    public static SoundDefinition MusicLoop(string name, int frames, Action<SoundCanvas> render) =>
        new(name, frames, 2, true, render);
}
