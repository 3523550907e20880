/*
 * Cuts the shared concrete into a four by four grid of slabs. The concrete is sampled at
 * whole-tile coordinates, so its clouds run on across joints, and a tone per slab sets the slabs
 * apart.
 */
using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Content.Textures.Noise;

namespace Peregrine.Content.Textures.Surfaces;

/// <summary>Square concrete paving slabs with sanded joints and a slight tone per slab.</summary>
public static class PavementSurface
{
    private const int SlabsAcross = 4;
    private static readonly Vector4 Joint = Colour.Hex(0x55534E);

    public static void Paint(Canvas canvas, int seed) => canvas.FillEach((x, y) => Sample(x, y, canvas.Width, seed));

    private static Vector4 Sample(int x, int y, int size, int seed)
    {
        int slab = size / SlabsAcross;
        int lx = x % slab, ly = y % slab;
        if (lx < 2 || ly < 2)
        {
            return Joint;
        }
        var c = ConcreteSurface.Sample(x, y, size, seed);
        uint id = Hash.Of(x / slab, y / slab, seed);
        c = Colour.Shade(c, 1.02f + ((id & 0xFF) / 255f - 0.5f) * 0.12f);
        // The joint lies only on a slab's left and top, hence the 2 taken off there. Distance 0
        // shades to 0.88 and 1 to 0.93.
        int edge = Math.Min(Math.Min(lx - 2, slab - 1 - lx), Math.Min(ly - 2, slab - 1 - ly));
        return edge < 2 ? Colour.Shade(c, 0.88f + edge * 0.05f) : c;
    }
}
