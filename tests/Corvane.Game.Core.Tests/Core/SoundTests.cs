/*
 * Checks sounds, music, a spawn alert and particle bursts by playing them in a headless world and
 * looking at the components left behind. Tests spawn a small scene from text, advance it with
 * Frames, Seconds or Until, and then compare volumes, clips, visibility or existence. Sounding
 * asks the world afresh at every use, so it shows the sources playing at that moment. The waits
 * are picked to fall just before and just after the moment something should change.
 */
namespace Corvane.Game.Tests;

public sealed class SoundTests : HeadlessTest
{
    private static List<SoundSource> Sounding => World.FindAll<SoundSource>().FindAll(source => source.IsPlaying);

    [Fact]
    public void A_clip_starts_at_most_ten_times_a_real_second_on_four_sources_in_turn()
    {
        var clip = Content.Load<SoundClip>("sounds/magic:thunder");
        // With game time stopped, the limit on repeats can pass only if it is measured in real
        // time.
        Time.Scale = 0;
        SoundManager.Play(clip, 0.5f);
        Frames(4);
        SoundManager.Play(clip, 0.5f);
        var first = Assert.Single(Sounding);
        // Only the first call sounded, since four frames are too short a gap. Its volume is the
        // 0.5 asked for times the stored preference of 0.8, which gives 0.4.
        Assert.Equal((0.4f, 0.8f), (first.Volume, Preferences.GetFloat("SoundVolume")));

        for (var repeat = 0; repeat < 4; repeat++)
        {
            Frames(repeat == 0 ? 1 : 5);
            SoundManager.Play(clip, 0.5f, ignoreCurrent: true);
        }

        Assert.Equal(4, Sounding.Count);
        // Five starts on four sources bring the turn back to the first, so it is at position 0
        // again. With ignoreCurrent the preference is left out and the volume is the plain 0.5.
        Assert.Equal((0, 0.5f), (first.Position, first.Volume));
    }

    [Fact]
    public void A_playlist_wraps_round_and_resumes_from_a_mute_with_its_next_clip()
    {
        var music = Spawn<MusicManager>("components: [!MusicManager { playlist: [sounds/ui:error, sounds/ui:page, sounds/ui:curtain] }]");
        var source = music.Require<SoundSource>();
        // The second 0 is the wrap from the last clip to the first.
        foreach (var index in new[] { 0, 1, 2, 0 })
        {
            Until(() => source.Clip == music.playlist[index], timeLimit: 0.4f);
        }

        music.StopMusic();
        MusicManager.SetVolume(1.5f, 0);
        Assert.Equal(0, source.Volume);
        music.StartMusic();
        // Clip 0 was playing at the stop, so the music resumes with clip 1. The 1.5 asked for
        // while stopped arrives as 1.
        Assert.Equal((music.playlist[1], 1), (source.Clip, source.Volume));

        MusicManager.Pitch = 0.8f;
        MusicManager.SetPitch(1, 0.8f);
        Seconds(0.4f);
        // Halfway from 0.8 to 1 the pitch must lie strictly between the two; after 0.9 seconds it
        // must be exactly 1.
        Assert.InRange(source.Pitch, 0.81f, 0.99f);
        Seconds(0.5f);
        Assert.Equal(1, source.Pitch);
    }

    [Fact]
    public void A_spawn_alert_blinks_ever_faster_and_then_goes()
    {
        var alert = Spawn("components: [!SpriteView {}]").Add<Legacy.Ulq.SpawnAlert>();
        alert.Trigger(2);
        // The looks fall at 0.4, 0.7, 1.16 and 1.42 seconds, and the last wait ends at 2.12, past
        // the 2 given to Trigger.
        foreach (var (wait, isShown) in new[] { (0.4f, true), (0.3f, false), (0.46f, true), (0.26f, false) })
        {
            Seconds(wait);
            Assert.Equal(isShown, alert.Require<SpriteView>().IsSwitchedOn);
        }

        Seconds(0.7f);
        Assert.False(alert.Exists());
    }

    [Fact]
    public void The_older_sound_table_plays_a_clip_of_the_type_asked_for_and_nothing_for_a_type_it_lacks()
    {
        Spawn("components: [!SoundEffects { sounds: [{ type: Pop, audioClips: [sounds/magic:thunder] }] }]");

        SoundEffects.Play(SoundType.Error);
        Frames();
        Assert.Empty(Sounding);

        SoundEffects.Play(SoundType.Pop);
        Frames();
        Assert.Equal(Content.Load<SoundClip>("sounds/magic:thunder"), Assert.Single(Sounding).Clip);
    }

    [Fact]
    public void An_older_particle_burst_takes_its_colour_and_goes_once_its_particles_have_played_one_cycle()
    {
        var burst = Spawn("components: [!Particles { duration: 0.6 }]").Add<Legacy.Ulq.ParticleEffect>();
        burst.SetColor(new Colour(1, 0, 0));
        Assert.Equal(new Colour(1, 0, 0), burst.Require<Particles>().StartColour);

        Seconds(0.2f);
        burst.SceneObject.SetActive(false);
        burst.SceneObject.SetActive(true);
        // Switching the object off and on adds a second timer. The first still decides: the burst
        // is there at 0.5 seconds and gone at 0.7, while the second alone would last until 0.8.
        Assert.Equal([0.6f, 0.6f], burst.SceneObject.GetAll<DestroyAfterSeconds>().Select(timer => timer.Seconds));
        Seconds(0.3f);
        Assert.True(burst.Exists());
        Seconds(0.2f);
        Assert.False(burst.Exists());
    }

    [Fact]
    public void An_older_particle_burst_without_particles_says_what_it_misses_and_stays()
    {
        var bare = World.Create("Bare");
        bare.Add<Legacy.Ulq.ParticleEffect>();
        Seconds(2);

        ExpectError("Bare needs a Particles");
        Assert.True(bare.Exists());
    }
}
