namespace Peregrine.Engine.Tests.Persistence;

/// <summary>
/// A child process saves in a loop and is killed (SIGKILL on Linux and macOS) at random moments;
/// after every kill the file must load as the last confirmed state or a later one. The normal run
/// does 50 cycles; set PEREGRINE_KILL_CYCLES (for example to 1000) for a longer one.
/// </summary>
public sealed class KillTests
{
    private const string CyclesVariable = "PEREGRINE_KILL_CYCLES";
    private const int DefaultCycles = 50;
    private const int ControlCycles = 50;

    [Fact]
    public void SavesSurviveKillsAtRandomMoments()
    {
        int cycles = int.TryParse(Environment.GetEnvironmentVariable(CyclesVariable), out int asked) && asked > 0 ? asked : DefaultCycles;
        using var folder = new TemporaryFolder();
        var random = new Random(cycles);

        for (int cycle = 0; cycle < cycles; cycle++)
        {
            string? problem = KillCycle.Run(folder.Path, "atomic", random);
            Assert.True(problem is null, $"cycle {cycle + 1} of {cycles}: {problem}");
        }
    }

    [Fact]
    public void TheKillTestCatchesAWriterThatOverwritesInPlace()
    {
        using var folder = new TemporaryFolder();
        var random = new Random(1);

        for (int cycle = 0; cycle < ControlCycles; cycle++)
        {
            if (KillCycle.Run(folder.Path, "in-place", random) is not null)
            {
                return;
            }
        }
        Assert.Fail($"{ControlCycles} kills of the in-place writer never left a torn file");
    }
}
