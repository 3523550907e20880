using System.Numerics;

namespace Peregrine.Desktop.Rendering.Characters;

/// <summary>A figure's muzzle flash as of the frame its figure was built: where, along which barrel, how big and turned how far.</summary>
internal struct MuzzleFlashShot
{
    public bool IsShown;
    public Vector3 Muzzle;
    public Vector3 Barrel;
    /// <summary>Across and along the barrel, in metres.</summary>
    public Vector2 Size;
    public float RollDegrees;
}
