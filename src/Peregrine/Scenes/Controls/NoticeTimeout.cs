using Peregrine.Engine.Core;

namespace Peregrine.Scenes.Controls;

/// <summary>Hides its object a few seconds of real time after each time it is shown, so a notice replayed by switching it off and on shows afresh.</summary>
public sealed class NoticeTimeout : Behaviour
{
    public float Seconds = 2f;

    [RuntimeState] private double shownAt;

    protected override void OnEnable() => shownAt = World.Time.UnscaledTime;

    protected override void Update()
    {
        if (World.Time.UnscaledTime >= shownAt + Seconds)
        {
            GameObject.SetActive(false);
        }
    }
}
