namespace Peregrine.Engine.Audio;

/// <summary>The world's audio: the listener, live sources and the backend that plays them.</summary>
public sealed class AudioSystem
{
}
