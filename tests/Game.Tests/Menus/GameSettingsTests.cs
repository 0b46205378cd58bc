/*
 * Tests that the sound settings survive a restart and reach the audio channels, and that the audio
 * itself plays as expected. GameFixture.Restart starts the game again on the same stored
 * preferences, so whatever holds afterwards came from storage. Singletons such as
 * GameSettings.instance are fetched anew after each restart, because the earlier ones belong to
 * the run that ended.
 */
using VantricTools.AudioManager;

namespace Game.Tests.Menus;

public class GameSettingsTests
{
    [Fact]
    public void Settings_made_in_the_menu_are_kept_across_a_restart_and_applied_at_start()
    {
        using var game = new GameFixture();
        game.Step(2);
        var pause = GamePause.instance!;
        pause.Pause();
        pause.OpenSettings();
        game.StepSeconds(0.4f);
        var menu = pause.settingsMenu!;
        // Set through the controls, not on GameSettings, so the link from menu to settings is
        // tested as well.
        menu.musicSlider!.Value = 0.3f;
        menu.soundSlider!.Value = 0.6f;
        menu.muteToggle!.IsOn = true;
        game.Step();

        game.Restart();
        game.Step(2);
        var settings = GameSettings.instance!;
        Assert.Equal((0.3f, 0.6f, true), (settings.MusicVolume, settings.SoundVolume, settings.Muted));
        var audio = AudioManager.Instance!;
        Assert.Equal(0.3f, audio.GetChannel(Channels.Music)!.volume);
        Assert.Equal(0.6f, audio.GetChannel(Channels.SFX)!.volume);
        Assert.All(audio.AllAudioObjects, o => Assert.True(o.AudioSource.mute));

        // Opens the new run's menu to see that its controls start from the stored values.
        GamePause.instance!.Pause();
        GamePause.instance.OpenSettings();
        game.StepSeconds(0.4f);
        Assert.Equal(0.3f, GamePause.instance.settingsMenu!.musicSlider!.Value);
        Assert.True(GamePause.instance.settingsMenu.muteToggle!.IsOn);
    }

    [Fact]
    public void A_stored_volume_outside_0_to_1_is_clamped_reported_once_and_stored_back()
    {
        using var game = new GameFixture();
        var warnings = new List<string>();
        // Subscribes to one world's log, so it has to be called again for every restart.
        void Listen(Vantric.Engine.World world) => world.Log.MessageLogged += e => { if (e.Level == Vantric.Engine.LogLevel.Warning) warnings.Add(e.Message); };
        // The callback runs before the settings are read at start, so they find 3 and -1 in
        // storage and clamp them to 1 and 0.
        game.Restart(world =>
        {
            world.Preferences.SetFloat(GameSettings.MUSIC_VOLUME, 3f);
            world.Preferences.SetFloat(GameSettings.SOUND_VOLUME, -1f);
            Listen(world);
        });
        game.Step(2);
        Assert.Equal((1f, 0f), (GameSettings.instance!.MusicVolume, GameSettings.instance.SoundVolume));
        // One warning for each of the two volumes.
        Assert.Equal(2, warnings.Count(w => w.Contains("outside 0 to 1")));

        warnings.Clear();
        // Nothing is stored by the test this time, so silence proves that the clamped values were
        // written back.
        game.Restart(Listen);
        game.Step(2);
        Assert.DoesNotContain(warnings, w => w.Contains("outside 0 to 1"));
        Assert.Equal(1f, GameSettings.instance!.MusicVolume);
    }

    [Fact]
    public void The_music_loops_on_its_channel_and_sounds_take_pooled_sources()
    {
        using var game = new GameFixture();
        game.Step(2);
        var audio = AudioManager.Instance!;
        // Peek looks at the channel's next audio object without taking it out of the pool.
        var music = audio.GetChannel(Channels.Music)!.audioObjects.Peek();
        Assert.True(music.IsPlaying);
        Assert.True(music.AudioSource.loop);

        game.TapJoystick();
        var effects = audio.GetChannel(Channels.SFX)!.audioObjects;
        // The sound comes some way into the intro that the joystick tap starts, hence a wait of up
        // to 300 steps.
        Assert.True(game.Host.StepUntil(() => effects.Any(o => o.IsPlaying && o.AudioSource.clip == Game.Content.GameSounds.Transform), 300),
            "the intro's whoosh did not play on a pooled source");
    }
}
