namespace Peregrine.Platform.Kit.Damage;

/// <summary>A shooter whose next shot can be held back; every hit on a soldier gives the alerted one a short delay.</summary>
public interface IShotDelay
{
    void DelayShot(float seconds);
}
