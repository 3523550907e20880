using System.Numerics;

namespace Peregrine.Platform.Kit.Rig;

/// <summary>
/// Where a hand closes round something in weapon space: the middle of what it holds, the line its
/// fingers stack along (index to little finger), the way the back of the hand faces, and the
/// radius it closes round. The hand's model decides how far the fingers bend.
/// </summary>
public readonly record struct HandGrip(string ModelName, Vector3 Centre, Vector3 IndexToLittle, Vector3 BackOfHand, float Radius)
{
    /// <summary>Knuckles to wrist along the hand, and palm to the back of the hand: the gloved hand's own size.</summary>
    private const float PalmLength = 0.074f;
    private const float PalmHalfThickness = 0.013f;

    /// <summary>The wrist's position and the hand's rotation in weapon space; a left hand's model is mirrored, so its index lies the other way.</summary>
    public (Vector3 Wrist, Quaternion Rotation) Placement(bool left)
    {
        var across = Vector3.Normalize(left ? -IndexToLittle : IndexToLittle);
        var back = Vector3.Normalize(BackOfHand - across * Vector3.Dot(BackOfHand, across));
        var fingers = Vector3.Cross(across, back);
        var basis = new Matrix4x4(
            across.X, across.Y, across.Z, 0f,
            back.X, back.Y, back.Z, 0f,
            fingers.X, fingers.Y, fingers.Z, 0f,
            0f, 0f, 0f, 1f);
        var wrist = Centre - fingers * PalmLength + back * (PalmHalfThickness + Radius);
        return (wrist, Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis)));
    }
}
