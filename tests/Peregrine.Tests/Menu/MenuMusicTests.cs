/*
 * Starts the menu with a SoundBank of its own instead of MenuFixture's shared scene, so the test
 * can compare the music source's clip with that bank's sound. It steps frames until the clip
 * arrives, then checks that it loops and was started once.
 */
using Peregrine.Content.Audio;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Menu;
using Peregrine.Scenes.Menu;
using Peregrine.State;

namespace Peregrine.Tests.Menu;

/// <summary>The menu opens at once and its music, the longest sound to make, joins it when made.</summary>
[Collection(SessionCollection.Name)]
public class MenuMusicTests
{
    [Fact]
    public void Music_made_off_the_main_thread_starts_looping_once_when_it_is_ready()
    {
        MainMenue.ResetSession();
        var sounds = new SoundBank();
        var audio = new RecordingAudioBackend();
        var world = new World(seed: 7) { Audio = { Backend = audio } };
        world.Scenes.Register(SceneNumbers.Menu, new MenuScene(sounds: sounds));
        world.Scenes.LoadNow(SceneNumbers.Menu);
        world.Step(1f / 60f);
        var music = MainMenue.FindController(world).SoundMusicAudioSource[0];

        var deadline = DateTime.UtcNow.AddSeconds(30);
        // Sleeping gives the making thread real time; stepping lets the menu pick up the finished
        // clip.
        while (music.Clip is null && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(10);
            world.Step(1f / 60f);
        }

        Assert.Same(sounds.Get(SoundNames.MenuMusic), music.Clip);
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.Equal(1, audio.PlayCount(music.Clip!));
    }
}
