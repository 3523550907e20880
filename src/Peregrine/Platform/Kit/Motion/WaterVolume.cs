using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Platform.Kit.Motion;

/// <summary>A box of water, centred on its object, upright; its top face is the surface.</summary>
public sealed class WaterVolume : Component
{
    public Vector3 Size = new(10f, 3f, 10f);

    public bool Contains(Vector3 point)
    {
        var offset = point - Transform.Position;
        var half = Size * 0.5f;
        return MathF.Abs(offset.X) <= half.X && MathF.Abs(offset.Y) <= half.Y && MathF.Abs(offset.Z) <= half.Z;
    }
}
