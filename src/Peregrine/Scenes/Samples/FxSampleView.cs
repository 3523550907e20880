namespace Peregrine.Scenes.Samples;

/// <summary>What the camera-effects sample shows: the plain view, one effect, or each in turn.</summary>
public enum FxSampleView
{
    Plain,

    /// <summary>The yard at night, with no effect: what night vision is measured against.</summary>
    Night,
    BrightnessSaturationContrast,
    ColorBlend,
    Distortion,
    Grayscale,
    NightVision,
    SceneDepth,
    Vignette,
    Shake,
    EachInTurn,
}
