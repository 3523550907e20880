using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Fx;

namespace Peregrine.Scenes.Samples;

/// <summary>Shows the plain view, then each image effect of its camera in turn, naming it on a label.</summary>
public sealed class FxSampleCycler : Behaviour
{
    public float SecondsPerView = 3f;

    public Text? Label;

    private readonly List<CameraImageEffect> effects = new();
    [RuntimeState] private int shown = -1;
    [RuntimeState] private float remaining;

    protected override void Start()
    {
        GameObject.GetComponents(effects);
        Show(-1);
    }

    protected override void Update()
    {
        remaining -= World.Time.DeltaTime;
        if (remaining <= 0f)
        {
            // -1 is the plain view between the last effect and the first.
            Show(shown + 1 < effects.Count ? shown + 1 : -1);
        }
    }

    private void Show(int index)
    {
        shown = index;
        remaining = SecondsPerView;
        for (int i = 0; i < effects.Count; i++)
        {
            effects[i].Enabled = i == index && effects[i].IsSupported;
        }
        if (Label is not null)
        {
            Label.Value = index < 0 ? "No effect" : effects[index].GetType().Name;
        }
    }
}
