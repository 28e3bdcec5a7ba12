/*
 * Checks small components that turn a key, a click or an object's start into some other action,
 * such as creating a copy, calling a method by name, opening an address or playing a clip. The key
 * tests send presses and releases through Send as separate changes, because several relays act on
 * only one of the two. The command and weblink tests send the click message straight to the
 * object, while the last test clicks at screen positions and so also depends on which collider is
 * hit.
 */
using jux.code.jux.gameModules.canvasTEST.general;
using Quib.Client.Tests.input;

namespace Quib.Client.Tests.ui.relays;

public sealed class KeyAndClickRelayTests : InputFixture
{
    [Fact]
    public void A_key_creates_the_instantiator_s_copy_on_its_first_release_only()
    {
        // The relay sits beside the instantiator on one object and is given no reference to it.
        var puffs = new TriggeredInstantiator { Template = new SceneObject("Puff") };
        var relay = new CreateOnKey { Key = Key.P };
        new SceneObject("Spawner").With(puffs, relay).Spawn();

        Send(new KeyChanged(Key.P, true));
        Assert.Null(puffs.LiveInstance);
        Send(new KeyChanged(Key.P, false));
        // The release creates the copy and also switches the relay off, which is why a later
        // stroke of the key does nothing.
        Assert.Equal(("Puff", false), (puffs.LiveInstance?.Name, relay.Enabled));

        // With the first copy out of the way, a live instance after the next stroke could only be
        // a new one.
        puffs.LiveInstance!.Destroy();
        Send(new KeyChanged(Key.P, true), new KeyChanged(Key.P, false));
        Assert.Null(puffs.LiveInstance);
    }

    [Fact]
    public void A_key_up_fires_its_event_only_while_its_own_object_is_the_canvas_selection()
    {
        var fired = 0;
        var relay = new FireEventOnKeyUp { EventToFire = { () => fired++ } };
        var field = new SceneObject("Field").With(relay).Spawn();
        var other = new SceneObject("Other").Spawn();
        var canvas = EventSystem.Current!;

        // Two near misses come first: the right key while another object is selected, then the
        // wrong key while the field is selected. Only the release of Tab with the field selected
        // counts.
        canvas.Select(other);
        Send(new KeyChanged(Key.Tab, true), new KeyChanged(Key.Tab, false));
        canvas.Select(field);
        Send(new KeyChanged(Key.Space, true), new KeyChanged(Key.Space, false));
        Assert.Equal(0, fired);

        Send(new KeyChanged(Key.Tab, true));
        Assert.Equal(0, fired);
        Send(new KeyChanged(Key.Tab, false));
        Assert.Equal(1, fired);
    }

    /// <summary>
    /// A modifier that is asked for and not held blocks the call: Control asked for gives 0 calls
    /// without it and 1 with it, and Shift asked for gives 0 because this test never holds it.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 1)]
    [InlineData(true, false, false, 0)]
    [InlineData(true, false, true, 1)]
    [InlineData(false, true, false, 0)]
    public void A_hot_key_calls_its_method_only_with_the_modifiers_it_asks_for(
        bool ctrlMustBePressed,
        bool shiftMustBePressed,
        bool holdControl,
        int expectedCalls
    )
    {
        var target = new Counter();
        new SceneObject("Target").With(target).Spawn();
        new SceneObject("HotKey")
            .With(
                new HotKeyInvoke
                {
                    ShortcutKey = Key.F,
                    CtrlMustBePressed = ctrlMustBePressed,
                    ShiftMustBePressed = shiftMustBePressed,
                    InvokeScript = target,
                    InvokeMethod = nameof(Counter.Count),
                }
            )
            .Spawn();

        // Control goes down before the hot key and stays down, so it is held throughout the stroke
        // of F.
        if (holdControl)
            Send(new KeyChanged(Key.LeftControl, true));
        Send(new KeyChanged(Key.F, true), new KeyChanged(Key.F, false));
        // Two frames pass before counting, so the call need not happen during the key change
        // itself.
        Step(2);

        Assert.Equal(expectedCalls, target.Calls);
    }

    [Fact]
    public void An_object_that_sets_itself_selected_takes_the_toolkit_s_selection_when_it_starts()
    {
        var first = new SceneObject("First").Spawn();
        // Another object holds the selection first, so the check shows that it is taken over and
        // not merely filled when empty.
        WidgetInput.Selected = first;
        var taker = new SceneObject("Taker").With(new SetSelectedObject()).Spawn();

        Step();
        Assert.Same(taker, WidgetInput.Selected);
    }

    [Fact]
    public void A_click_relay_with_an_unknown_command_word_names_it_and_runs_nothing()
    {
        var button = new SceneObject("Mystery").With(new RunCommandOnClick { Command = "teleport", Payload = "Moon" }).Spawn();

        button.SendMessage(WidgetMessages.Click);

        // Exactly one error is allowed, and it must quote the word it did not know.
        var error = Assert.Single(TakeErrors());
        Assert.Contains("'teleport'", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Covers both ways in: a key is looked up among the texts, a plain address is used directly.
    /// The text for the news key has no scheme, and it is opened with the secure web scheme and a
    /// closing slash added.
    /// </summary>
    [Fact]
    public void Address_relays_open_the_localized_text_of_their_key_or_the_address_as_it_stands()
    {
        AddTexts(("help.site", "https://help.example.test/en"), ("news.site", "news.example.test"));
        var weblink = new SceneObject("Weblink").With(new UIWeblink { DestinationURL = "help.site" }).Spawn();
        var relays = new SceneObject("Relays").With(new OpenURLOnSelect(), new WebURL()).Spawn();
        // Only what is opened from here on is compared, so earlier entries in the launcher's list
        // do not matter.
        var before = Launcher.Opened.Count;

        Step();
        weblink.SendMessage(WidgetMessages.Click);
        relays.GetComponentOrThrow<OpenURLOnSelect>().Event_OpenURL("news.site");
        relays.GetComponentOrThrow<WebURL>().OpenURL("https://plain.example.test");
        relays.GetComponentOrThrow<WebURL>().OpenURLLocalized("help.site");

        Assert.Equal(
            ["https://help.example.test/en", "https://news.example.test/", "https://plain.example.test/", "https://help.example.test/en"],
            Launcher.Opened.Skip(before)
        );
    }

    [Fact]
    public void The_clip_trial_keys_play_the_progress_clip_forwards_from_its_start_and_backwards_from_its_end()
    {
        // The fade's last key lies at 2 seconds, which makes that the clip's end and the place
        // where backward play has to begin.
        var clips = new ClipPlayer(new AnimationClip(ProgressTrigger.ClipName).Fade("", (0f, 0f), (2f, 1f)));
        new SceneObject("Trial").With(clips, new ProgressTrigger()).Spawn();

        Send(new KeyChanged(Key.Y, true));
        var playback = clips[ProgressTrigger.ClipName]!;
        Assert.Equal((true, 1f), (clips.IsPlayingClip(ProgressTrigger.ClipName), playback.Speed));
        // The range leaves room for the little that plays within the frame of the key press; the
        // backward check below allows the same 0.1 second from the end.
        Assert.InRange(playback.Time, 0f, 0.1f);

        Send(new KeyChanged(Key.Y, false), new KeyChanged(Key.U, true));
        Assert.Equal((true, -1f), (clips.IsPlayingClip(ProgressTrigger.ClipName), playback.Speed));
        Assert.InRange(playback.Time, 1.9f, 2f);
    }

    [Fact]
    public void A_simple_clickable_reports_a_click_on_its_object_and_keeps_it_from_its_parents()
    {
        var clicks = 0;
        var clickable = new SimpleClickable();
        clickable.WhenClicked += () => clicks++;
        // The gem's collider reaches 20 units from the tray's middle and stands in front of it, so
        // a click at the middle hits the gem and one 40 units off on both axes misses it.
        var tray = Box("Tray", 300f, 300f)
            .Holding(new SceneObject("Gem").With(new BoxCollider { Size = new(40f, 40f, 0f) }, clickable).At(0f, 0f, -1f))
            .Spawn();
        Listen<MouseClickEvent>(tray.Transform);
        Step();

        Send(To(300f, 300f), Down, Up);
        Assert.Equal(1, clicks);
        AssertHeard("");

        // Beside the gem the tray hears its own click.
        Send(To(340f, 340f), Down, Up);
        Assert.Equal(1, clicks);
        AssertHeard("Tray.MouseClick");
    }

    /// <summary>
    /// Tallies the calls that the hot key makes by method name; the test passes that name with
    /// nameof, so it follows a rename.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Calls;

        public void Count() => Calls++;
    }
}
