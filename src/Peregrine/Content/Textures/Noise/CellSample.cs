namespace Peregrine.Content.Textures.Noise;

/// <summary>
/// Distances from a point to the nearest and second-nearest feature points (in cells), and the
/// nearest one's cell identity (stable across the wrap, so a cell keeps one colour).
/// </summary>
public readonly record struct CellSample(float Nearest, float SecondNearest, uint CellId)
{
    /// <summary>Zero on the border between two cells, growing towards their centres.</summary>
    public float Edge => SecondNearest - Nearest;
}
