using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Animation;
using Peregrine.Menu;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Tests.Npc;

/// <summary>Soldiers read the mission number and the civilian-shot flag, which are process-wide: each test starts and ends with mission 1 and the flag clear.</summary>
[Collection(SessionCollection.Name)]
public abstract class NpcTestBase : IDisposable
{
    protected NpcTestBase()
    {
        MainMenue.LevelNo = 1;
        Weapon.isCivillionDead = false;
    }

    public void Dispose()
    {
        MainMenue.LevelNo = 1;
        Weapon.isCivillionDead = false;
        GC.SuppressFinalize(this);
    }

    protected static int Pose(SoldierController soldier) => soldier.GetComponent<Animator>()!.GetInteger(SoldierPoses.Parameter);

    protected static int Pose(CivillianDamage civilian) => civilian.GetComponent<Animator>()!.GetInteger(CivilianPoses.Parameter);
}
