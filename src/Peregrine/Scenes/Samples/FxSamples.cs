namespace Peregrine.Scenes.Samples;

/// <summary>The names the camera-effects sample starts under: "fx" shows each effect in turn, "fx-NAME" holds one.</summary>
public static class FxSamples
{
    private static readonly (string Name, FxSampleView View)[] Table =
    [
        ("fx", FxSampleView.EachInTurn),
        ("fx-none", FxSampleView.Plain),
        ("fx-night", FxSampleView.Night),
        ("fx-bsc", FxSampleView.BrightnessSaturationContrast),
        ("fx-color", FxSampleView.ColorBlend),
        ("fx-distortion", FxSampleView.Distortion),
        ("fx-grayscale", FxSampleView.Grayscale),
        ("fx-nightvision", FxSampleView.NightVision),
        ("fx-depth", FxSampleView.SceneDepth),
        ("fx-vignette", FxSampleView.Vignette),
        ("fx-shake", FxSampleView.Shake),
    ];

    public static IEnumerable<string> Names
    {
        get
        {
            foreach (var (name, _) in Table)
            {
                yield return name;
            }
        }
    }

    /// <summary>The sample's scene for <paramref name="name"/>, or null when it names none of them.</summary>
    public static FxSampleScene? Find(string name)
    {
        foreach (var (sampleName, view) in Table)
        {
            if (string.Equals(sampleName, name, StringComparison.OrdinalIgnoreCase))
            {
                return new FxSampleScene(view);
            }
        }
        return null;
    }
}
