namespace Peregrine.Engine.Rendering;

/// <summary>What a camera paints before drawing its view.</summary>
public enum CameraClearMode
{
    /// <summary>The sky gradient, fogged at the horizon.</summary>
    Sky,

    /// <summary>The camera's background colour.</summary>
    SolidColor,

    /// <summary>Only depth is cleared, so this view draws over the cameras before it.</summary>
    DepthOnly,
}
