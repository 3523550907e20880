using Peregrine.Engine.Core;

namespace Peregrine.Engine.Persistence;

/// <summary>
/// Typed key-value store of 32-bit ints, 32-bit floats and strings: the game's saved progress.
/// A write is visible to every later read at once; <see cref="Save"/> is the flush. A key holds
/// one type at a time: reading it as another type gives the default. Main thread only.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly StoreFile? file;
    private bool hasUnsavedChanges;

    private PreferenceStore(StoreFile? file)
    {
        this.file = file;
    }

    /// <summary>A store that keeps nothing between runs; its <see cref="Save"/> always succeeds.</summary>
    public static PreferenceStore InMemory() => new(null);

    /// <summary>
    /// Opens the store saved in <paramref name="folder"/>, creating the folder if needed. Never
    /// throws for a missing, damaged or unreadable file or an unwritable folder: the store then
    /// starts from defaults and says so in <paramref name="log"/>.
    /// </summary>
    /// <param name="fileSystem">The disk; the local one when null.</param>
    /// <param name="clock">Stamps the name a damaged file is kept under; the system clock when null.</param>
    public static PreferenceStore Open(string folder, DebugLog log, IFileSystem? fileSystem = null, TimeProvider? clock = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        var file = new StoreFile(folder, log, fileSystem ?? new LocalFileSystem(), clock ?? TimeProvider.System);
        var store = new PreferenceStore(file);
        file.Load(store.values);
        return store;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Int ? value.Bits : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Float ? BitConverter.Int32BitsToSingle(value.Bits) : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String ? value.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Int(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Float(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.String(value));
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Number of keys held.</summary>
    public int Count => values.Count;

    /// <summary>Every key of the two stores holds the same type and value (floats bit for bit): what reading a saved store back must give.</summary>
    public bool HasSameContent(PreferenceStore other)
    {
        if (other.values.Count != values.Count)
        {
            return false;
        }
        foreach (var (key, value) in values)
        {
            if (!other.values.TryGetValue(key, out var theirs) || theirs.Kind != value.Kind || theirs.Bits != value.Bits || theirs.Text != value.Text)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The type the key holds now, or null when it is absent: a reader can tell a value of the wrong type from none.</summary>
    public PreferenceKind? KindOf(string key) => values.TryGetValue(key, out var value) ? value.Kind : null;

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            hasUnsavedChanges = true;
        }
    }

    public void DeleteAll()
    {
        if (values.Count > 0)
        {
            values.Clear();
            hasUnsavedChanges = true;
        }
    }

    /// <summary>
    /// Writes the whole store to disk atomically. True when every value is durable; false when
    /// the write failed (logged once per run of failures): the values stay in memory and the next
    /// call tries again.
    /// </summary>
    public bool Save()
    {
        if (file is null)
        {
            return true;
        }
        if (!hasUnsavedChanges && !file.IsWriteBlocked)
        {
            return true;
        }
        hasUnsavedChanges = !file.Save(values);
        return !hasUnsavedChanges;
    }

    private void Set(string key, PreferenceValue value)
    {
        values[key] = value;
        hasUnsavedChanges = true;
    }
}
