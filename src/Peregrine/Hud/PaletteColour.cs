using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Hud;

/// <summary>Gives a graphic of the play screen its palette colour, and gives it again when the palette is switched; the graphic keeps its own transparency.</summary>
public sealed class PaletteColour : Behaviour, Settings.ISettingsListener
{
    public Graphic? Target;
    public HudColour Colour;

    public void OnSettingsChanged()
    {
        if (Target is not null)
        {
            Target.Color = HudPalette.Of(World, Colour) with { W = Target.Color.W };
        }
    }

    protected override void Start() => OnSettingsChanged();
}
