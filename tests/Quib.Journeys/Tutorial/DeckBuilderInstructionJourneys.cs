using Quib.Journeys.Playmat;
using static Quib.Journeys.Tutorial.TutorialSteps;

namespace Quib.Journeys.Tutorial;

/// <summary>The deck scene's first visit: Tulk walks a player through the deck manager, the builder and the save dialog, once.</summary>
public sealed class DeckBuilderInstructionJourneys
{
    private static string line(int step) => L.LT($"tutorial.nux.deckbuilder.step{step}")!;

    private static bool visited() =>
        Finder.FindOrThrow<VisitedScenesDataProvider>().HasVisitedScene(VisitedScenesDataProvider.VisitedScene.Deckbuilder);

    private static NUXSceneControlRenderer instructions() => World.FindComponents<NUXSceneControlRenderer>().Single();

    /// <summary>Signs in on a server that shows the notes of a first visit.</summary>
    private static void signInOnAFirstVisit(Player player, bool inRussian = false)
    {
        player.Stage.StartServer(options => options with { ShowFirstVisits = true });
        player.SignIn("Wren", inRussian);
    }

    /// <summary>From the landing page: opens the deck scene.</summary>
    private static void openTheDeckBuilder(Player player)
    {
        player.Click("DeckBuilderTile");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.DeckBuilder);
    }

    private static void waitForLine(Player player, int step)
    {
        player.WaitUntil(() => instructions().CurrentView?.messageLabel is { IsAnimating: false } label && label.Text == line(step));
        player.WaitForText(line(step));
    }

    /// <summary>
    /// The bubble has come to rest beside its control: whole on the screen, clear of the control unless it stands inside it, and
    /// with its arrow, if any, between the two; clear too of the other controls named.
    /// </summary>
    private static void waitForPlacedBubble(Player player, string screenshot, string size, params string[] clearOf)
    {
        var view = instructions().CurrentView!;
        player.WaitUntil(() => view.avatarDialogRenderer is { } dialog && dialog.Transform.LocalScale == Vector3.One);
        player.Wait(0.5f);
        var bubble = RayUtil.WidgetScreenRect(view.avatarDialogRenderer!.Transform);
        var control = RayUtil.WidgetScreenRect(World.Find(view.control)!.Transform);
        var screen = new ScreenRect(0f, 0f, Screen.Width, Screen.Height);
        Assert.Equal(bubble, ScreenRect.Intersection(bubble, screen));
        if (view.side == InstructionSide.Inside)
            Assert.Equal(bubble, ScreenRect.Intersection(bubble, control));
        else
        {
            Assert.False(ScreenRect.Intersects(bubble, control), $"{view.SceneObject.Name} covers {view.control}");
            Assert.Equal(view.side, view.PlacedSide);
        }
        foreach (var name in clearOf)
        {
            var other = RayUtil.WidgetScreenRect(World.Find(name)!.Transform);
            Assert.False(ScreenRect.Intersects(bubble, other), $"Tulk {bubble} covers {name} {other}");
        }
        if (view.arrow?.GetComponent<NUXpopulate>() is { } arrow)
        {
            player.WaitUntil(() => arrow.Arrow is not null);
            player.WaitUntilShown("InstructionArrow");
            var pointer = RayUtil.WidgetScreenRect(arrow.Arrow!.Transform);
            Assert.False(ScreenRect.Intersects(pointer, bubble), $"The arrow of {view.SceneObject.Name} lies on its bubble");
        }
        player.Screenshot(screenshot + size);
    }

    /// <summary>The box on the screen, in pixels from the lower left, around the current view's Tulk and bubble.</summary>
    private static Rect bubbleOnScreen()
    {
        var seen = RayUtil.WidgetScreenRect(instructions().CurrentView!.avatarDialogRenderer!.Transform);
        return Rect.FromEdges(seen.XMin, seen.YMin, seen.XMax, seen.YMax);
    }

    /// <summary>Under a dialog's shade a bubble keeps less than this share of its brightness.</summary>
    private const float Dimmed = 0.6f;

    /// <summary>The marks of the formats that the chosen deck may play in, a line of the deck's panel each.</summary>
    private static readonly string[] MarkNames = ["ModifiedMark", "ExpandedMark", "LegacyMark", "UnlimitedMark", "ThemeMark"];

    /// <summary>How far a line may reach under a card and still stand above it: a rounding of the screen's pixels.</summary>
    private const float Touching = 0.5f;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_deck_builder_instructions_step_through_beside_their_controls_on_the_first_visit_and_not_again(int width, int height) =>
        Journey.Play(
            player =>
            {
                var size = width == 1280 ? "" : $"-{width}x{height}";
                signInOnAFirstVisit(player);
                openTheDeckBuilder(player);

                // On the deck manager: the decks, then the new deck, which only the new deck itself passes.
                waitForLine(player, 1);
                waitForPlacedBubble(player, "deckbuilder-manager", size);
                player.Click(DeckBuilderInstructions.NextName);
                waitForLine(player, 2);
                Assert.False(player.Sees(DeckBuilderInstructions.NextName));
                waitForPlacedBubble(player, "deckbuilder-newdeck", size);
                var bubble = bubbleOnScreen();
                // Tulk, with all that stands by him, hides none of the decks that the player may look at before pressing New deck.
                var note = RayUtil.WidgetScreenRect(instructions().CurrentView!.Transform);
                foreach (var cell in World.FindComponents<GridCellDeckRenderer>().Select(deck => RayUtil.WidgetScreenRect(deck.Transform)))
                    Assert.False(ScreenRect.Intersects(note, cell), $"Tulk {note} covers the deck at {cell}");
                var lit = CardFrames.BrightnessWithin(bubble);

                // The dialog of formats stands whole over the bubble, whose word it follows: its shade dims the bubble, which would
                // otherwise hide a button of the dialog where the two meet, as the Deck wizard at 1024x768.
                player.Click("NewDeckCell");
                var format = nameof(CreateNewDeckDialogButton.CreateNewDeckActionType.MakeUnlimited);
                player.WaitUntilUsable(format);
                player.Wait(1f);
                var shaded = CardFrames.BrightnessWithin(bubble);
                Assert.True(shaded < lit * Dimmed, $"Tulk's bubble is {shaded:0} bright over the dialog of formats, {lit:0} before.");
                player.Screenshot("deckbuilder-formats" + size);
                player.Click(format);

                // In the builder three instructions follow one another by themselves, or sooner with Next.
                player.WaitUntil(() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Any());
                waitForLine(player, 3);
                waitForPlacedBubble(player, "deckbuilder-builder", size);
                waitForLine(player, 4);
                waitForPlacedBubble(player, "deckbuilder-cards", size);
                player.Click(DeckBuilderInstructions.NextName);
                waitForLine(player, 5);
                waitForPlacedBubble(player, "deckbuilder-tally", size, "Filters");
                player.Click(DeckBuilderInstructions.NextName);
                waitForLine(player, 6);
                Assert.False(player.Sees(DeckBuilderInstructions.NextName));
                waitForPlacedBubble(player, "deckbuilder-savebutton", size);
                var saveNote = bubbleOnScreen();
                var saveNoteLit = CardFrames.BrightnessWithin(saveNote);
                player.WaitUntil(visited);

                // A card in, and Save: the note to press Save stays behind the save dialog that it led to, under its shade, and
                // gives way by itself to the last instruction, which talks about the dialog from beside its name field.
                var tile = Decks.DeckSteps.Tiles().First();
                var waiting = instructions().CurrentView!;
                player.DoubleClick(tile);
                player.WaitUntilShown("1 / 60");
                // Once building begins, Tulk and his bubble fold away from over the deck's list, and the arrow alone waits at Save.
                player.WaitUntil(() => waiting.avatarDialogRenderer!.Transform.LocalScale == Vector3.Zero);
                Assert.Same(waiting, instructions().CurrentView);
                player.WaitUntilShown("InstructionArrow");
                player.Screenshot("deckbuilder-building" + size);
                player.Click("SaveDeck");
                player.WaitUntilShown("SaveDeckNow");
                player.WaitUntilShown("1 card");
                waitForLine(player, 6);
                waitForPlacedBubble(player, "deckbuilder-savedialog", size);
                Assert.Equal(saveNote, bubbleOnScreen());
                var saveNoteShaded = CardFrames.BrightnessWithin(saveNote);
                Assert.True(
                    saveNoteShaded < saveNoteLit * Dimmed,
                    $"Tulk's note to press Save is {saveNoteShaded:0} bright over the save dialog, {saveNoteLit:0} before."
                );
                waitForLine(player, 7);
                waitForPlacedBubble(player, "deckbuilder-save", size);
                player.Click(DeckBuilderInstructions.NextName);
                player.WaitUntil(() => instructions().CurrentView is null);
                Assert.False(player.Sees(DeckBuilderInstructions.NextName));

                // The deck is saved without them; nor do they come on the next visit.
                player.Type("DeckNameField", "First Steps");
                player.Click("SaveDeckNow");
                player.WaitForText("This deck holds no energy");
                player.Click("Yes");
                player.WaitForText("cannot be played yet");
                player.Click("OK");
                Assert.Null(instructions().CurrentView);
                CommandUtil.Execute(new ChangeSceneCommand(SceneNames.LandingPage, forceLoad: false));
                player.WaitUntilShown("DeckBuilderTile", seconds: 30f);
                openTheDeckBuilder(player);
                player.WaitUntilShown("NewDeckCell");
                player.Wait(1f);
                Assert.Null(instructions().CurrentView);
                Assert.Null(QuibDeckBuilderView.Find()!.tutModel);
            },
            TutorialScreens.Sized(width, height)
        );

    /// <summary>
    /// A deck that the wizard built opens in the builder under its three notes, which follow one another by themselves: each stands
    /// whole for the pair's time before the next, so that none gives way while it is still being written out or before it can be read.
    /// </summary>
    [Fact]
    public void After_the_wizard_each_of_the_builders_notes_stands_whole_for_its_time_before_the_next() =>
        Journey.Play(
            player =>
            {
                signInOnAFirstVisit(player);
                openTheDeckBuilder(player);
                waitForLine(player, 1);
                player.Click(DeckBuilderInstructions.NextName);
                waitForLine(player, 2);
                player.Click("NewDeckCell");
                player.WaitUntilShown("DeckWizard");
                Decks.DeckManagerSteps.chooseASeed(player, Decks.DeckManagerSteps.openWizard(player));
                player.Click("BuildDeck");

                foreach (var step in new[] { 3, 4, 5 })
                {
                    waitForLine(player, step);
                    var whole = Clock.Time;
                    if (step == 4)
                        player.Screenshot("deckbuilder-wizard-cards");
                    player.WaitUntil(() => instructions().CurrentView?.messageLabel?.Text != line(step), seconds: 30f);
                    var stood = Clock.Time - whole;
                    Assert.True(
                        stood >= DeckBuilderActionsMediator.TutorialPairSeconds - 0.1f,
                        $"Tulk's note {step} stood whole for {stood:0.0} s before the next."
                    );
                }
                waitForLine(player, 6);
            },
            TutorialScreens.Sized(1280, 800)
        );

    /// <summary>
    /// A player who has bought a theme deck besides the four given ones, or built one of their own, meets the notes on the decks and on
    /// New deck over a grid of five decks: Tulk, with his bubble and its button, covers none of them, in either language.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "en_US")]
    [InlineData(1280, 720, "en_US")]
    [InlineData(1920, 1080, "en_US")]
    [InlineData(2560, 1080, "en_US")]
    [InlineData(1280, 720, "ru_RU")]
    public void Tulks_notes_on_the_decks_cover_none_of_five_decks(int width, int height, string locale) =>
        Journey.Play(
            player =>
            {
                signInOnAFirstVisit(player, inRussian: locale == "ru_RU");
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID!;
                server.Change(() =>
                    Match.EndSteps.SaveOwnCopyOfFirstDeck(server.Service<Quib.LocalServer.Decks.DeckShelf>(), account, "Fifth")
                );
                DeckModel.Refresh();
                player.WaitUntil(() => DeckModel.Decks.Count() == 5);
                openTheDeckBuilder(player);
                foreach (var step in new[] { 1, 2 })
                {
                    waitForLine(player, step);
                    player.WaitUntil(() => World.FindComponents<GridCellDeckRenderer>().Count() == 5);
                    waitForPlacedBubble(player, $"deckbuilder-five-decks-{step}-{locale}-", $"{width}x{height}");
                    var note = RayUtil.WidgetScreenRect(instructions().CurrentView!.Transform);
                    foreach (var deck in World.FindComponents<GridCellDeckRenderer>())
                    {
                        var cell = RayUtil.WidgetScreenRect(deck.Transform);
                        Assert.False(ScreenRect.Intersects(note, cell), $"Tulk {note} covers the deck at {cell} at {width}x{height}");
                    }
                    if (step == 1)
                        player.Click(DeckBuilderInstructions.NextName);
                }
            },
            TutorialScreens.Sized(width, height) with
            {
                Variant = $"{width}x{height}-{locale}",
            }
        );

    /// <summary>
    /// The notes on the decks and on New deck stand over however many decks the player came with, the second until the player presses
    /// New deck: each stands over the chosen deck's summary, clear of every deck of a grid that runs past its foot, of the deck's name
    /// and of the panel's buttons, in either language.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "en_US")]
    [InlineData(1280, 720, "en_US")]
    [InlineData(1280, 800, "en_US")]
    [InlineData(1920, 1080, "en_US")]
    [InlineData(1024, 768, "ru_RU")]
    [InlineData(1280, 720, "ru_RU")]
    [InlineData(1920, 1080, "ru_RU")]
    public void Tulks_notes_on_the_decks_cover_none_of_a_dozen_decks(int width, int height, string locale) =>
        Journey.Play(
            player =>
            {
                openTheDeckManagerOverADozenDecks(player, inRussian: locale == "ru_RU");
                foreach (var step in new[] { 1, 2 })
                {
                    waitForLine(player, step);
                    waitForPlacedBubble(
                        player,
                        $"deckbuilder-dozen-{step}-{locale}-",
                        $"{width}x{height}",
                        "SelectedDeckName",
                        "DeckFormats",
                        "PlayDeck"
                    );
                    var note = RayUtil.WidgetScreenRect(instructions().CurrentView!.Transform);
                    foreach (var deck in World.FindComponents<GridCellDeckRenderer>())
                    {
                        var cell = RayUtil.WidgetScreenRect(deck.Transform);
                        Assert.False(ScreenRect.Intersects(note, cell), $"Tulk {note} covers the deck at {cell} at {width}x{height}");
                    }
                    // The card under Tulk hides a row of the deck's record, or a mark of what it may play in, whole or leaves it
                    // whole above: none stands alone below it, nor is cut by its edge.
                    var card = instructions().CurrentView!.avatarDialogRenderer!.Transform.Find(DeckBuilderInstructions.BackingName)!;
                    var backing = RayUtil.WidgetScreenRect(card);
                    // Standing still over a still panel, it measures the panel's lines no more.
                    var measures = card.GetComponent<WholeLinesBacking>()!.Measures;
                    player.Wait(1f);
                    Assert.Equal(measures, card.GetComponent<WholeLinesBacking>()!.Measures);
                    var rows = World
                        .FindComponents<QuibDeckBuilderDeckStatRenderer>()
                        .Select(row => row.Transform)
                        .Concat(MarkNames.Select(mark => World.Find(mark)!.Transform));
                    foreach (var row in rows)
                    {
                        var line = RayUtil.WidgetScreenRect(row);
                        Assert.True(
                            line.Bottom >= backing.Top - Touching || ScreenRect.Intersection(line, backing) == line,
                            $"The panel's line {row.SceneObject.Name} at {line} is cut by the card at {backing} at {width}x{height}"
                        );
                    }
                    if (step == 1)
                        player.Click(DeckBuilderInstructions.NextName);
                }
            },
            TutorialScreens.Sized(width, height) with
            {
                Variant = $"{width}x{height}-{locale}",
            }
        );

    /// <summary>
    /// Widening the grid puts the chosen deck's panel away, and with it the note to press New deck, which stands over the panel: the
    /// note covers nothing of the widened grid, and comes back over the panel when the grid narrows again.
    /// </summary>
    [Fact]
    public void Tulks_note_to_press_New_deck_goes_with_the_deck_panel_when_the_grid_widens_and_comes_back_with_it() =>
        Journey.Play(
            player =>
            {
                openTheNoteToPressNewDeckOverADozenDecks(player);
                var view = instructions().CurrentView!;
                player.WaitUntil(() => view.avatarDialogRenderer!.Transform.LocalScale == Vector3.One);

                player.Click("ExpandDecks");
                player.WaitUntil(() => World.Find(view.control) is not { ActiveInHierarchy: true });
                player.Wait(0.5f);
                player.Screenshot("deckbuilder-newdeck-wide");
                var note = RayUtil.WidgetScreenRect(view.avatarDialogRenderer!.Transform);
                // A note put away has no size at all.
                if (note.Width > 0f || note.Height > 0f)
                    foreach (var deck in World.FindComponents<GridCellDeckRenderer>())
                    {
                        var cell = RayUtil.WidgetScreenRect(deck.Transform);
                        Assert.False(ScreenRect.Intersects(note, cell), $"Tulk {note} covers the deck at {cell} in the widened grid");
                    }

                player.Click("ExpandDecks");
                player.WaitUntil(() => World.Find(view.control) is { ActiveInHierarchy: true });
                waitForPlacedBubble(player, "deckbuilder-newdeck-back-", "1280x720", "SelectedDeckName", "DeckFormats", "PlayDeck");
            },
            TutorialScreens.Sized(1280, 720)
        );

    /// <summary>The decks added to those that a new player is given: more than the grid shows at once.</summary>
    private const int MoreDecks = 8;

    /// <summary>
    /// Signs in a player with more decks than the grid shows at once and opens the deck builder at its note on the decks, once the
    /// grid has filled.
    /// </summary>
    private static void openTheDeckManagerOverADozenDecks(Player player, bool inRussian = false)
    {
        signInOnAFirstVisit(player, inRussian);
        var server = player.Stage.Server;
        var account = (Guid)UserModel.User()!.AccountID!;
        player.WaitUntil(() => DeckModel.Decks.Any());
        var given = DeckModel.Decks.Count();
        server.Change(() =>
        {
            var shelf = server.Service<Quib.LocalServer.Decks.DeckShelf>();
            foreach (var more in Enumerable.Range(1, MoreDecks))
                Match.EndSteps.SaveOwnCopyOfFirstDeck(shelf, account, $"Copy {more}");
        });
        DeckModel.Refresh();
        player.WaitUntil(() => DeckModel.Decks.Count() == given + MoreDecks);
        openTheDeckBuilder(player);
        player.WaitUntil(() => World.FindComponents<QuibDeckManagerDataSource>().Any());
        var grid = World.FindComponents<QuibDeckManagerDataSource>().Single().uiList;
        player.WaitUntil(() => grid.Overflows && World.FindComponents<GridCellDeckRenderer>().Any());
    }

    /// <summary>
    /// Signs in a player with more decks than the grid shows at once and opens the deck builder at its note to press New deck.
    /// </summary>
    private static void openTheNoteToPressNewDeckOverADozenDecks(Player player)
    {
        openTheDeckManagerOverADozenDecks(player);
        waitForLine(player, 1);
        player.Click(DeckBuilderInstructions.NextName);
        waitForLine(player, 2);
    }

    /// <summary>
    /// A deck that holds a card not owned: the save dialog says under its cards that greyed ones are not owned yet, and the last
    /// instruction, beside the name field, leaves that note in sight, in either language.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "en_US")]
    [InlineData(1280, 720, "en_US")]
    [InlineData(1920, 1080, "en_US")]
    [InlineData(1024, 768, "ru_RU")]
    [InlineData(1280, 720, "ru_RU")]
    [InlineData(1920, 1080, "ru_RU")]
    public void The_last_instruction_leaves_the_save_dialogs_note_on_greyed_cards_in_sight(int width, int height, string locale) =>
        Journey.Play(
            player =>
            {
                signInOnAFirstVisit(player, inRussian: locale == "ru_RU");
                openTheDeckBuilder(player);
                waitForLine(player, 1);
                player.Click(DeckBuilderInstructions.NextName);
                waitForLine(player, 2);
                player.Click("NewDeckCell");
                player.Click(nameof(CreateNewDeckDialogButton.CreateNewDeckActionType.MakeUnlimited));
                player.WaitUntil(() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Any());
                waitForLine(player, 3);
                waitForLine(player, 4);
                player.Click(DeckBuilderInstructions.NextName);
                waitForLine(player, 5);
                player.Click(DeckBuilderInstructions.NextName);
                waitForLine(player, 6);

                var deck = World.FindComponents<QuibDeckBuilderDeckDataSource>().Single();
                player.Click("ShowUnowned");
                player.WaitUntil(() => Decks.DeckSteps.Tiles().Any(Decks.DeckSteps.IsGrey));
                player.DoubleClick(Decks.DeckSteps.Tiles().First(Decks.DeckSteps.IsGrey));
                player.WaitUntil(() => deck.DeckStacks.CardsInDeck == 1);
                player.Click("SaveDeck");
                player.WaitUntilShown(L.LT(OpenSaveDeckConfirmation.TagWantedHeader)!);
                player.Click(L.LT(OpenSaveDeckConfirmation.TagWantedCancel)!);
                player.WaitUntilShown("SaveDeckNow");
                player.WaitUntilShown(L.LT("deckbuilder.save.unowned.hint")!);
                waitForLine(player, 7);
                waitForPlacedBubble(player, $"deckbuilder-save-unowned-{locale}-", $"{width}x{height}", "UnownedHint");
            },
            TutorialScreens.Sized(width, height) with
            {
                Variant = $"{width}x{height}-{locale}",
            }
        );
}
