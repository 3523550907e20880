namespace Peregrine.Platform.Kit.View;

/// <summary>Told when a sniper rifle's scope goes up to the eye and when it comes down, as a night sight is.</summary>
public interface IScopeSight
{
    void SetScoped(bool scoped);
}
