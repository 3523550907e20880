using System.Numerics;

namespace Peregrine.Engine.Navigation;

/// <summary>Finds the ground under a point, so agents walk over terrain without a navigation mesh.</summary>
public interface IGroundProbe
{
    /// <summary>The height of the walkable ground below or above <paramref name="position"/>, or null where there is none.</summary>
    float? GroundHeightAt(Vector3 position);
}
