using Raylib_cs;

namespace Peregrine.Desktop.Audio;

/// <summary>
/// One uploaded clip: its sound and the aliases that let several voices of it overlap. Aliases
/// share the sound's samples and are made only when a voice needs one.
/// </summary>
internal sealed class ClipSounds
{
    private readonly Sound[] sounds;

    public ClipSounds(Sound sound, int voices)
    {
        sounds = new Sound[voices];
        sounds[0] = sound;
        Slots = new VoiceSlots(voices);
    }

    public VoiceSlots Slots { get; }

    /// <summary>The sound for a slot <see cref="VoiceSlots.Acquire"/> gave; needs a ready audio device.</summary>
    public Sound SoundFor(int slot)
    {
        if (slot > 0 && sounds[slot].Stream.Buffer == IntPtr.Zero)
        {
            sounds[slot] = Raylib.LoadSoundAlias(sounds[0]);
        }
        return sounds[slot];
    }

    public void Unload()
    {
        for (int i = sounds.Length - 1; i > 0; i--)
        {
            if (sounds[i].Stream.Buffer != IntPtr.Zero)
            {
                Raylib.UnloadSoundAlias(sounds[i]);
            }
        }
        Raylib.UnloadSound(sounds[0]);
    }
}
