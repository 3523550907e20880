namespace Peregrine.Desktop.Rendering.Characters;

/// <summary>The parts of a figure, each with a fixed place in the figure's merged mesh.</summary>
internal enum FigurePart
{
    Hips,
    Chest,
    Vest,
    Neck,
    Head,
    HairOrMask,
    Eyes,
    CapCrown,
    CapPeak,
    LeftUpperArm,
    LeftForearm,
    LeftHand,
    RightUpperArm,
    RightForearm,
    RightHand,
    WeaponBody,
    WeaponBarrel,
    WeaponMagazine,
    WeaponGrip,
    WeaponStock,
    LeftThigh,
    LeftShin,
    LeftFoot,
    RightThigh,
    RightShin,
    RightFoot,
}
