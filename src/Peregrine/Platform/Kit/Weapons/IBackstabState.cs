namespace Peregrine.Platform.Kit.Weapons;

/// <summary>Whether a knife attack from behind is possible now; the knife then multiplies its damage.</summary>
public interface IBackstabState
{
    bool CanBackstab { get; }
}
