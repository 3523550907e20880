/*
 * Covers the mission briefing, from its stored texts to the way the label types them out. The
 * label holds the whole text from the start of typing and reveals it by raising VisibleCharacters,
 * so the tests read it through Shown and not through Value alone. They run game time forward in
 * pieces and compare the revealed length with the number of typing clicks heard.
 */
using Peregrine.Engine.UI;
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
        // Missions 12 and 19 share one briefing, so a change to either text must be made to both.
        Assert.Equal(texts[11], texts[18]);
        Assert.Contains("Kill the escaping gangsters.  \nGangsters", texts[7]);
        Assert.EndsWith("kill him before he kills you. ", texts[4]);
        Assert.StartsWith("Hostage Satuation. \nThe cops", texts[0]);
        // Each text has exactly one line break, which separates the title from the description.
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
        // MissionInfo is indexed by mission number from 1, while Texts starts at 0, so mission 12
        // uses entry 11.
        Assert.Equal(briefing, player.MissionInfo[12]);

        game.Run(1.9f);
        Assert.Equal(0, game.Plays(typing));
        game.Run(0.15f);
        Assert.Equal(1, game.Plays(typing));
        // At about 2.05 s the first click has sounded but no character is visible: the sound runs
        // one ahead of the text, hence the added 1 in the counts below.
        Assert.Equal("", Shown(label));

        game.Run(0.9f);
        int shown = Shown(label).Length;
        // About 0.95 s of typing shows roughly ten characters; the range allows for frame timing.
        Assert.InRange(shown, 9, 11);
        Assert.Equal(briefing[..shown], Shown(label));
        Assert.Equal(shown + 1, game.Plays(typing));

        game.Run(briefing.Length * 0.09f);
        Assert.Equal(briefing, Shown(label));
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
        string before = Shown(game.Player.MissionInfoText!);

        game.Player.PauseFunc();
        game.Run(2f);

        // The pause lasts 2 s, long enough for some twenty characters if typing ignored it.
        Assert.Equal(before, Shown(game.Player.MissionInfoText!));
        game.Player.ResumeFunc();
        game.Run(0.5f);
        Assert.True(Shown(game.Player.MissionInfoText!).Length > before.Length);
    }

    [Fact]
    public void Typing_a_character_makes_no_new_string()
    {
        var game = new MissionFixture(14);
        var label = game.Player.MissionInfoText!;
        // Gets past the two-second delay, so the text is already set and typing under way before
        // anything is measured.
        game.Run(2.5f);
        string value = label.Value;
        int shown = Shown(label).Length;
        // The test's recording backend keeps every click; room made now keeps its lists out of the count.
        game.Audio.Plays.Capacity = 1000;
        game.Audio.Stops.Capacity = 1000;

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Run(1f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(Shown(label).Length >= shown + 10, "the briefing goes on typing");
        // Compares the reference, not the content: typing must leave the label's string in place
        // and only change how much of it is drawn.
        Assert.Same(value, label.Value);
        Assert.True(allocated == 0, $"a second of typing allocated {allocated} bytes");
    }

    /// <summary>What the label draws of its text.</summary>
    private static string Shown(Text label) => label.Value[..Math.Min(label.VisibleCharacters, label.Value.Length)];
}
