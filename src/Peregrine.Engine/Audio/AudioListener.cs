using Peregrine.Engine.Core;

namespace Peregrine.Engine.Audio;

/// <summary>The ears of the scene, normally on the camera. With several live, the one enabled last hears.</summary>
public sealed class AudioListener : Behaviour
{
    protected internal override void OnEnable() => World.Audio.AddListener(this);

    protected internal override void OnDisable() => World.Audio.RemoveListener(this);
}
