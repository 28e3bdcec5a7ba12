using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>
/// The discard viewer's window: headed with whose pile it shows, or with what the choice that opened it asks, and a short pile
/// laid out about its middle, between the heading and the controls.
/// </summary>
public sealed class DiscardViewerWindowJourneys
{
    /// <summary>As many cards as a page of the viewer holds.</summary>
    private const int FullPage = 10;

    /// <summary>The narrowest card on which a player still reads its name, hit points and attacks without zooming it.</summary>
    private const float ReadableCardWidth = 90f;

    /// <summary>A pile of three cards, fewer than a row holds: they stand in one row about the window's middle.</summary>
    [Theory]
    [InlineData(true, "Your discard pile")]
    [InlineData(false, "Opponent's discard pile")]
    public void A_short_pile_opens_in_a_window_that_says_whose_pile_it_is_with_its_cards_about_its_middle(bool own, string heading) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var zones = own ? board.Entities.Player1Zones : board.Entities.Player2Zones;
                var handler = own ? board.Provider.P1DiscardClickHandler : board.Provider.P2DiscardClickHandler;
                ScriptedBoard.AddCards(board.Entities, zones.Discard!, ScriptedBoard.Basics.Take(3 - zones.Discard!.Children.Count));
                player.Wait(0.3f);

                var viewer = open(player, board, handler);
                player.Screenshot($"discard-viewer-short-{(own ? "own" : "opponent")}");
                Assert.Equal(heading, viewer.Heading!.Shown);
                player.WaitForText(heading);
                var window = windowOnScreen(viewer);
                var faces = viewer.ShownStacks.Select(stack => CardFrames.FaceOnScreen(stack.entities[0])).ToList();
                Assert.Equal(3, faces.Count);
                var row = Rect.FromEdges(
                    faces.Min(face => face.XMin),
                    faces.Min(face => face.YMin),
                    faces.Max(face => face.XMax),
                    faces.Max(face => face.YMax)
                );
                Assert.True(row.Height < faces[0].Height * 1.1f, $"the cards {row} stand in more than one row");
                Assert.True(
                    MathF.Abs(row.Center.X - window.Center.X) < faces[0].Width / 4f,
                    $"the cards {row} stand aside of the window's middle {window.Center.X}"
                );
                var words = CardFrames.WordsOnScreen(viewer.Heading.Title);
                var done = CardFrames.WidgetOnScreen(viewer.DoneButton.Button.Target!);
                var stacked = CardFrames.WidgetOnScreen(viewer.StackedCheckbox.GetComponentInChildren<ImageButton>()!.Target!);
                foreach (var (name, rect) in new[] { ("cards", row), ("heading", words), ("Done", done), ("Stack copies", stacked) })
                {
                    Assert.True(
                        window.Contains(rect.Min) && window.Contains(rect.Max),
                        $"the {name} {rect} lies outside the window {window}"
                    );
                    if (name != "cards")
                        Assert.False(rect.Overlaps(row), $"the {name} {rect} lies over the cards {row}");
                }
            },
            MatchScreens
        );

    /// <summary>The prompt strip stands aside while a pile is viewed, so the window says what to take from it.</summary>
    [Fact]
    public void A_pile_opened_for_a_choice_is_headed_with_what_the_choice_asks() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var discard = board.Entities.Player1Zones.Discard!;
                var cards = ScriptedBoard.AddCards(board.Entities, discard, [ScriptedBoard.Basics[0], ScriptedBoard.Basics[1]]);
                board.KnowEveryCard();
                ChoiceSteps.Pick(SelectionWire.Kinds.EntityList, MatchPrompts.Target, cards, 2, 0).Offer();
                player.WaitForText("Choose a target.");
                player.Wait(0.5f);

                var viewer = open(player, board, board.Provider.P1DiscardClickHandler);
                Assert.Equal("Choose a target.", viewer.Heading!.Shown);
                player.WaitUntil(() => Sight.ShownTextsAndOwners().Count(text => text.Text == "Choose a target.") == 1);
                Assert.Contains(Sight.ShownTextsAndOwners(), text => text.Owner == viewer.Heading.Title.SceneObject);
                player.Screenshot("discard-viewer-for-a-choice");
            },
            MatchScreens
        );

    /// <summary>
    /// Three like energies that a choice of up to two may take share one place of the viewer, drawn as one card with a count, while
    /// none is chosen. The one taken keeps that place of the row, marked as chosen, and the rest of its stack stands beside it to be
    /// taken next, the other energy one place on; given back, it joins its stack again. The short row stands about the window's middle,
    /// so its cards glide half a place aside as it grows or shrinks, none of them onto the spot just clicked, and no card jumps.
    /// </summary>
    [Fact]
    public void Like_copies_share_one_place_until_one_is_taken_which_then_stands_beside_the_rest() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var discard = board.Entities.Player1Zones.Discard!;
                var energies = ScriptedBoard.AddLikeEnergies(board.Entities, discard, 3, 1);
                board.KnowEveryCard();
                player.Wait(0.5f);

                using var frames = new BoardFrames(player, "discard-viewer-like-copies");
                ChoiceSteps.Pick(SelectionWire.Kinds.EntityList, MatchPrompts.Target, energies, 2, 0).Offer();
                var pick = (IEntityListSelection)Selection.Get().CurrentChoice!;
                var viewer = open(player, board, board.Provider.P1DiscardClickHandler);
                List<int> energyPlaces() =>
                    [.. viewer.ShownStacks.Where(stack => stack.entities.Any(energies.Contains)).Select(stack => stack.entities.Count)];
                int placeOf(EntityComponent card) => viewer.ShownStacks.ToList().FindIndex(stack => stack.entities[0] == card);
                Assert.Equal([3, 1], energyPlaces());
                player.Screenshot("like-copies-stacked");

                var taken = viewer.ShownStacks.First(stack => stack.entities.Count == 3).entities[0];
                var (place, other) = (placeOf(taken), placeOf(energies[3]));
                player.Click(Card(taken.EntityID));
                var spot = Mouse.Position;
                player.WaitUntil(() => pick.PreviousSelections.Count == 1 && TurnSteps.IsStill());
                player.Wait(0.5f);
                player.Screenshot("like-copies-one-taken");
                Assert.Equal([taken.EntityID], pick.PreviousSelections);
                Assert.Equal([1, 2, 1], energyPlaces());
                Assert.Equal(place, placeOf(taken));
                Assert.Equal(other + 1, placeOf(energies[3]));
                var next = viewer.ShownStacks[place + 1].entities[0];
                Assert.True(player.CanClick(Card(next.EntityID)), "The next copy is not offered beside the chosen one.");
                Assert.False(CardFrames.FaceOnScreen(next).Contains(spot), "The next copy stands under the pointer.");

                player.Click(Card(taken.EntityID));
                player.WaitUntil(() => pick.PreviousSelections.Count == 0 && TurnSteps.IsStill());
                Assert.Equal([3, 1], energyPlaces());
                Assert.Equal(place, placeOf(taken));
                frames.AssertNoFaults();
            },
            MatchScreens
        );

    /// <summary>
    /// A full page of the pile, ten cards and the arrow to the next page: its cards stand larger than the creature on the Active spot
    /// and wide enough to read at every window size, none over another, and the window holds them and its controls inside the screen.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(2560, 1440)]
    public void A_full_page_of_the_pile_shows_its_cards_larger_than_the_active_creature_at_every_window_size(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var discard = board.Entities.Player1Zones.Discard!;
                ScriptedBoard.AddCards(board.Entities, discard, ScriptedBoard.Basics.Take(FullPage + 1));
                player.Wait(0.3f);

                var viewer = open(player, board, board.Provider.P1DiscardClickHandler);
                player.Screenshot($"discard-viewer-full-page-{width}x{height}");
                var faces = viewer.ShownStacks.Select(stack => CardFrames.FaceOnScreen(stack.entities[0])).ToList();
                Assert.Equal(FullPage, faces.Count);
                var active = CardFrames.FaceOnScreen(board.Entities.Player1Zones.ActiveVexling!.Children[0]);
                foreach (var face in faces)
                {
                    Assert.True(face.Width >= ReadableCardWidth, $"a card of the pile is {face.Width:0} px wide at {width}x{height}");
                    Assert.True(face.Width > active.Width, $"a card of the pile {face} is smaller than the Active creature {active}");
                    Assert.DoesNotContain(faces, other => other != face && other.Overlaps(face));
                }
                var window = windowOnScreen(viewer);
                Assert.True(
                    window.XMin >= 0f && window.YMin >= 0f && window.XMax <= width && window.YMax <= height,
                    $"the window {window} leaves the screen"
                );
                foreach (var corner in new[] { "Player1Corner", "Player2Corner" })
                {
                    var panel = CardFrames.WidgetOnScreen(corner);
                    Assert.False(window.Overlaps(panel), $"the window {window} runs under the corner {corner} {panel}");
                }
                var controls = new[]
                {
                    ("heading", CardFrames.WordsOnScreen(viewer.Heading!.Title)),
                    ("Done", CardFrames.WidgetOnScreen(viewer.DoneButton.Button.Target!)),
                    ("Stack copies", CardFrames.WidgetOnScreen(viewer.StackedCheckbox.GetComponentInChildren<ImageButton>()!.Target!)),
                    ("forward arrow", CardFrames.WidgetOnScreen(viewer.ForwardButton!.Button.Target!)),
                };
                foreach (var (name, rect) in controls.Concat(faces.Select(face => ("card", face))))
                {
                    Assert.True(
                        window.Contains(rect.Min) && window.Contains(rect.Max),
                        $"the {name} {rect} lies outside the window {window}"
                    );
                    if (name != "card")
                        Assert.DoesNotContain(faces, face => face.Overlaps(rect));
                }
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>
    /// The viewer's veil dims the player's hand with the board under it, also in a window narrower than the board is framed for, which
    /// moves the hand out to its lower edge, nearer the camera than the veil's middle.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1280, 1024)]
    public void The_veil_dims_the_hand_with_the_board_at_every_window_size(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                ScriptedBoard.AddCards(board.Entities, board.Entities.Player1Zones.Discard!, ScriptedBoard.Basics.Take(3));
                player.Wait(0.3f);
                var hand = board.Entities.Player1Zones.Hand!.Children.Select(card => CardFrames.BoxOnScreen(card.EntityID)).ToList();
                var bright = hand.Select(CardFrames.BrightnessWithin).ToList();

                var viewer = open(player, board, board.Provider.P1DiscardClickHandler);
                player.Screenshot($"discard-viewer-over-the-hand-{width}x{height}");
                var window = windowOnScreen(viewer);
                for (var card = 0; card < hand.Count; card++)
                {
                    Assert.False(hand[card].Overlaps(window), $"the window {window} lies over the hand's card {hand[card]}");
                    var dimmed = CardFrames.BrightnessWithin(hand[card]);
                    Assert.True(
                        dimmed < bright[card] * DimmedShare,
                        $"the hand's card {card} is {dimmed:0.00} bright under the veil, {bright[card]:0.00} before"
                    );
                }
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>At most this share of its own brightness is left to a card under a viewer's veil.</summary>
    private const float DimmedShare = 0.75f;

    private static DiscardViewerCommand open(Player player, ScriptedMatch board, DiscardClickHandler handler)
    {
        player.Click(handler);
        player.WaitUntil(() => handler.Viewer is { ShownStacks.Count: > 0 } && board.Model.pileViewerOpen);
        player.Wait(1f);
        return handler.Viewer!;
    }

    private static Rect windowOnScreen(DiscardViewerCommand viewer) =>
        CardFrames.WidgetOnScreen(viewer.Heading!.Transform.Parent!.Find("Panel")!.GetComponent<Widget>()!);
}
