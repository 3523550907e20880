namespace Peregrine.Platform.Kit.Damage;

/// <summary>
/// A character that any hit kills outright (a soldier). Its damage component calls
/// <see cref="Killed"/> on the hit that finds it alive, then counts the kill.
/// </summary>
public interface INotifyKilled
{
    void Killed();
}
