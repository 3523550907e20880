using Peregrine.Engine.UI;

namespace Peregrine.Scenes.Settings;

/// <summary>The sliders of a scene's settings dialog that save music, sound and look sensitivity; the pages move them rather than the keys.</summary>
internal sealed record SceneSliders(Slider? Music, Slider? Sound, Slider? Sensitivity);
