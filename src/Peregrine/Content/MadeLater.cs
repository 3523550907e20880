using System.Collections.Concurrent;

namespace Peregrine.Content;

/// <summary>
/// A library's entries handed over as tasks a worker thread completes (at once for an entry made
/// already), one task per entry, for a screen that shows content a few frames late rather than
/// wait for it.
/// </summary>
internal sealed class MadeLater<T>
{
    private readonly ConcurrentDictionary<string, Task<T>> tasks = new(StringComparer.Ordinal);

    public Task<T> For(string name, Lazy<T> entry) => entry.IsValueCreated
        ? Task.FromResult(entry.Value)
        : tasks.GetOrAdd(name, static (_, made) => Task.Run(() => made.Value), entry);
}
