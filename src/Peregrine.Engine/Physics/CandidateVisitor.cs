using Peregrine.Engine.Physics.BroadPhase;

namespace Peregrine.Engine.Physics;

/// <summary>Gathers what a mover may touch: every collider near it but its own.</summary>
internal readonly struct CandidateVisitor : ITreeVisitor
{
    private readonly ColliderRecord[] records;
    private readonly List<int> into;
    private readonly IMover mover;

    public CandidateVisitor(ColliderRecord[] records, List<int> into, IMover mover)
    {
        this.records = records;
        this.into = into;
        this.mover = mover;
    }

    public bool Visit(int item)
    {
        if (records[item].Collider!.Mover != mover)
        {
            into.Add(item);
        }
        return true;
    }
}
