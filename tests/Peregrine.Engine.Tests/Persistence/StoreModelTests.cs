/*
 * Drives a PreferenceStore through a long seeded run of writes, reads, deletes, saves and
 * reopenings, and compares what it returns with dictionaries put through the same changes. The
 * model dictionary mirrors the open store, while saved mirrors what the last Save left on the
 * simulated disk. Each write or delete changes store and model together; a save copies model into
 * saved, and a reopening copies saved back into model. Before the first save, saved is empty, so a
 * reopening then must give an empty store.
 */
using System.Text;
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;

namespace Peregrine.Engine.Tests.Persistence;

/// <summary>Random operations on the store, checked one by one against a plain dictionary.</summary>
public sealed class StoreModelTests
{
    private const int OperationCount = 100_000;

    /// <summary>
    /// Held as bit patterns because float comparison cannot check them: NaN never equals itself,
    /// and -0 equals 0.
    /// </summary>
    private static readonly int[] SpecialFloatBits =
    [
        0x7FC0_0000, // the usual NaN
        0x7FC1_2345, // quiet NaN with a payload
        unchecked((int)0xFFC0_0001), // negative quiet NaN with a payload
        0x7F80_0001, // signalling NaN
        unchecked((int)0x8000_0000), // -0
        0x0000_0001, // smallest subnormal
        0x0040_0000, // a mid subnormal
        unchecked((int)0x807F_FFFF), // largest negative subnormal
        0x7F80_0000, // +infinity
        unchecked((int)0xFF80_0000), // -infinity
        0x7F7F_FFFF, // largest finite
    ];

    [Fact]
    public void RandomOperationsMatchADictionaryAcrossSavesAndReopens()
    {
        // The fixed seed repeats the same sequence on each run, so the step number in a failure
        // message leads back to the same operation. An added or removed draw shifts everything
        // after it.
        var random = new Random(20310203);
        string[] keys = Enumerable.Range(0, 48).Select(i => RandomKey(random, i)).ToArray();
        var disk = new SimulatedDisk();
        var log = new DebugLog();
        var store = TestStores.Open(disk, log);
        var model = new Dictionary<string, Model>(StringComparer.Ordinal);
        var saved = new Dictionary<string, Model>(StringComparer.Ordinal);

        for (int step = 0; step < OperationCount; step++)
        {
            string key = keys[random.Next(keys.Length)];
            int roll = random.Next(1000);
            switch (roll)
            {
                case < 150:
                    int number = random.Next(int.MinValue, int.MaxValue);
                    store.SetInt(key, number);
                    model[key] = new Model(PreferenceKind.Int, number, null);
                    break;
                case < 300:
                    int bits = RandomFloatBits(random);
                    store.SetFloat(key, BitConverter.Int32BitsToSingle(bits));
                    model[key] = new Model(PreferenceKind.Float, bits, null);
                    break;
                case < 450:
                    string text = RandomText(random, random.Next(10) == 0 ? 2000 : 40);
                    store.SetString(key, text);
                    model[key] = new Model(PreferenceKind.String, 0, text);
                    break;
                case < 850:
                    CheckRead(store, model, key, step);
                    break;
                case < 930:
                    store.DeleteKey(key);
                    model.Remove(key);
                    break;
                case < 932:
                    store.DeleteAll();
                    model.Clear();
                    break;
                case < 975:
                    Assert.True(store.Save(), $"step {step}");
                    // A copy, because model goes on changing after the save and those changes must
                    // not reach saved.
                    saved = new Dictionary<string, Model>(model, StringComparer.Ordinal);
                    break;
                default:
                    // Reopening without a save drops what was not saved.
                    store = TestStores.Open(disk, log);
                    // Copied again for the same reason: later writes to model would otherwise
                    // count as saved and survive the next reopening.
                    model = new Dictionary<string, Model>(saved, StringComparer.Ordinal);
                    foreach (string each in keys)
                    {
                        CheckRead(store, model, each, step);
                    }
                    break;
            }
        }
        Assert.Equal(0, log.Count);
    }

    /// <summary>
    /// Calls all three getters whatever kind the key holds, since a getter of another kind must
    /// hand back its default. With the int 5 stored, GetInt gives 5, while GetFloat and GetString
    /// give the defaults passed in, bit for bit.
    /// </summary>
    private static void CheckRead(PreferenceStore store, Dictionary<string, Model> model, string key, int step)
    {
        // For a missing key, expected is a default Model whose Kind may equal a real kind, so
        // present has to be tested before Kind below.
        bool present = model.TryGetValue(key, out var expected);
        Assert.True(present == store.HasKey(key), $"step {step}: HasKey");
        int intDefault = unchecked((int)0xDEAD_BEEF);
        int floatDefaultBits = 0x7FC0_BEEF;
        string stringDefault = "\uD800default";

        Assert.True((present && expected.Kind == PreferenceKind.Int ? expected.Bits : intDefault) == store.GetInt(key, intDefault), $"step {step}: GetInt");
        int floatBits = BitConverter.SingleToInt32Bits(store.GetFloat(key, BitConverter.Int32BitsToSingle(floatDefaultBits)));
        Assert.True((present && expected.Kind == PreferenceKind.Float ? expected.Bits : floatDefaultBits) == floatBits, $"step {step}: GetFloat");
        Assert.True(string.Equals(present && expected.Kind == PreferenceKind.String ? expected.Text : stringDefault, store.GetString(key, stringDefault), StringComparison.Ordinal), $"step {step}: GetString");
    }

    /// <summary>
    /// One draw in three takes a special pattern, because an even draw over all ints would hardly
    /// ever hit one.
    /// </summary>
    private static int RandomFloatBits(Random random) =>
        random.Next(3) == 0 ? SpecialFloatBits[random.Next(SpecialFloatBits.Length)] : random.Next(int.MinValue, int.MaxValue);

    private static string RandomKey(Random random, int index) => index switch
    {
        0 => "",
        1 => "LevelCompletes",
        2 => "Frag Grenade_1",
        _ => RandomText(random, 12),
    };

    /// <summary>Any UTF-16 code units, so lone surrogates too, mixed with characters outside the basic plane.</summary>
    private static string RandomText(Random random, int maxLength)
    {
        var text = new StringBuilder();
        int length = random.Next(maxLength + 1);
        // Counts UTF-16 units, and a surrogate pair adds two, so the text can end one unit over:
        // at 4 of 5, a pair makes it 6.
        while (text.Length < length)
        {
            switch (random.Next(4))
            {
                case 0:
                    text.Append((char)random.Next(0x10000));
                    break;
                case 1:
                    text.Append(char.ConvertFromUtf32(random.Next(0x10000, 0x110000)));
                    break;
                default:
                    text.Append((char)random.Next(0x20, 0x7F));
                    break;
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// Bits holds the int itself or the raw bits of a float, and Text is set only for strings.
    /// </summary>
    private readonly record struct Model(PreferenceKind Kind, int Bits, string? Text);
}
