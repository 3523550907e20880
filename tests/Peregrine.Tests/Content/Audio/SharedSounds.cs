using Peregrine.Content.Audio;

namespace Peregrine.Tests.Content.Audio;

/// <summary>One bank for all audio tests: its clips are generated once, on first use, whichever test asks first.</summary>
internal static class SharedSounds
{
    public static SoundBank Bank { get; } = new(seed: 0);

    public static TheoryData<string> AllNames() => new(Bank.Names);

    public static TheoryData<string> LoopNames()
    {
        var names = new TheoryData<string>();
        foreach (string name in Bank.Names)
        {
            if (Bank.IsLoop(name))
            {
                names.Add(name);
            }
        }
        return names;
    }
}
