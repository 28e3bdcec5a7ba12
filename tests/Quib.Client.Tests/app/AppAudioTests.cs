/*
 * Tests category fades, the channels and tracks of BackgroundAudio, the scene components that
 * drive them, and the lookup of clips by the sound board. The constructor listens to
 * Sounds.Played, so the played list holds the ids in the order they started, and most assertions
 * compare that list. Tests define their sounds first, add a BackgroundAudio with its channels, and
 * then step the clock so that a track can move on. The clips are silent, and only their length
 * matters.
 */
using fhw.core.audio.components;

namespace Quib.Client.Tests.app;

public sealed class AppAudioTests : ClientFixture
{
    private readonly List<string> played = [];

    public AppAudioTests()
    {
        Sounds.Played += sound => played.Add(sound.Id);
        Managers.With<SoundBoard>();
    }

    [Fact]
    public void A_category_fade_is_even_and_its_companion_undoes_it()
    {
        // The fade runs from full volume 1 to 0.2 in two seconds, so after one second it has
        // covered half of 0.8 and stands at 0.6.
        var fade = new AudioCategoryFadeCommand(Sounds.MusicCategory, 0.2f, duration: 2f);
        fade.Execute();
        StepSeconds(1f);
        Assert.Equal(0.6f, Sounds.GetCategoryVolume(Sounds.MusicCategory), tolerance: 0.02f);

        // The fade is marked as interrupted halfway, and its companion then has to bring the
        // volume from there back to exactly 1 within its own half second.
        fade.Interrupted = true;
        Run(fade.GetCompanionFade(0.5f));
        Assert.Equal(1f, Sounds.GetCategoryVolume(Sounds.MusicCategory));
    }

    [Fact]
    public void A_track_plays_in_order_and_again_only_after_its_channel_was_stopped()
    {
        // 800 samples at 8000 per second last 0.1 seconds, so both sounds are over well within the
        // second stepped below.
        foreach (var id in new[] { "first", "second" })
            Sounds.Define(new SoundDefinition(id, new AudioClip(new Waveform(new short[800], 1, 8000))));
        var audio = Managers.AddComponent(new BackgroundAudio { Channels = [new("wood", new AudioTrack("dusk", "first", "second"))] });
        // Channel and track are found whatever the case of their names.
        audio.PlayTrack("WOOD", "Dusk");
        StepSeconds(1f);
        // Both sounds have ended, but the track is still the current one of its channel, so asking
        // for it again starts nothing.
        audio.PlayTrack("wood", "dusk");
        Assert.Equal(["first", "second"], played);

        audio.StopChannel("wood");
        audio.PlayTrack("wood", "dusk");
        Assert.Equal(["first", "second", "first"], played);
    }

    [Fact]
    public void Another_track_stops_the_first_and_a_track_of_empty_entries_plays_nothing_but_becomes_current()
    {
        // These clips last a whole second, so "first" is still sounding when the other track takes
        // over after one step. The three seconds that follow would be enough for "second" to show
        // up if the old track went on.
        foreach (var id in new[] { "first", "second", "other" })
            Sounds.Define(new SoundDefinition(id, new AudioClip(new Waveform(new short[8000], 1, 8000))));
        var blank = new AudioTrack("blank", "", null);
        var wood = new AudioChannel("wood", new AudioTrack("dusk", "first", "second"), new AudioTrack("dawn", "other"), blank);
        var audio = Managers.AddComponent(new BackgroundAudio { Channels = [wood] });
        audio.PlayTrack("wood", "dusk");
        Step();
        audio.PlayTrack("wood", "dawn");
        StepSeconds(3f);
        Assert.Equal(["first", "other"], played);

        audio.PlayTrack("wood", "blank");
        // Taking the errors also asserts that there was exactly one and that it names the track.
        Assert.Contains("blank", Assert.Single(TakeErrors()).Message);
        Assert.Same(blank, audio.GetTrackForChannel(wood));
        StepSeconds(1f);
        Assert.Equal(["first", "other"], played);
        Assert.DoesNotContain(Logged, entry => entry.Severity == LogSeverity.Warning);
    }

    [Fact]
    public void A_scene_object_starts_a_track_or_stops_its_channel_as_it_starts()
    {
        Sounds.Define(new SoundDefinition("rain", new AudioClip(new Waveform(new short[8000], 1, 8000))));
        var wood = new AudioChannel("wood", new AudioTrack("storm", "rain"));
        var audio = Managers.AddComponent(new BackgroundAudio { Channels = [wood] });

        new SceneObject("Storm").With(new PlayAudioTrackOnStart { Channel = "wood", Track = "storm" }).Spawn();
        Step();
        Assert.Equal(["rain"], played);
        Assert.Equal("storm", audio.GetTrackForChannel(wood)?.Name);

        // This object does its work when it starts, hence the step before the channel is checked.
        new SceneObject("Calm").With(new StopAudioChannelOnStart { Channel = "wood" }).Spawn();
        Step();
        Assert.Null(audio.GetTrackForChannel(wood));
        Assert.DoesNotContain(Sounds.Playing, sound => sound.Id == "rain");
    }

    [Fact]
    public void Play_and_stop_components_drive_a_channel_when_a_scene_calls_them_and_fail_without_background_audio()
    {
        var (play, stop) = (new PlayAudioTrack { Channel = "wood", Track = "storm" }, new StopAudioChannel { Channel = "wood" });
        new SceneObject("Storm switch").With(play, stop).Spawn();
        // No BackgroundAudio exists yet, and the call fails instead of passing silently.
        Assert.Throws<InvalidOperationException>(play.Play);

        Sounds.Define(new SoundDefinition("rain", new AudioClip(new Waveform(new short[8000], 1, 8000))));
        var wood = new AudioChannel("wood", new AudioTrack("storm", "rain"));
        var audio = Managers.AddComponent(new BackgroundAudio { Channels = [wood] });
        Step();
        // Unlike the OnStart component, this one stays quiet until something calls Play.
        Assert.Empty(played);

        play.Play();
        Assert.Equal(["rain"], played);
        stop.StopChannel();
        Assert.Null(audio.GetTrackForChannel(wood));
    }

    [Fact]
    public void The_sound_board_s_resolver_finds_named_clips_in_its_folder_and_warns_of_a_missing_one()
    {
        Resources.Register("effects/chime", () => new AudioClip(new Waveform(new short[800], 1, 8000)));
        // "bell" names the clip "chime", which the resolver looks up as "effects/chime". "gong"
        // names no clip, so its own id is used, and the warning ends in "effects/gong".
        new SceneObject("Board")
            .With(new SoundBoard { Definitions = [new("bell", "chime"), new("gong")] })
            .With(new AudioResolverComponent(), new ResourceAudioResolver { Folder = "effects" })
            .Spawn();

        Sounds.Play("bell");
        Sounds.Play("gong");

        Assert.Equal(["bell"], played);
        Assert.Contains(
            Logged,
            entry => entry.Severity == LogSeverity.Warning && entry.Message.EndsWith("effects/gong", StringComparison.Ordinal)
        );
    }
}
