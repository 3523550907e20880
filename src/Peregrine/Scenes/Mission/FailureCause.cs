using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Mission;
using Peregrine.Player;

namespace Peregrine.Scenes.Mission;

/// <summary>
/// Says on the failure panel why the mission was lost, read from the mission as the panel opens:
/// the player dead, else the clock run out, else the one cause left, an innocent killed.
/// </summary>
internal sealed class FailureCause : Behaviour
{
    public const string Killed = "You were killed.";
    public const string TimeUp = "Time ran out.";
    public const string InnocentLost = "An innocent life was lost.";

    public FPSPlayer? Player;

    public Text? Label;

    public static string Of(bool playerDead, bool clockRunOut) => playerDead ? Killed : clockRunOut ? TimeUp : InnocentLost;

    protected override void OnEnable()
    {
        if (Player is null || Label is null)
        {
            return;
        }
        var clock = Player.ScriptManagerObj?.GetComponent<TimeScript>();
        Label.Value = Of(Player.hitPoints < 1f, clock is { totalTime: <= 0f });
    }
}
