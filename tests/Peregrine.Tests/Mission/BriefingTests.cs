using Peregrine.Player;

namespace Peregrine.Tests.Mission;

[Collection(SessionCollection.Name)]
public class BriefingTests
{
    [Fact]
    public void The_briefings_keep_their_exact_texts()
    {
        var texts = MissionBriefings.Texts;

        Assert.Equal(20, texts.Length);
        Assert.Equal(texts[11], texts[18]);
        Assert.Contains("Kill the escaping gangsters.  \nGangsters", texts[7]);
        Assert.EndsWith("kill him before he kills you. ", texts[4]);
        Assert.StartsWith("Hostage Satuation. \nThe cops", texts[0]);
        Assert.All(texts, t => Assert.Equal(1, t.Count(c => c == '\n')));
    }

    [Fact]
    public void The_briefing_types_out_from_two_seconds_in_one_character_and_click_at_a_time_then_clears()
    {
        var game = new MissionFixture(12);
        var player = game.Player;
        var label = player.MissionInfoText!;
        var typing = player.SoundMusicAudioClip[1];
        string briefing = MissionBriefings.Texts[11];
        Assert.Equal(briefing, player.MissionInfo[12]);

        game.Run(1.9f);
        Assert.Equal(0, game.Plays(typing));
        game.Run(0.15f);
        Assert.Equal(1, game.Plays(typing));
        Assert.Equal("", label.Value);

        game.Run(0.9f);
        int shown = label.Value.Length;
        Assert.InRange(shown, 9, 11);
        Assert.Equal(briefing[..shown], label.Value);
        Assert.Equal(shown + 1, game.Plays(typing));

        game.Run(briefing.Length * 0.09f);
        Assert.Equal(briefing, label.Value);
        Assert.True(label.GameObject.ActiveSelf);
        game.Run(2.5f);
        Assert.Equal("", label.Value);
        Assert.False(label.GameObject.ActiveSelf);
        Assert.Equal(briefing.Length + 1, game.Plays(typing));
    }

    [Fact]
    public void Typing_stands_still_while_the_game_is_paused()
    {
        var game = new MissionFixture(3);
        game.Run(2.5f);
        string before = game.Player.MissionInfoText!.Value;

        game.Player.PauseFunc();
        game.Run(2f);

        Assert.Equal(before, game.Player.MissionInfoText!.Value);
        game.Player.ResumeFunc();
        game.Run(0.5f);
        Assert.True(game.Player.MissionInfoText!.Value.Length > before.Length);
    }
}
