namespace Peregrine.Desktop.Rendering;

/// <summary>Counts of one frame, for the statistics overlay and the benchmark.</summary>
internal sealed class RenderStatistics
{
    public int Cameras;
    public int DrawCalls;
    public int CulledRenderers;
    public int CulledBatches;
    public int Characters;
    public int Particles;
    public int Blits;

    public void Reset()
    {
        Cameras = DrawCalls = CulledRenderers = CulledBatches = Characters = Particles = Blits = 0;
    }
}
