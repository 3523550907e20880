namespace Peregrine.Platform.Kit.Rig;

/// <summary>
/// One moment of a weapon's motion: when (a share of the reload cycle or of the time between
/// shots), where each hand is, how far the magazine is out (metres down its well) or whether it
/// goes with the left hand, how far the bolt, slide or pump is worked (0 to 1), and how far the
/// weapon is tilted to show its side (0 to 1). Between keys everything eases from one to the next.
/// </summary>
public readonly record struct MotionKey(float Time, HandSpot Left, HandSpot Right, float MagazineOut, bool MagazineInHand, float Bolt, float Tilt);
