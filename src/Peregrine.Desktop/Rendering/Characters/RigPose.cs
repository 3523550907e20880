namespace Peregrine.Desktop.Rendering.Characters;

/// <summary>
/// Joint angles of a figure in degrees (positive raises a limb forward or bends it), its hip
/// height in metres for a 1.8 m figure, and the motions layered on top. Poses blend field by
/// field, so a change of pose eases every joint and every motion over together.
/// </summary>
internal struct RigPose
{
    public float PelvisHeight;
    /// <summary>Metres the hips sit behind the feet's spot (negative: ahead), as when a body topples over its feet.</summary>
    public float PelvisBack;
    /// <summary>How far, 0 to 1, the figure rests on whatever of it touches the floor (a falling body pivots on it), lifted so nothing sinks under.</summary>
    public float FloorContact;
    /// <summary>Whole body about the hips: +90 lies face down, −90 on the back.</summary>
    public float BodyPitch;
    public float TorsoPitch;
    public float HeadPitch;
    public float LeftArmRaise, RightArmRaise;
    /// <summary>Outward from the side; negative crosses in front of the chest.</summary>
    public float LeftArmSpread, RightArmSpread;
    public float LeftElbow, RightElbow;
    public float LeftThigh, RightThigh;
    public float LeftKnee, RightKnee;
    /// <summary>How far the walk cycle shows, 0 to 1; the pace scales it further.</summary>
    public float Stride;
    /// <summary>Metres per second the legs step at while the figure stands still (walking or running on the spot); 0 stands.</summary>
    public float Cadence;
    /// <summary>Recoil shake of firing poses, in degrees.</summary>
    public float Recoil;
    /// <summary>A repeated thrust of the arms and body, as a rifle-butt strike, in degrees.</summary>
    public float Strike;
    /// <summary>The off hand working at the weapon, as when changing a magazine, in degrees.</summary>
    public float Fidget;
    /// <summary>The head turning slowly from side to side, in degrees.</summary>
    public float LookAround;
    /// <summary>How much the upper body follows the height of what the figure faces, 0 to 1.</summary>
    public float Aim;

    public static RigPose Lerp(in RigPose a, in RigPose b, float t) => new()
    {
        PelvisHeight = L(a.PelvisHeight, b.PelvisHeight, t),
        PelvisBack = L(a.PelvisBack, b.PelvisBack, t),
        FloorContact = L(a.FloorContact, b.FloorContact, t),
        BodyPitch = L(a.BodyPitch, b.BodyPitch, t),
        TorsoPitch = L(a.TorsoPitch, b.TorsoPitch, t),
        HeadPitch = L(a.HeadPitch, b.HeadPitch, t),
        LeftArmRaise = L(a.LeftArmRaise, b.LeftArmRaise, t),
        RightArmRaise = L(a.RightArmRaise, b.RightArmRaise, t),
        LeftArmSpread = L(a.LeftArmSpread, b.LeftArmSpread, t),
        RightArmSpread = L(a.RightArmSpread, b.RightArmSpread, t),
        LeftElbow = L(a.LeftElbow, b.LeftElbow, t),
        RightElbow = L(a.RightElbow, b.RightElbow, t),
        LeftThigh = L(a.LeftThigh, b.LeftThigh, t),
        RightThigh = L(a.RightThigh, b.RightThigh, t),
        LeftKnee = L(a.LeftKnee, b.LeftKnee, t),
        RightKnee = L(a.RightKnee, b.RightKnee, t),
        Stride = L(a.Stride, b.Stride, t),
        Cadence = L(a.Cadence, b.Cadence, t),
        Recoil = L(a.Recoil, b.Recoil, t),
        Strike = L(a.Strike, b.Strike, t),
        Fidget = L(a.Fidget, b.Fidget, t),
        LookAround = L(a.LookAround, b.LookAround, t),
        Aim = L(a.Aim, b.Aim, t),
    };

    private static float L(float a, float b, float t) => a + (b - a) * t;
}
