namespace Peregrine.Engine.Rendering;

/// <summary>How the edges of the 3D world are smoothed.</summary>
public enum Antialiasing
{
    /// <summary>Off on a software renderer, where every sample is paid for by the processor; four samples with a graphics card.</summary>
    Automatic,

    Off,

    /// <summary>One pass over the finished picture that blends along the edges it finds: cheap, a little soft.</summary>
    EdgeSmoothing,

    Multisample2x,

    Multisample4x,
}
