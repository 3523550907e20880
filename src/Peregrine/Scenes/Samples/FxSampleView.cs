namespace Peregrine.Scenes.Samples;

/// <summary>What the camera-effects sample shows: the plain view, one effect, or each in turn.</summary>
public enum FxSampleView
{
    Plain,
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
