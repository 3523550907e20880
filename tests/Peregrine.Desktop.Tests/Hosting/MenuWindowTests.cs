using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;
using Peregrine.State;

namespace Peregrine.Desktop.Tests.Hosting;

/// <summary>The menu in a real window, worked through its buttons: the loop into a mission and back, and progress kept across runs.</summary>
public sealed class MenuWindowTests : IDisposable
{
    private const string VisitFirstMission = "Play,Mission 1/Marker/Play,MissionTask/Frame/Card/Home";
    private const string BuyMedicalKit = "MainPanel/Frame/Store,Supplies Tab,Medical Kit/Buy";

    private readonly TemporaryFolder data = new();

    private string Folder => data.Path;

    public void Dispose() => data.Dispose();

    private (int ExitCode, string Errors) Play(string clicks, int frames)
    {
        var (exitCode, _, errors) = GameProcess.Run(["--data-dir", Folder, "--frames", frames.ToString(), "--seed", "2", "--click", clicks]);
        return (exitCode, errors);
    }

    [WindowFact]
    public void A_mission_left_from_its_task_comes_back_to_the_menu_and_a_purchase_survives_a_restart()
    {
        var earned = PreferenceStore.Open(Folder, new DebugLog());
        earned.SetInt(PrefKeys.PlayerCoins, 500);
        Assert.True(earned.Save());

        var (exitCode, errors) = Play(VisitFirstMission + "," + BuyMedicalKit, 420);

        Assert.True(exitCode == 0, errors);
        Assert.DoesNotContain("skipped", errors);
        Assert.Contains("Pressed 'MissionTask/Frame/Card/Home'.", errors);
        Assert.Contains("Pressed 'Medical Kit/Buy'.", errors);
        var saved = PreferenceStore.Open(Folder, new DebugLog());
        Assert.Equal(1, saved.GetInt(PrefKeys.MedicalKit));
        Assert.Equal(250, saved.GetInt(PrefKeys.PlayerCoins));

        // The second run starts from what the first one saved: it can afford one more kit and no more.
        (exitCode, errors) = Play(BuyMedicalKit + ",Medical Kit/Buy", 200);

        Assert.True(exitCode == 0, errors);
        saved = PreferenceStore.Open(Folder, new DebugLog());
        Assert.Equal(2, saved.GetInt(PrefKeys.MedicalKit));
        Assert.Equal(0, saved.GetInt(PrefKeys.PlayerCoins));
    }
}
