namespace Peregrine.Platform.Kit.Damage;

/// <summary>The player's timed slow motion, which the kill accounting starts on the mission's last counted kill.</summary>
public interface ISlowMotion
{
    /// <summary>Slow motion for <paramref name="seconds"/> of game time; nothing when it is already on.</summary>
    void StartSlowMotion(float seconds);
}
