using System.Globalization;
using Peregrine.Engine.Persistence;

namespace Peregrine.StoreKillTarget;

/// <summary>
/// The store content for state number n: every entry is derived from n, so a file that mixes two
/// saves, or lost some of one, is recognised. Some strings are long, to make each save big enough
/// that a kill lands inside a write.
/// </summary>
public static class KillTargetState
{
    public const string StateKey = "state";
    public const int EntryCount = 200;

    public static void Write(PreferenceStore store, int state)
    {
        store.SetInt(StateKey, state);
        for (int i = 0; i < EntryCount; i++)
        {
            string key = Key(i);
            switch (i % 3)
            {
                case 0:
                    store.SetInt(key, IntFor(state, i));
                    break;
                case 1:
                    store.SetFloat(key, FloatFor(state, i));
                    break;
                default:
                    store.SetString(key, StringFor(state, i));
                    break;
            }
        }
    }

    /// <summary>The state number the store holds (0 for an empty one), or null with the reason when its entries disagree.</summary>
    public static int? Read(PreferenceStore store, out string problem)
    {
        problem = "";
        if (!store.HasKey(StateKey))
        {
            problem = store.HasKey(Key(0)) ? "entries without a state number" : "";
            return problem.Length == 0 ? 0 : null;
        }
        int state = store.GetInt(StateKey);
        for (int i = 0; i < EntryCount; i++)
        {
            string key = Key(i);
            bool matches = (i % 3) switch
            {
                0 => store.GetInt(key, ~IntFor(state, i)) == IntFor(state, i),
                1 => BitConverter.SingleToInt32Bits(store.GetFloat(key, float.NaN)) == BitConverter.SingleToInt32Bits(FloatFor(state, i)),
                _ => store.GetString(key, "-") == StringFor(state, i),
            };
            if (!matches)
            {
                problem = $"entry {key} does not belong to state {state}";
                return null;
            }
        }
        return state;
    }

    private static string Key(int i) => "entry" + i.ToString("D3", CultureInfo.InvariantCulture);

    private static int IntFor(int state, int i) => unchecked(state * 31 + i);

    private static float FloatFor(int state, int i) => state + i / 7f;

    private static string StringFor(int state, int i) =>
        string.Create(CultureInfo.InvariantCulture, $"{state}:{i}:") + new string((char)('a' + i % 26), (state + i) % 400);
}
