/*
 * Follows sound from the stored volumes to the sources that play it: the first launch, the options
 * sliders, the change of tune between scenes and the boss's own track. Music is the source on the
 * MusicManager instance, looked up afresh on each use, so it still works after Relaunch. The boss
 * track takes over from it and hands back when destroyed.
 */
namespace Corvane.Game.Tests;

public sealed class GameSoundTests : GameTest
{
    private static SoundSource Music => MusicManager.Instance.Require<SoundSource>();

    [Fact]
    public void A_first_start_stores_the_defaults_and_plays_the_menu_tune_with_the_options_shut()
    {
        string[] keys = ["MusicVolume", "EffectVolume", "ShopVolume", "BardVolume"];
        Assert.Equal([0.2f, 0.2f, 0.2f, 0.1f], keys.Select(key => Preferences.GetFloat(key)));
        Assert.Equal((1, false, 1), (Preferences.GetInt("SteamDeckFirstTry"), AudioMenuOpener.IsOpen, Time.Scale));
        Assert.Equal(("menu", true, true), (Music.Clip!.AssetName, Music.Loops, Music.IsPlaying));
    }

    [Fact]
    public void The_sliders_change_the_volumes_at_once_and_for_the_next_launch()
    {
        var changes = 0;
        AudioVolumes.OnAnyChange += () => changes++;
        var panel = Spawn<AudioPanelUI>("""
            rect: { size: 100 }
            components: [!AudioPanelUI { musicSlider: Slider0, effectSlider: Slider1, shopSlider: Slider2, bardSlider: Slider3 }]
            children:
              Slider(0..3): { components: [!Slider {}] }
            """);
        Frames();
        // Filling the sliders from the stored volumes must not count as a change, so the counter
        // is still 0.
        Assert.Equal((0.1f, 0), (panel.bardSlider.Value, changes));

        panel.musicSlider.Value = 0.7f;
        panel.shopSlider.Value = 0.5f;
        Assert.Equal((0.7f, 2), (Music.Volume, changes));

        Relaunch();
        AudioMenuOpener.Play(SoundType.Error);
        Assert.Equal(0.7f, Music.Volume);
        // Single also demands that just one source besides the music is playing.
        Assert.Equal(0.4f, World.FindAll<SoundSource>().Single(source => source.IsPlaying && source != Music).Volume);
    }

    [Fact]
    public void A_scene_changes_the_tune_only_if_it_wants_another()
    {
        // After a second of play, a position beyond 1 shows that entering the menu did not restart
        // the tune.
        Seconds(1);
        Enter("Menu");
        Assert.True(Music.Position > 1);

        Spawn("components: [!SceneMusic { playlist: music/shop }]");
        Frames();
        Assert.Equal("shop", Music.Clip!.AssetName);
    }

    /// <summary>
    /// No boss fight is loaded here, so the track removes itself within a frame and the music keeps
    /// its volume.
    /// </summary>
    [Fact]
    public void The_boss_track_leaves_other_fights_alone()
    {
        var track = World.Spawn(Content.Load<BossTrackController>("music/boss-track"));
        Frames();

        Assert.False(track.Exists());
        Assert.Equal(0.2f, Music.Volume);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(0.1f)]
    public void The_boss_track_reaches_its_second_loop_however_soon_the_phase_changes(float firstPhaseSeconds)
    {
        CombatManager.Instance.LoadSpawn(CombatDifficulties.Boss);
        var track = World.Spawn(Content.Load<BossTrackController>("music/boss-track"));
        // The ordinary music is silenced as soon as the track spawns, before its entrance is
        // played.
        Assert.Equal((0, true), (Music.Volume, track.audioSourceLoop.IsPlaying));

        track.PlayEntrance();
        Seconds(firstPhaseSeconds);
        // The second loop starts counting when the entrance ends. After 0.1 s the entrance is
        // still playing, so the position is held at 0.
        Assert.Equal(MathF.Max(0, firstPhaseSeconds - track.entranceAudio.Length), track.audioSourceLoopSecond.Position, 0.01f);

        track.PlayMoment();
        Seconds(10);
        // Whichever moment the phase changed, one source is left playing, and it now holds the
        // second loop's clip.
        Assert.Equal([track.audioSourceLoop], track.GetAll<SoundSource>().Where(source => source.IsPlaying));
        Assert.Equal((track.secondLoopAudio, 0.2f), (track.audioSourceLoop.Clip, track.audioSourceLoop.Volume));

        // While the track lives, a new volume goes to it and the music stays at 0. Destroying the
        // track gives the music the new 0.6, not the volume it had before.
        AudioVolumes.Set(AudioVolumes.VolumeType.MusicVolume, 0.6f);
        Assert.Equal((0.6f, 0), (track.audioSourceLoop.Volume, Music.Volume));
        track.SceneObject.Destroy();
        Frames();
        Assert.Equal(0.6f, Music.Volume);
    }
}
