namespace Peregrine.Engine.Core;

public abstract partial class Behaviour
{
    /// <summary>Calls this behaviour's parameterless method <paramref name="method"/> after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string method, float delay) => Schedule(method, delay, -1f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/>, then every <paramref name="rate"/> scaled seconds.</summary>
    public void InvokeRepeating(string method, float delay, float rate) => Schedule(method, delay, AtLeastZero(rate));

    /// <summary>Cancels every pending timed call of this behaviour.</summary>
    public void CancelInvoke() => World.Scheduler.Cancel(this, null);

    public void CancelInvoke(string method) => World.Scheduler.Cancel(this, method);

    public bool IsInvoking() => World.Scheduler.IsPending(this, null);

    public bool IsInvoking(string method) => World.Scheduler.IsPending(this, method);

    private void Schedule(string method, float delay, float repeatRate)
    {
        if (IsRemoved)
        {
            return;
        }
        var call = MethodTable.For(GetType()).Find(method);
        if (call is null)
        {
            World.Log.Write($"{GetType().Name} has no method '{method}' to call.");
            return;
        }
        World.Scheduler.Schedule(this, method, call, World.Time.Time + AtLeastZero(delay), repeatRate);
    }

    // NaN counts as 0: a NaN due time would never come up and would block the calls queued behind it.
    private static float AtLeastZero(float value) => value > 0f ? value : 0f;
}
