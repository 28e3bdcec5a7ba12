using jux.playmat;
using Quib.Journeys.Match;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Tutorial.TutorialSteps;

namespace Quib.Journeys.Tutorial;

/// <summary>
/// The coach's top note over a question that the prompt strip asks beside a card: the note stands above the strip, clear of it, so
/// that neither the question nor the middle of the board lies under the note; and the guide's note over the first pack to open.
/// </summary>
public sealed class NotePlacementJourneys
{
    [Fact]
    public void The_coachs_note_stands_above_a_question_asked_beside_a_card() =>
        Journey.Play(
            player =>
            {
                player.OfferAChoiceFromTheBench(player.OpenScriptedBoard());
                NuxProvider.Find().SetDialog(TutorialGameSteps.Note("attack"), bottomOfScreen: false);
                player.WaitUntilShown(TutorialGameSteps.Note("attack"));
                player.Wait(1f);

                var listener = JuxPromptListener.Find();
                Assert.Equal(JuxPromptListener.positionTriggerEntity, listener.temp);
                var question = RayUtil.WidgetScreenRect(listener.label.Transform.Parent!);
                var note = NuxProvider.Find().dialogTextArea.Transform;
                while (note.SceneObject.Name != "Note")
                    note = note.Parent!;
                // The parchment, without the soft shadow that spreads around it.
                var noteRect = RayUtil.WidgetScreenRect(note.SceneObject.FindChild("Background")!.Transform);
                Assert.True(
                    noteRect.Bottom > question.Top,
                    $"The coach's note ({noteRect}) does not stand above the question ({question})"
                );
                player.Screenshot("note-beside-card");
            },
            TutorialScreens
        );

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_coachs_top_note_keeps_clear_of_the_opponents_hand_bench_and_deck_and_of_the_question_asked(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = OpenTheBoardUnderTheTopNote(player);
                AssertClearOfTheOpponentsCards(board);
                player.Screenshot("note-top");

                ChoiceSteps.ButtonChoice("""{"id":"match.choice.option1"},{"id":"match.choice.option2"}""").Offer();
                player.WaitUntilShown("Choose one.");
                player.Wait(1f);
                AssertClearOfTheOpponentsCards(board);
                var question = RayUtil.WidgetScreenRect(JuxPromptListener.Find().label.Transform.Parent!);
                Assert.False(Overlap(NoteOnScreen(), question), $"The coach's note ({NoteOnScreen()}) covers the question ({question})");
                player.Screenshot("note-top-over-a-question");
            },
            new JourneyOptions { ScreenFolder = $"tutorial-notes-{width}x{height}" }.Sized(width, height)
        );

    /// <summary>
    /// Where the room under the opponent's hand cannot hold the note, it stands beside that hand, above the board's far left, and
    /// not in the corner of a window wider than the board, far from the cards that it speaks of.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_coachs_top_note_stands_beside_the_opponents_hand_in_a_wide_window(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = OpenTheBoardUnderTheTopNote(player);
                var note = NoteOnScreen();
                var hand = board.Entities.Player2Zones.Hand!.Children.Min(card =>
                    new ScreenRect(CardFrames.BoxOnScreen(card.EntityID)).Left
                );
                // A fifth of the window's height: at the design's shape the note's right edge stands about 0.14 of it from the hand.
                Assert.InRange(hand - note.Right, 0f, height / 5f);
                player.Screenshot("note-beside-the-hand");
            },
            new JourneyOptions { ScreenFolder = $"tutorial-notes-{width}x{height}" }.Sized(width, height)
        );

    /// <summary>Every note that the coach gives over a guided game's board, refusals included.</summary>
    private static readonly string[] CoachsNotes =
    [
        "endturn",
        "endturn.energy.bench",
        "endturn.bench",
        "endturn.evolve",
        "endturn.attack",
        "wrongcard",
        "wrongcard.attack",
        "wrongattack",
        "wrongretreat",
        "playfirst",
        "wrongtarget",
        "rule.setup",
        "rule.activefirst",
        "rule.evolve",
        "rule.evolve.nobase",
        "rule.evolve.nostage",
        "rule.energy",
        "rule.own",
        "rule.benchfull",
        "rule.notnow",
        "active",
        "setupbench",
        "replace",
        "welcome",
        "welcome2",
        "banter",
        "banter2",
        "zoom",
        "energy",
        "energy.bench",
        "attack",
        "endturn.now",
        "endturn.later",
        "bench",
        "evolve",
    ];

    /// <summary>Each of the coach's notes is read whole at its own size on the top note's parchment, in either language.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_note_of_the_coach_fits_the_top_note_at_its_own_size(bool inRussian) =>
        Journey.Play(
            player =>
            {
                player.OpenScriptedBoard(inRussian: inRussian);
                var provider = NuxProvider.Find();
                foreach (var name in CoachsNotes)
                {
                    var text = TutorialGameSteps.Note(name);
                    provider.SetDialog(text, bottomOfScreen: false);
                    player.WaitUntil(() => provider.dialogTextArea.Text == text);
                    // The note's arrival, which grows it to its size, is over.
                    player.Wait(1f);
                    player.Screenshot($"note-{name.Replace('.', '-')}");
                }
            },
            new JourneyOptions { ScreenFolder = inRussian ? "tutorial-notes-ru" : "tutorial-notes-en", TextsAtTheirOwnSize = true }
        );

    /// <summary>The note's parchment on the screen, without the soft shadow that spreads around it.</summary>
    /// <summary>Opens a scripted board and puts the coach's energy note at the top of the screen, settled.</summary>
    private static ScriptedMatch OpenTheBoardUnderTheTopNote(Player player)
    {
        var board = player.OpenScriptedBoard();
        NuxProvider.Find().SetDialog(TutorialGameSteps.Note("energy"), bottomOfScreen: false);
        player.WaitUntilShown(TutorialGameSteps.Note("energy"));
        player.Wait(1f);
        return board;
    }

    private static ScreenRect NoteOnScreen()
    {
        var note = NuxProvider.Find().dialogTextArea.Transform;
        while (note.SceneObject.Name != "Note")
            note = note.Parent!;
        return RayUtil.WidgetScreenRect(note.SceneObject.FindChild("Background")!.Transform);
    }

    private static void AssertClearOfTheOpponentsCards(ScriptedMatch board)
    {
        var zones = board.Entities.Player2Zones;
        var note = NoteOnScreen();
        var cards = new[] { zones.Hand, zones.Bench, zones.Deck, zones.Discard }.SelectMany(pile => pile!.Children).ToList();
        var drawn = cards.Select(card => (card, view: CardFrames.Drawn(card.EntityID))).Where(each => each.view is not null).ToList();
        Assert.NotEmpty(drawn);
        foreach (var (card, view) in drawn)
        {
            if (CardFrames.SideOf(view!) is not { } side)
                continue;
            var box = new ScreenRect(side.Box);
            Assert.False(
                Overlap(note, box),
                $"The coach's note ({note}) covers the opponent's card {card.EntityID} in {card.Parent?.EntityName} ({box})"
            );
        }
    }

    private static bool Overlap(ScreenRect a, ScreenRect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    /// <summary>
    /// The guide's note that points a player at the first booster pack among the collection's packs stands above the pack, leaving
    /// the whole of its picture and its Open button in sight, at every window size.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_note_about_the_first_booster_leaves_the_whole_pack_in_sight(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var pack = player.GoToTheFirstPack();
                player.WaitForTheLine("tutorial.nux.scene.pack.line1");
                player.Wait(0.5f);
                player.Screenshot($"first-pack-note-{width}x{height}");

                var note = World.FindComponents<NUXCalloutSlot>().Single(slot => slot.managedView.Exists()).managedView!;
                var cell = World
                    .FindComponents<LargeUnivItemRenderer>()
                    .Single(item =>
                        item.SceneObject.ActiveInHierarchy
                        && item.RenderData.Value is LargeUnivItemData { archetype: { } product }
                        && product.ArchetypeID == pack
                    );
                var noteBox = RayUtil.WidgetScreenRect(note.Transform);
                // The pack's picture, and the button that opens it once it is picked.
                foreach (var (name, piece) in new[] { ("pack", cell.Front.Transform), ("Open button", cell.OpenPackButton!.Transform) })
                {
                    var box = RayUtil.WidgetScreenRect(piece);
                    Assert.False(ScreenRect.Intersects(noteBox, box), $"the note {noteBox} lies over the {name} {box}");
                }
            },
            TutorialScreens.Sized(width, height)
        );
}
