/*
 * Exercises the canvas controls in four journeys: the whole set by pointer, keys and gamepad, then
 * a text prompt, a combo box and an attribute label. The two larger pages are built by Page and
 * PromptPage, which hand back through out parameters the objects that a journey needs later. Each
 * journey opens its page first, then sends input or data and waits for the visible result before
 * it takes a shot. Controls wrapped by Pressed stay in their pressed look throughout and take no
 * part in key navigation.
 */
using fhw.core.ui.canvas;
using fhw.core.ui.prompt;
using static Quib.Journeys.Gallery.GalleryPage;
using Kit = jux.theme.CanvasKit;

namespace Quib.Journeys.Gallery;

public class CanvasGallery
{
    public static TheoryData<int> Heights => GalleryPage.Heights;

    [Theory]
    [MemberData(nameof(Heights))]
    public void Canvas_controls_answer_the_pointer_and_the_keys(int height) =>
        Journey.Play(
            player =>
            {
                // The toggle group is handed out because two groups exist on the page, and only
                // this one changes by clicks.
                player.Open(Page(out var level));
                player.Type("Name", "Wren of the Fens");
                // Tab moves the focus from Name to Password, the next field in the panel. The
                // following Type names no field, so its text goes wherever the focus is, and the
                // check on Password proves the move.
                player.Press(Key.Tab);
                player.Type("lantern");
                player.Click("Expert");
                // The pull is given in page units and scaled to the window, so the slider ends at
                // 0.75 at every height.
                player.DragBy("Volume", new Vector2(64f, 0f) * GalleryPage.ScaleAt(height));
                player.Click("Sort");
                player.Click("Rarity");
                player.Scroll("Notes", -2f);
                // Opens the list again just for the shot. The click near the window's corner then
                // closes it without a choice, which is why the value is still 1, Rarity, and
                // IsOpen is false.
                player.Click("Sort");
                player.GalleryShot("canvas-dropdown");
                player.ClickAt(Vector2.One * 10f);
                player.Hover("Play");
                player.WaitForText("Starts a match");
                player.GalleryShot("canvas");

                Assert.Equal("lantern", World.Find("Password")!.RequireComponent<InputField>().Text);
                // Novice starts on and Expert off. As both share a group, the click on Expert also
                // turned Novice off.
                Assert.Equal([false, true], level.Toggles.Select(toggle => toggle.IsOn));
                Assert.Equal(0.75f, World.FindComponent<CanvasSlider>()!.Value, 0.01f);
                Assert.True(World.FindComponent<Dropdown>() is { Value: 1, IsOpen: false });
                // Two scroll steps move the content by 96, or 48 a step. Twelve rows of 32 are at
                // least 384 high in a view of 240, which leaves 144 or more to travel, so the end
                // of the list doesn't cut the movement short.
                Assert.Equal(96f, World.Find("Notes")!.RequireComponent<ScrollView>().Content.AnchoredPosition.Y, 0.01f);
                var held = Selectable.All.Where(control => control.HeldState is not null).ToList();
                // One for each call of Pressed in Page: two buttons, an icon button, four toggles,
                // a field, a slider, a dropdown and a scroll view. A control added or removed
                // there changes this number.
                Assert.Equal(11, held.Count);
                Assert.All(
                    held,
                    control => Assert.EndsWith(Sprites.PressedSuffix, ((CanvasImage)control.TargetGraphic!).StateSprite?.Name)
                );

                // The gamepad's first button press has to switch the input module and give a
                // control the selection. Only then does Down have a place to start from.
                InputQueue.Post(new GamepadButtonChanged(GamepadButton.North, true));
                player.WaitUntil(() =>
                    EventSystem.Current!.GetCurrentModuleType() == "Gamepad" && EventSystem.Current!.Selected is not null
                );
                player.Press(Key.Down);
                Assert.Equal("Back", EventSystem.Current!.Selected!.GetComponentInChildren<CanvasText>()!.Text);
            },
            GalleryPage.At(height)
        );

    [Fact]
    public void A_text_prompt_refuses_a_short_name_and_takes_a_valid_one() =>
        Journey.Play(
            player =>
            {
                // The last argument is the validity rule. Spaces at the ends don't count, so " Ab
                // " has length 2 and is refused, and null fails too because a comparison with a
                // null length is false.
                var prompt = new TextPrompt(
                    Say("Name the {G} deck you are building."),
                    Say("Save"),
                    Say("Three letters or more"),
                    Say("A new deck"),
                    text => text?.Trim().Length >= 3
                );
                player.Open(PromptPage(prompt, out var answer));
                // The page presents the prompt as a prompter would: it hands the prompt to the behaviour on its view.
                answer.Initialize(prompt);
                var save = World.Find("Save")!.RequireComponent<CanvasButton>();
                // The {G} token becomes a picture inside the line, and the picture may arrive
                // later than the text.
                player.WaitUntil(() => World.Find("Inline icon")?.GetComponent<CanvasImage>() is { Enabled: true, Sprite: not null });
                Assert.False(save.Interactable);

                player.Type("Deck name", "Ab");
                // Return takes the same path as the button, an attempt to resolve, so this shows
                // that the keyboard can't get past the rule while Save is locked.
                player.Press(Key.Return);
                Assert.False(prompt.Resolved);
                Assert.False(save.Interactable);
                player.WaitUntilShown("At least three letters, please.");
                player.GalleryShot("text-prompt-refused");

                // Typing continues after the refused text: "Ab" and "le Tide" make "Able Tide".
                player.Type("Deck name", "le Tide");
                Assert.True(save.Interactable);
                player.Click("Save");
                Assert.Equal((true, "Able Tide"), (prompt.Resolved, prompt.Result));
                player.WaitUntilShown("Saved as Able Tide");
                player.GalleryShot("text-prompt-resolved");
            },
            GalleryPage.At(720)
        );

    [Fact]
    public void A_combo_box_opens_its_nodes_below_its_face_and_writes_the_chosen_one_to_its_owner() =>
        Journey.Play(
            player =>
            {
                // The nodes show their item's text by key and the face shows the item itself, so each item is a key of its own text.
                string[] seasons = ["Spring thaw", "Summer glow", "Autumn mist"];
                L.Localizer.SetPairs([.. seasons.Select(season => KeyValuePair.Create(season, season))]);
                var chosen = new List<int>();
                player.Open(
                    GalleryPage.CanvasPage(
                        "Canvas combo box",
                        "Combo box",
                        Kit.Panel(Kit.Text(Say("Season"), TextLook.Heading), Kit.ComboBox("Season"))
                    )
                );
                var combo = World.FindComponent<BasicComboBox>()!;
                combo.SetItems(seasons, seasons[0]);
                // The listener is added after SetItems has set the first item, so the list records
                // only what happens from here on, and Single below requires exactly one change.
                combo.onSelectChanged.AddListener(chosen.Add);
                player.WaitUntilShown("Spring thaw");
                Assert.False(player.Sees("Autumn mist"));

                player.Click("Season");
                player.WaitUntilShown("Autumn mist");
                var sheet = combo.GetComponentInParent<Canvas>()!.Transform;
                // Both rectangles are taken in the space of the canvas, as their edges can only be
                // compared in a common space.
                var (face, nodes) = (combo.RectTransform.RectIn(sheet), combo.DropDownList.RectIn(sheet));
                // Y grows upwards, so the list's top edge must not be above the face's bottom
                // edge. Half a unit is allowed: with the face ending at 100, the list may start at
                // 100.5.
                Assert.True(nodes.YMax <= face.YMin + 0.5f, $"the nodes ({nodes}) hang below the face ({face})");
                player.Hover("Summer glow");
                player.GalleryShot("combo-box-open");

                player.Click("Summer glow");
                player.WaitUntilGone("Autumn mist");
                // The listener receives the index, 1 for the second season, while Model holds the
                // item itself.
                Assert.Equal((1, "Summer glow", false), (chosen.Single(), combo.Model, combo.IsOpen));
                player.GalleryShot("combo-box-chosen");
            },
            GalleryPage.At(720)
        );

    [Fact]
    public void An_attribute_label_shows_its_cards_value_and_follows_each_change_once_a_frame() =>
        Journey.Play(
            player =>
            {
                var card = new MutableAttributes([GameAttributes.HitPoints.Factory(120)]);
                var label = new AttributeToText { attributeKey = GameAttributes.HitPoints.Key, format = "{0} HP" };
                // The provider sits on the panel and the label on a child of it. The label is
                // given no card directly; it gets its value through the provider.
                var panel = Kit.Panel(
                        Kit.Text(Say("Mossback Warden"), TextLook.Heading),
                        Kit.Text(null, TextLook.Body).Named("HP").With(label)
                    )
                    .With(new SubscriptionProvider());
                player.Open(GalleryPage.CanvasPage("Attribute label", "Attribute label", panel));
                var provider = World.FindComponent<SubscriptionProvider>()!;
                // Data is set only after the page is open, so the label has to pick up a value
                // that arrives later. The composition wraps the same attributes object that the
                // test goes on to change.
                provider.SetData(new DataComposition(new ArchetypeComponent(new ArchetypeID(Guid.NewGuid()), card)));
                player.WaitUntilShown("120 HP");
                player.GalleryShot("attribute-label");

                // Two writes in one frame give one redraw, with the last of them.
                card.SetAttribute(GameAttributes.HitPoints, 90);
                card.SetAttribute(GameAttributes.HitPoints, 70);
                player.WaitUntilShown("70 HP");
                player.GalleryShot("attribute-label-changed");
            },
            GalleryPage.At(720)
        );

    /// <summary>A prompt's view: its title and message, a field, and a button that the field's validity unlocks.</summary>
    private static SceneObject PromptPage(TextPrompt prompt, out TextPromptBehaviour answer)
    {
        // These are filled in by the Get, As and With calls while the tree is built. The null!
        // start values only satisfy the compiler and are replaced before a handler can run.
        InputField field = null!;
        CanvasButton save = null!;
        SceneObject hint = null!,
            view = null!;
        CanvasText outcome = null!;
        answer = null!;
        var panel = Kit.Panel(
                Kit.Text(prompt.Title!.Key, TextLook.Heading),
                IconText(prompt.Message!.Key!),
                Kit.Field("Deck name", Say("Deck name")).Get(out field),
                Kit.Text(Say("At least three letters, please."), TextLook.Muted).Named("Hint").As(out hint),
                Kit.PrimaryButton(prompt.SubmitLabel!.Key).Named("Save").Get(out save)
            )
            .As(out view)
            .With(out answer, new TextPromptBehaviour());
        // A lambda can't capture an out parameter, so the handlers below use a local copy of the
        // reference.
        var (behaviour, shown) = (answer, prompt);
        behaviour.TextInputField = field;
        field.Submitted.AddListener(_ => behaviour.Event_AttemptResolveWithEnteredText());
        // One event drives both signs of validity: Save is unlocked exactly when the hint is
        // hidden. The journey calls Initialize after this method returns, so the listeners are
        // already attached by then.
        behaviour.OnEnteredTextValidityChange.AddListener(valid =>
        {
            save.Interactable = valid;
            hint.SetActive(!valid);
        });
        save.Clicked.AddListener(() =>
        {
            behaviour.Event_AttemptResolveWithEnteredText();
            // A refused attempt leaves the view open for another try.
            if (!shown.Resolved)
                return;
            // Only the panel is hidden. The outcome text stands beside it in the page's column, so
            // it stays visible. The variable is assigned further down, but the handler reads it at
            // the click, when it is set.
            view.SetActive(false);
            outcome.Text = $"Saved as {shown.Result}";
        });
        var page = Kit.Column(Space.Medium, panel, Kit.Text(null, TextLook.Heading).Named("Outcome").Get(out outcome));
        return GalleryPage.CanvasPage("Canvas prompt", "Text prompt", page);
    }

    private static SceneObject Page(out ToggleGroup level)
    {
        // The groups are made before the toggles that refer to them and are attached to the
        // buttons panel below. The held toggles have their own group, as sharing one would let
        // them switch Novice and Expert.
        level = new ToggleGroup();
        var held = new ToggleGroup();
        var rows = Enumerable
            .Range(1, 12)
            .Select(day =>
                Kit.Text(Say($"   <b>Day {day}</b>  a <color=#6FE3C1>moth</color> by the lantern"), TextLook.Body)
                    .With(new LayoutSize { Preferred = new Vector2(0f, 32f) })
            );
        var panels = Kit.Row(
            Space.Medium,
            Kit.Panel(
                    Kit.Text(Say("Buttons"), TextLook.Heading),
                    Kit.PrimaryButton(Say("Play"))
                        .WithCanvasTooltip(Say("Starts a match against the computer with the deck you used last.")),
                    Kit.Row(Space.Medium, Kit.Button(Say("Back")), Kit.Button(Say("Locked")).Locked()),
                    Kit.Row(Space.Medium, Pressed(Kit.PrimaryButton(Say("Pressed"))), Pressed(Kit.Button(Say("Pressed")))),
                    Kit.Row(
                        Space.Medium,
                        Kit.IconButton(Icons.Left),
                        Pressed(Kit.IconButton(Icons.Right)),
                        Kit.IconButton(Icons.Plus).Locked()
                    ),
                    Kit.Row(Space.Medium, Toggle("Sounds", true), Pressed(Toggle("Pressed", true))),
                    Kit.Row(Space.Medium, Toggle("Music", true).Locked(), Pressed(Toggle("Pressed", false))),
                    Kit.Row(Space.Medium, Toggle("Novice", true, level), Pressed(Toggle("Pressed", true, held))),
                    Kit.Row(Space.Medium, Toggle("Expert", false, level), Pressed(Toggle("Pressed", false, held)))
                )
                .With(level, held),
            Kit.Panel(
                    Kit.Text(Say("Inputs"), TextLook.Heading),
                    Kit.Field("Name", Say("Your name")),
                    Kit.Field("Password", Say("Your password"), isPassword: true),
                    Kit.Field("Code", Say("Not needed")).Locked(),
                    Pressed(Kit.Field("Pressed field", Say("Pressed"))),
                    Kit.Slider("Volume", 0.2f),
                    Pressed(Kit.Slider("Pressed slider", 0.5f)),
                    Kit.Dropdown("Sort", "Number", "Rarity", "Type"),
                    Pressed(Kit.Dropdown("Pressed sort", "Pressed"))
                )
                .With<TabNavigation>(),
            Kit.Panel(
                Kit.Text(Say("Scrolling"), TextLook.Heading),
                Kit.ScrollView("Notes", 280f, 240f, [.. rows]),
                Pressed(Kit.ScrollView("Pressed notes", 280f, 112f, [.. Sightings()]))
            )
        );
        return GalleryPage.CanvasPage("Canvas gallery", "Canvas controls", panels, Kit.TooltipArea());
    }

    /// <summary>A canvas line whose energy tokens show as inline icons.</summary>
    private static SceneObject IconText(string key) =>
        new SceneObject("Message").With(
            new RectTransform(),
            new TextWithIcons
            {
                Typeface = TextLook.Body.Typeface,
                FontSize = TextLook.Body.Size,
                Color = TextLook.Body.Color,
                TakesPointer = false,
            },
            new JuxTextWithIconsLabel { LocaleKey = key }
        );

    /// <summary>
    /// Five rows of 32 are at least 160 high, more than the 112 of their view, so the held scroll
    /// view has something to scroll.
    /// </summary>
    private static IEnumerable<SceneObject> Sightings() =>
        new[] { "Wren", "Moth", "Heron", "Newt", "Vole" }.Select(name =>
            Kit.Text(Say($"   {name} seen by the mill"), TextLook.Body).With(new LayoutSize { Preferred = new Vector2(0f, 32f) })
        );

    /// <summary>
    /// Without a group a toggle switches on its own; with one it takes part in a single choice.
    /// </summary>
    private static SceneObject Toggle(string text, bool isOn, ToggleGroup? group = null) =>
        Kit.Toggle(Say(text), isOn, group, ControlSize.ButtonWidth);

    /// <summary>Holds a control pressed, as there is only one pointer, and keeps it out of the keys' way.</summary>
    private static SceneObject Pressed(SceneObject control) =>
        control.Set<Selectable>(selectable =>
        {
            // Sets the look only: a held toggle keeps its on or off value. The first journey finds
            // these controls by this state being non-null.
            selectable.HeldState = ControlState.Pressed;
            selectable.Navigation = new(NavigationMode.None);
        });
}
