namespace Peregrine.Engine.Physics;

/// <summary>The pairs (own collider, other collider) a mover is touching now; an entry is a pair that was not here before.</summary>
internal sealed class ContactSet
{
    private readonly List<Pair> pairs = new();
    private int stamp;

    public int Count => pairs.Count;

    public Collider OwnAt(int index) => pairs[index].Own;

    public Collider OtherAt(int index) => pairs[index].Other;

    public bool WasTouchedThisRound(int index) => pairs[index].Stamp == stamp;

    /// <summary>Starts a round of touches; pairs not touched again may be dropped by <see cref="RemoveAt"/>.</summary>
    public void BeginRound() => stamp++;

    /// <summary>Records a touch; true when the pair is new.</summary>
    public bool Touch(Collider own, Collider other)
    {
        for (int i = 0; i < pairs.Count; i++)
        {
            if (pairs[i].Own == own && pairs[i].Other == other)
            {
                pairs[i] = pairs[i] with { Stamp = stamp };
                return false;
            }
        }
        pairs.Add(new Pair(own, other, stamp));
        return true;
    }

    public void Keep(int index) => pairs[index] = pairs[index] with { Stamp = stamp };

    public void RemoveAt(int index) => pairs.RemoveAt(index);

    public bool Contains(Collider own, Collider other)
    {
        foreach (var pair in pairs)
        {
            if (pair.Own == own && pair.Other == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Forgets every pair that involves <paramref name="collider"/>, so touching it again is a new entry.</summary>
    public void Forget(Collider collider)
    {
        for (int i = pairs.Count - 1; i >= 0; i--)
        {
            if (pairs[i].Own == collider || pairs[i].Other == collider)
            {
                pairs.RemoveAt(i);
            }
        }
    }

    public void Clear() => pairs.Clear();

    private readonly record struct Pair(Collider Own, Collider Other, int Stamp);
}
