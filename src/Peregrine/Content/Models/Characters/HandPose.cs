namespace Peregrine.Content.Models.Characters;

/// <summary>
/// How far a hand closes, in degrees of bend summed over a finger's joints: the fingers, the
/// index on its own (it rests on a trigger), the thumb, how much tighter each next finger closes,
/// and how far the fingers fan apart.
/// </summary>
public readonly record struct HandPose(float Curl, float IndexCurl, float ThumbCurl, float Taper = 0f, float Spread = 0f)
{
    /// <summary>Round a pistol grip, the index along the trigger.</summary>
    public static readonly HandPose PistolGrip = new(70f, 38f, 55f, 4f);

    /// <summary>Cupped under a handguard or a pump.</summary>
    public static readonly HandPose Cradle = new(44f, 40f, 35f, 2f, 2f);

    /// <summary>A fist round a knife's handle or a bow's riser.</summary>
    public static readonly HandPose Fist = new(84f, 80f, 62f, 3f);

    /// <summary>Three fingers hooked round a bowstring.</summary>
    public static readonly HandPose Hook = new(72f, 66f, 78f, 6f, 1f);

    /// <summary>Round a ball: a grenade, a magazine taken from a pouch.</summary>
    public static readonly HandPose Ball = new(55f, 50f, 40f, 1f, 5f);
}
