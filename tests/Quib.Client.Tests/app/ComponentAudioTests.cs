/*
 * Exercises the components that turn animation events, drags and list selection into sounds. The
 * constructor records the id of each started sound in the played list and defines four long clips,
 * so within a test a sound ends only when something stops it. Tests spawn an object with the
 * component, call it as an animation or an event would, and then check the list, what is still
 * playing, or the music volume.
 */
using fhw.core.audio.components;
using fhw.core.ui.audio;

namespace Quib.Client.Tests.app;

/// <summary>The small components through which animations and drags make their sounds.</summary>
public sealed class ComponentAudioTests : ClientFixture
{
    private readonly List<string> played = [];

    public ComponentAudioTests()
    {
        Sounds.Played += sound => played.Add(sound.Id);
        Managers.With<SoundBoard>();
        // 80000 samples at 8000 per second last ten seconds, longer than any test here steps.
        foreach (var id in new[] { "hum", "click", "lift", "drop" })
            Sounds.Define(new SoundDefinition(id, new AudioClip(new Waveform(new short[80000], 1, 8000))));
    }

    [Fact]
    public void A_toggled_sound_starts_once_and_stops_with_its_off_sound_also_when_disabled()
    {
        var toggle = new AnimationSoundToggle { ToggleOnSound = "hum", ToggleOffSound = "click" };
        var machine = new SceneObject("Machine").With(toggle).Spawn();
        toggle.ToggleSoundOn();
        // The second call finds the toggle already on and must not start another "hum"; the
        // repeated off call below is ignored in the same way.
        toggle.ToggleSoundOn();
        Assert.Equal(["hum"], played);

        toggle.ToggleSoundOff();
        toggle.ToggleSoundOff();
        Assert.Equal(["hum", "click"], played);
        Assert.DoesNotContain(Sounds.Playing, sound => sound.Id == "hum");

        toggle.ToggleSoundOn();
        // Switching the object off while the sound is on counts as toggling off, so the off sound
        // is heard once more.
        machine.SetActive(false);
        Assert.Equal(["hum", "click", "hum", "click"], played);
    }

    [Theory]
    [InlineData(true, 3f)]
    [InlineData(false, 1f)]
    public void A_play_command_sounds_where_it_was_told_and_ends_with_its_sound(bool atWorldPosition, float x)
    {
        // The speaker stands at x = 1 and the explicit position at x = 3, so the resulting x tells
        // which of the two was used. When both are given, the position wins.
        var speaker = new SceneObject("Speaker").At(1f, 0f, 0f).Spawn().Transform;
        var command = atWorldPosition
            ? AudioUtil.Source.PlayCommand("click", new Vector3(3f, 0f, 0f), speaker)
            : AudioUtil.Source.PlayCommand("click", speaker);
        // The sound object exists only once the command has been executed.
        Assert.Null(command.AudioObject);

        command.Execute();
        Step();
        Assert.Equal(new Vector3(x, 0f, 0f), command.AudioObject?.Position);
        // The clip would run for ten seconds, so it is stopped by hand; the command has to notice
        // within two steps that its sound is gone.
        command.AudioObject!.Stop();
        Step(2);
        Assert.True(command.Completed);
    }

    [Fact]
    public void A_drag_below_the_controller_sounds_as_it_starts_and_ends()
    {
        var hand = new SceneObject("Hand", new SceneObject("Card"))
            .With(new DragSoundController { dragStartSound = "lift", dragEndSound = "drop" })
            .Spawn();
        // Lets the controller start before the events are sent.
        Step();
        var card = hand.FindChild("Card")!.Transform;
        // The event is sent on the child, and the controller on the parent has to hear it. The
        // controller needs nothing from the event's arguments, so null will do.
        card.DispatchEvent(new DragStarted(null!));
        card.DispatchEvent(new DragEnded(null!, null));
        Assert.Equal(["lift", "drop"], played);
    }

    [Fact]
    public void A_drag_sound_controller_that_goes_leaves_no_listener_behind()
    {
        var hand = new SceneObject("Hand").With(new DragSoundController()).Spawn();
        Step();

        hand.DestroyNow();
        // The cleanup runs after the controller is gone, and the absence of a warning shows that
        // it had removed its own listeners.
        Finder.FindOrThrow<EventDispatcher>().Cleanup();

        Assert.DoesNotContain(Logged, entry => entry.Severity == LogSeverity.Warning);
    }

    // A stop reaches only sounds started through this component while a sound board was set up.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_animation_stops_by_name_only_what_it_played_itself(bool playedFirst, bool stillPlaying)
    {
        var audio = new AnimationEventAudioUtility();
        new SceneObject("Reveal").With(audio).Spawn();
        if (playedFirst)
            audio.PlayClipByName("hum");
        else
            Sounds.Play("hum");

        audio.StopClipByName("hum");

        Assert.Equal(stillPlaying, Sounds.IsPlaying("hum"));
    }

    [Fact]
    public void Ducked_music_comes_back_when_the_animation_is_switched_off()
    {
        var ducking = new DuckableAnimationEventAudioUtility();
        var scene = new SceneObject("Reveal").With(ducking).Spawn();
        // The music goes down to a quarter. Nothing calls for its return; deactivating the object
        // below has to bring it back to 1.
        ducking.Duck(0.25f);
        StepSeconds(1f);
        Assert.Equal(0.25f, Sounds.GetCategoryVolume(Sounds.MusicCategory), tolerance: 0.01f);

        scene.SetActive(false);
        StepSeconds(1f);
        Assert.Equal(1f, Sounds.GetCategoryVolume(Sounds.MusicCategory), tolerance: 0.01f);
    }

    [Theory]
    [InlineData("click", new[] { "click" })]
    [InlineData("", new string[0])]
    public void A_list_sounds_once_when_a_click_selects_a_row_and_not_again_for_the_selected_one(string clip, string[] heard)
    {
        // The audio controller sits beside the data source and the list on one object and reacts
        // to the selection made through the source.
        var source = new EzDataSource<EzListItemRenderer, string>();
        var list = new ListView
        {
            CellTemplates =
            [
                new SceneObject("Cell").With(new EzListItemRenderer { Identifier = "Cell" }).AsTemplate().GetComponent<ListCell>()!,
            ],
            CellSize = new(200f, 40f),
        };
        new SceneObject("Decks")
            .With(new Panel { ClipSize = new Vector2(200f, 400f) })
            .With(source, list, new EzDataSourceAudioController { ItemSelectedClip = clip })
            .Spawn();
        source.RenderData.SetItems(["Ember", "Tide"]);
        Step();

        var cell = list.CellAt(1)!;
        source.OnListSelect(cell);
        // The row is selected already, so this second click must add no sound. With an empty clip
        // name neither click is heard.
        source.OnListSelect(cell);

        Assert.Equal(heard, played);
    }

    [Fact]
    public void An_animation_event_plays_its_sound_where_the_animated_object_is()
    {
        var player = new SceneObject("Drum")
            .At(4f, 0f, 0f)
            .With(new AnimationPlaySound { Location = PlayAudioLocation.StartAtTransform })
            .Spawn();

        var sound = player.GetComponent<AnimationPlaySound>()!.PlaySound("hum");

        Assert.Equal(["hum"], played);
        // StartAtTransform puts the sound at the drum's own place, x = 4.
        Assert.Equal(new Vector3(4f, 0f, 0f), sound?.Position);
    }
}
