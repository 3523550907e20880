using Peregrine.Engine.Audio;

namespace Peregrine.Scenes.Menu;

/// <summary>The menu's clips: the music, the button click and the promotion click.</summary>
internal sealed class MenuSounds
{
    private const int SampleRate = 22050;

    public AudioClip Music { get; } = Silence("Menu Music");

    public AudioClip Click { get; } = Silence("Click");

    public AudioClip PromotionClick { get; } = Silence("Promotion Click");

    private static AudioClip Silence(string name) => new(name, SampleRate, 1, new float[SampleRate / 20]);
}
