namespace Peregrine.Engine.Audio;

/// <summary>One sounding clip of a source. Pooled by <see cref="AudioSystem"/>.</summary>
internal sealed class Voice
{
    public int Id;
    public AudioSource Source = null!;
    public AudioClip Clip = null!;
    public float VolumeScale;

    /// <summary>Started by Play (follows the source's loop flag) rather than as a one-shot.</summary>
    public bool IsMain;
    public bool IsPaused;

    /// <summary>The frame it started in: that frame's time had passed before it began.</summary>
    public long StartFrame;

    /// <summary>Seconds into the clip, at the clip's own rate.</summary>
    public double Position;
}
