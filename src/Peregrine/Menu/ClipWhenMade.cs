using Peregrine.Content.Audio;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;

namespace Peregrine.Menu;

/// <summary>
/// Gives the audio source on its object a clip that a worker thread is still making, the frame
/// it is ready, and starts it if the source plays on awake; until then the scene runs without it.
/// </summary>
public sealed class ClipWhenMade : Behaviour
{
    [RuntimeState] private Task<AudioClip>? making;

    /// <summary>Starts making <paramref name="name"/> (or waits for the thread already making it) off the main thread.</summary>
    public void Wait(SoundBank sounds, string name) => making = Task.Run(() => sounds.Get(name));

    protected override void Update()
    {
        if (making is not { IsCompleted: true } done)
        {
            return;
        }
        making = null;
        Enabled = false;
        var source = GetComponent<AudioSource>();
        if (source is null || !done.IsCompletedSuccessfully)
        {
            World.Log.Write($"The clip for '{Name}' could not be made: {done.Exception?.InnerException?.Message}");
            return;
        }
        source.Clip = done.Result;
        if (source.PlayOnAwake)
        {
            source.Play();
        }
    }
}
