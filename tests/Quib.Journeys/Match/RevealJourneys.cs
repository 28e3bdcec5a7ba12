using jux.playmat;
using Quib.Content;
using Quib.Content.Cards;
using Quib.Journeys.Playmat;
using Target = Quib.Journeys.Harness.Target;

namespace Quib.Journeys.Match;

/// <summary>Cards that the server reveals, shown in their windows over the board, and revealed energies given to creatures.</summary>
public sealed class RevealJourneys
{
    private static readonly JourneyOptions Match = new() { ScreenFolder = "match" };

    [Fact]
    public void A_card_shown_to_both_players_waits_in_its_window_until_the_player_closes_it() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var sequence = player.RevealTheOpponentsTopCard(board);
                player.WaitUntilShown("Your opponent reveals the top card of their deck.");
                player.Wait(0.6f);
                Assert.True(board.Model.revealOpen);
                Assert.False(sequence.Completed, "the playback waits for the window");
                player.Screenshot("reveal-to-all");

                player.Click("Done");
                player.WaitUntil(() => sequence.Completed);
                Assert.False(board.Model.revealOpen);
                Assert.False(board.Provider.revealArea.Exists());
            },
            Match
        );

    [Fact]
    public void Revealed_energies_are_dragged_onto_creatures_and_a_click_on_a_pip_takes_one_back() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                // Two basic energies lie in the discard pile, face up, as the server's moves would have put them there.
                var energies = ScriptedBoard.AttachEnergies(board.Entities, mine.Discard!, 2);
                var targets = new[] { mine.ActiveVexling!.Children[0], mine.Bench!.Children[0], mine.Bench!.Children[1] };
                board.KnowEveryCard();
                var (window, sent) = OpenTheWindowOf(player, board, Associate(energies, targets));
                player.Wait(1f);
                Assert.IsType<RevealAssociationCommand>(Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand);
                var pips = window.GetComponent<RevealAssociatedEntityPipRequesters>()!;

                // The first energy goes to the active creature by a plain drag.
                player.Drag(
                    Target.With<RevealAssociatedEntitySelectionObject>(card => card.Card == energies[0]),
                    Target.With<RevealAssociatedEntitySelectionObject>(card => card.Card == targets[0])
                );
                player.WaitUntil(() => pips.Requesters[targets[0].EntityID].AssociatedEntities.Contains(energies[0].EntityID));
                player.Wait(0.5f);

                // The second is held over the first bench creature for a picture, then let go there.
                player.Press(Target.With<RevealAssociatedEntitySelectionObject>(card => card.Card == energies[1]));
                var start = Mouse.Position;
                player.Glide(start, start + new Vector2(0f, Screen.Height / 20f));
                var over = Sight
                    .PointOf(Target.With<RevealAssociatedEntitySelectionObject>(card => card.Card == targets[1]).Candidates().First())!
                    .Value;
                player.Glide(Mouse.Position, over + new Vector2(0f, Screen.Height / 7f));
                player.Wait(0.2f);
                player.Screenshot("associate");
                player.Glide(Mouse.Position, over);
                player.Release();
                player.WaitUntil(() => pips.Requesters[targets[1].EntityID].AssociatedEntities.Contains(energies[1].EntityID));
                player.WaitUntil(() => window.DoneButton.IsEnabled);
                player.Wait(0.5f);
                player.Screenshot("associated");

                // A click on the active creature's pip takes its energy back into the row; it is given again.
                player.Click(Target.With<RevealAssociatedEntityPipSelectionObject>(pip => pip.Card == energies[0]));
                player.WaitUntil(() => pips.Requesters[targets[0].EntityID].AssociatedEntities.Count == 0);
                player.WaitUntil(() => !window.DoneButton.IsEnabled);
                player.Wait(0.5f);
                player.Drag(
                    Target.With<RevealAssociatedEntitySelectionObject>(card => card.Card == energies[0]),
                    Target.With<RevealAssociatedEntitySelectionObject>(card => card.Card == targets[2])
                );
                player.WaitUntil(() => window.DoneButton.IsEnabled);

                player.Click("Done");
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains($"\"target\":\"{targets[1].EntityID}\",\"associatedEntities\":[\"{energies[1].EntityID}\"]", sent[0]);
                Assert.Contains($"\"target\":\"{targets[2].EntityID}\",\"associatedEntities\":[\"{energies[0].EntityID}\"]", sent[0]);
                player.WaitUntil(() => !window.Exists);
            },
            Match
        );

    [Fact]
    public void A_sideways_drag_on_the_row_of_a_search_scrolls_it_a_card_at_a_time() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var (window, _) = OpenTheWindowOf(player, board, SearchOfTheDeck(board).Offer);
                player.Wait(1f);
                var first = window.PileContents.GetCurrentIndex();
                var stacks = window.PileContents.GetContents();
                Target onRow(int position) => Target.With<SelectionRevealObject>(card => card.Card == stacks[position].entities[0]);
                // Anchor k shows the stack at the row's index plus k; the middle anchor is the third.
                var left = Sight.PointOf(onRow(first + 2).Candidates().First())!.Value;
                var right = Sight.PointOf(onRow(first + 3).Candidates().First())!.Value;
                var cardWidth = right.X - left.X;

                // A drag to the left of a card and a half brings the next card in, once the row has settled.
                player.DragBy(onRow(first + 3), new Vector2(-1.4f * cardWidth, 0f));
                player.WaitUntil(() => window.PileContents.GetCurrentIndex() == first + 1);
                player.Wait(0.5f);
                Assert.Equal(first + 1, window.PileContents.GetCurrentIndex());
                player.Screenshot("reveal-row-dragged");

                // And back to the right by as much.
                player.DragBy(onRow(first + 3), new Vector2(1.4f * cardWidth, 0f));
                player.WaitUntil(() => window.PileContents.GetCurrentIndex() == first);
            },
            Match
        );

    /// <summary>
    /// A search of the deck by a trainer in the hand: the trainer stands between the two rows of the window, and the revealed and the
    /// chosen cards are drawn large enough to read their names and attacks at every window size, none over another.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_cards_of_a_search_stand_large_enough_to_read_beside_the_trainer_that_searches(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var searcher = ScriptedBoard.AddTrainer(
                    board.Entities,
                    mine.Hand!,
                    Catalog.Load().Cards.OfType<TrainerCard>().First(trainer => trainer.Kind == TrainerTypes.Item)
                );
                // Ordered, so that its place shows its number, for which the panel must have room.
                var search = SearchOfTheDeck(board, searcher: searcher.EntityID, ordered: true);
                board.KnowEveryCard();
                var (window, _) = OpenTheWindowOf(player, board, search.Offer);
                player.WaitUntil(() => board.Provider.targetSelectArea.DisplayedEntity == searcher.Composition, 10f);
                player.WaitUntil(TurnSteps.IsStill, 10f);
                var first = window.PileContents.GetCurrentIndex();
                var chosen = window.PileContents.GetContents()[first + 2].entities[0];
                player.Click(Target.With<SelectionRevealObject>(revealed => revealed.Card == chosen));
                player.WaitUntil(() => window.SelectedArea.GetContents().Any(stack => stack.entities.Contains(chosen)));
                player.WaitUntil(TurnSteps.IsStill, 10f);
                player.Wait(0.5f);
                player.Screenshot($"search-cards-{width}x{height}");

                var row = window.PileContents.CardsOnAnchors().OfType<EntityComponent>().Select(face).ToList();
                var taken = face(chosen);
                var source = face(searcher);
                Assert.All(
                    row,
                    card => Assert.True(card.Width >= ReadableCardWidth, $"A revealed card is {card.Width:0} px wide at {width}x{height}.")
                );
                Assert.True(taken.Width >= ReadableCardWidth, $"The chosen card is {taken.Width:0} px wide at {width}x{height}.");
                AssertReadableApart([.. row, taken], source, width, height);
                AssertClearOfThePlayersCorner(window, width, height);
                AssertTheSourceIsNamed(player, window, searcher, [.. row, taken, source], width, height);
                AssertThePlacesAreNumbered(window, [.. row, taken, source], [taken], width, height);
                AssertTheArrowsStandClear(window, row, width, height);
            },
            Match.Sized(width, height)
        );

    /// <summary>
    /// The top cards of the deck put back in an order of the player's choosing: each of the three chosen cards stands on its numbered
    /// place, and each number reads clear of the glow around the chosen cards on either side of it.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_numbers_of_an_ordered_choice_stand_clear_of_the_glow_of_the_chosen_cards(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var (shown, offer) = SearchOfTheDeck(board, ArrangedCards, most: ArrangedCards, least: ArrangedCards, ordered: true);
                board.KnowEveryCard();
                var (window, _) = OpenTheWindowOf(player, board, offer);
                player.WaitUntil(TurnSteps.IsStill, 10f);
                foreach (var card in shown)
                {
                    player.Click(Target.With<SelectionRevealObject>(revealed => revealed.Card == card));
                    player.WaitUntil(() => window.SelectedArea.GetContents().Any(stack => stack.entities.Contains(card)));
                    player.WaitUntil(TurnSteps.IsStill, 10f);
                }
                player.Wait(0.5f);
                player.Screenshot($"ordered-numbers-{width}x{height}");

                var chosen = shown.Select(face).ToList();
                AssertThePlacesAreNumbered(window, chosen, chosen, width, height);
            },
            Match.Sized(width, height)
        );

    /// <summary>As many cards as the chosen row has places shown at once.</summary>
    private const int ArrangedCards = 3;

    /// <summary>
    /// Cards that the opponent's creature reveals from the top of their deck stand in the plain window as large as those of a search,
    /// none over another or over the creature that revealed them, and the window leaves the player's corner clear.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_cards_of_a_plain_reveal_stand_as_large_as_those_of_a_search(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var theirs = board.Entities.Player2Zones;
                var source = theirs.ActiveVexling!.Children[0];
                var shown = ScriptedBoard.AddCards(board.Entities, theirs.Deck!, [.. ScriptedBoard.Basics.Take(PlainRevealed)]);
                board.KnowEveryCard();
                SequenceSteps.PlaySequence(
                    SequenceNames.GroupedMove,
                    new RevealCardsToAllCommand(
                        new RevealCardsToAllEffect
                        {
                            EntityIDs = [.. shown.Select(card => card.EntityID)],
                            PlayerPrompt = new() { [board.Model.localAccount!] = new LocalizableText("match.reveal.deck") },
                            RevealSource = source.EntityID,
                        }
                    )
                );
                player.WaitUntil(() => board.Provider.revealArea is { } opened && opened.Exists);
                var window = board.Provider.revealArea!;
                player.WaitUntilShown("Your opponent reveals the top card of their deck.");
                player.WaitUntil(TurnSteps.IsStill, 10f);
                player.Wait(0.5f);
                player.Screenshot($"reveal-cards-{width}x{height}");

                // Four fit on the row's five places, so all of them stand there at once, in the middle of the window.
                var row = window.PileContents.CardsOnAnchors().OfType<EntityComponent>().Select(face).ToList();
                Assert.Equal(PlainRevealed, row.Count);
                var panel = CardFrames.QuadOnScreen(window.SceneObject.FindChild("Window/Face/Layout/Panel")!.Transform);
                var middle = (row.Min(card => card.XMin) + row.Max(card => card.XMax)) / 2f;
                Assert.InRange(middle, panel.Center.X - row[0].Width / 10f, panel.Center.X + row[0].Width / 10f);
                AssertReadableApart(row, face(source), width, height);
                AssertClearOfThePlayersCorner(window, width, height);
                AssertTheSourceIsNamed(player, window, source, [.. row, face(source)], width, height);
                AssertClearOfTheInfoPanel(window, width, height);
                // The player's own active card and the power tokens beside it lie under the window whole or clear of it: the panel's
                // edge cuts across none of them.
                void wholeOrClear(Rect piece, string what)
                {
                    var covered =
                        piece.XMin >= panel.XMin && piece.XMax <= panel.XMax && piece.YMin >= panel.YMin && piece.YMax <= panel.YMax;
                    Assert.True(
                        covered || !panel.Overlaps(piece),
                        $"The panel {panel} covers only part of {what} {piece} at {width}x{height}."
                    );
                }
                wholeOrClear(face(board.Entities.Player1Zones.ActiveVexling!.Children[0]), "the active card");
                foreach (var token in new[] { board.Provider.player1ZOToken, board.Provider.player1BROLMToken })
                    wholeOrClear(
                        CardFrames.WidgetOnScreen(token.SceneObject.FindChild("Face/Ready")!.GetComponentInChildren<Widget>()!),
                        "a power token"
                    );
                player.Click("Done");
                player.WaitUntil(() => !window.Exists);
            },
            Match.Sized(width, height)
        );

    /// <summary>The narrowest card on which a player still reads its name, hit points and attacks without zooming it.</summary>
    private const float ReadableCardWidth = 90f;

    private const int PlainRevealed = 4;

    private static Rect face(EntityComponent card) => CardFrames.FaceOnScreen(CardFrames.Drawn(card.EntityID)!);

    private static void AssertReadableApart(List<Rect> cards, Rect source, int width, int height)
    {
        Assert.All(
            cards,
            card => Assert.True(card.Width >= ReadableCardWidth, $"A card of the window is {card.Width:0} px wide at {width}x{height}.")
        );
        List<Rect> all = [.. cards, source];
        for (var one = 0; one < all.Count; one++)
        for (var other = one + 1; other < all.Count; other++)
            Assert.False(all[one].Overlaps(all[other]), $"{all[one]} and {all[other]} overlap at {width}x{height}.");
    }

    /// <summary>The window's panel, whose lower corners lie nearest the camera and so widest on the screen, ends clear of the player's corner.</summary>
    private static void AssertClearOfThePlayersCorner(Component window, int width, int height)
    {
        var panel = CardFrames.QuadOnScreen(window.SceneObject.FindChild("Window/Face/Layout/Panel")!.Transform);
        var corner = World.Find("Player1Corner")!;
        var area = corner.GetComponentInChildren<Widget>()!.LocalArea;
        var camera = CardFrames.BoardCamera(corner);
        var points = new[] { area.Min, area.Max, new Vector2(area.XMin, area.YMax), new Vector2(area.XMax, area.YMin) }
            .Select(point => camera.WorldToScreenPoint(corner.Transform.TransformPoint(new Vector3(point.X, point.Y, 0f))))
            .ToList();
        var box = Rect.FromEdges(points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));
        Assert.False(panel.Overlaps(box), $"The window's panel {panel} runs under the player's corner {box} at {width}x{height}.");
    }

    /// <summary>
    /// The card beside the window is named in words as large as the window's own, beside it, over none of the window's cards: a player
    /// new to the game learns why it stands there.
    /// </summary>
    private static void AssertTheSourceIsNamed(
        Player player,
        RevealArea window,
        EntityComponent source,
        List<Rect> cards,
        int width,
        int height
    )
    {
        var name = source.Composition!.TryGetOne<NameLookup>()!.Name;
        player.WaitUntilShown($"Effect of {name}");
        var box = CardFrames.WordsOnScreen(window.SourceLabel!);
        // As tall as the body text of a screen of this size, at the least.
        var scale = MathF.Min(width / 1280f, height / 720f);
        Assert.True(box.Height >= TypeSize.Body * scale, $"The source's name is {box.Height:0} px tall at {width}x{height}.");
        Assert.All(cards, card => Assert.False(card.Overlaps(box), $"The source's name {box} lies over {card} at {width}x{height}."));
    }

    /// <summary>
    /// The number of each shown place of an ordered choice reads beside its place, as large as the window's other words, inside the
    /// panel, over none of the window's cards and clear of the glow around the chosen ones.
    /// </summary>
    private static void AssertThePlacesAreNumbered(SelectionRevealArea window, List<Rect> cards, List<Rect> chosen, int width, int height)
    {
        var numbers = window
            .SelectedArea.SelectionEmptySlots.Where(place => place.ActiveInHierarchy)
            .Select(place => place.GetComponentInChildren<DropIndicatorRenderer>(includeInactive: true)!.numberLabel!)
            .ToList();
        Assert.NotEmpty(numbers);
        var panel = CardFrames.QuadOnScreen(window.SceneObject.FindChild("Window/Face/Layout/Panel")!.Transform);
        var scale = MathF.Min(width / 1280f, height / 720f);
        foreach (var (number, place) in numbers.Select((number, index) => (number, index + 1)))
        {
            Assert.True(number.SceneObject.ActiveInHierarchy, $"place {place} shows no number at {width}x{height}");
            Assert.Equal(place.ToString(System.Globalization.CultureInfo.InvariantCulture), number.Text);
            var box = CardFrames.WordsOnScreen(number);
            Assert.True(box.Height >= TypeSize.Body * scale, $"The number of place {place} is {box.Height:0} px tall at {width}x{height}.");
            Assert.True(
                panel.Contains(box.Min) && panel.Contains(box.Max),
                $"The number {box} runs out of the panel {panel} at {width}x{height}."
            );
            Assert.All(cards, card => Assert.False(card.Overlaps(box), $"The number {box} lies over {card} at {width}x{height}."));
            foreach (var card in chosen)
            {
                var reach = card.Width * GlowReachOfCardWidth;
                var glow = Rect.FromEdges(card.XMin - reach, card.YMin - reach, card.XMax + reach, card.YMax + reach);
                Assert.False(glow.Overlaps(box), $"The number {box} lies in the glow of the chosen card {card} at {width}x{height}.");
            }
        }
    }

    /// <summary>
    /// The revealed row's shown scroll buttons stand beside its cards, clear of each card and of the glow that marks it as one to choose,
    /// which reaches past its edges as far as the hinter's marker does: a button over a card's edge hides it and takes its clicks.
    /// </summary>
    private static void AssertTheArrowsStandClear(RevealArea window, List<Rect> row, int width, int height)
    {
        var arrows = new[] { "PileLeft", "PileRight" }
            .Select(name => window.SceneObject.FindChild($"Window/Face/Layout/{name}")!)
            .Where(arrow => arrow.ActiveInHierarchy)
            .Select(arrow => CardFrames.WidgetOnScreen(arrow.GetComponentInChildren<Widget>()!))
            .ToList();
        Assert.NotEmpty(arrows);
        foreach (var arrow in arrows)
        foreach (var card in row)
        {
            var reach = card.Width * GlowReachOfCardWidth;
            var glow = Rect.FromEdges(card.XMin - reach, card.YMin - reach, card.XMax + reach, card.YMax + reach);
            Assert.False(glow.Overlaps(arrow), $"The scroll button {arrow} lies over the card {card} or its glow at {width}x{height}.");
        }
    }

    /// <summary>The hinter's glow reaches 36 pixels past a card 160 pixels wide, on each side.</summary>
    private const float GlowReachOfCardWidth = 36f / 160f;

    /// <summary>
    /// The info panel in the margin left of the board, which tells what the window shows, keeps a gap of the look's spacing from the
    /// window's panel, whose left edge leans outward toward the player.
    /// </summary>
    private static void AssertClearOfTheInfoPanel(Component window, int width, int height)
    {
        var info = World.FindComponent<InfoPanel>()!.ExpandedBackground;
        Assert.True(info.ActiveInHierarchy, "the info panel tells what the window shows");
        var panel = window.SceneObject.FindChild("Window/Face/Layout/Panel")!.Transform;
        var camera = CardFrames.BoardCamera(panel.SceneObject);
        var corners = new[] { new Vector3(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f) }
            .Select(corner => camera.WorldToScreenPoint(panel.TransformPoint(corner)))
            .OrderBy(corner => corner.X)
            .ToList();
        var (low, high) = corners[0].Y < corners[1].Y ? (corners[0], corners[1]) : (corners[1], corners[0]);
        float edgeAt(float y) => low.X + (high.X - low.X) * (y - low.Y) / (high.Y - low.Y);
        var widget = info.GetComponent<Widget>()!;
        var infoCamera = CardFrames.BoardCamera(info);
        var area = widget.LocalArea;
        var box = new[] { area.Min, area.Max }
            .Select(point => infoCamera.WorldToScreenPoint(info.Transform.TransformPoint(new Vector3(point.X, point.Y, 0f))))
            .ToList();
        var (right, bottom, top) = (box.Max(p => p.X), box.Min(p => p.Y), box.Max(p => p.Y));
        var gap = Space.Small * MathF.Min(width / 1280f, height / 720f);
        foreach (var y in new[] { Math.Clamp(bottom, low.Y, high.Y), Math.Clamp(top, low.Y, high.Y) })
            Assert.True(
                edgeAt(y) - right >= gap,
                $"The info panel ends at {right:0} and the window's panel begins at {edgeAt(y):0}, at {y:0} px up, at {width}x{height}."
            );
    }

    [Fact]
    public void A_card_of_a_search_lifted_down_onto_the_chosen_row_is_chosen_and_lifted_up_onto_the_row_is_given_back() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var (window, sent) = OpenTheWindowOf(player, board, SearchOfTheDeck(board).Offer);
                player.Wait(1f);
                var first = window.PileContents.GetCurrentIndex();
                var picked = window.PileContents.GetContents()[first + 2].entities[0];
                var card = Target.With<SelectionRevealObject>(shownCard => shownCard.Card == picked);
                bool chosen() => window.SelectedArea.GetContents().Any(stack => stack.entities.Contains(picked));
                bool inRow() => window.PileContents.GetContents().Any(stack => stack.entities.Contains(picked));

                // The revealed row lies above the chosen one. The middle card is lifted straight down, held over the chosen row for
                // a picture and let go there.
                lift(card, -0.3f, "search-card-lifted");
                player.WaitUntil(chosen);
                player.Wait(0.5f);
                Assert.False(inRow());
                player.Screenshot("search-card-chosen-by-drag");

                // Lifted straight up out of the chosen row and dropped on the revealed one, it is given back.
                lift(card, 0.3f, "search-card-lifted-back");
                player.WaitUntil(inRow);
                player.Wait(0.5f);
                Assert.False(chosen());
                player.Screenshot("search-card-given-back-by-drag");

                // A tap chooses it again, and the answer names it.
                player.Click(card);
                player.WaitUntil(chosen);
                player.Click("Done");
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains($"\"{picked.EntityID}\"", sent[0]);
                player.WaitUntil(() => !window.Exists);

                void lift(Target what, float screens, string picture)
                {
                    player.Press(what);
                    var start = Mouse.Position;
                    player.Glide(start, start + new Vector2(0f, Math.Sign(screens) * Screen.Height / 20f));
                    player.Glide(Mouse.Position, start + new Vector2(0f, Screen.Height * screens));
                    player.Wait(0.2f);
                    player.Screenshot(picture);
                    player.Release();
                }
            },
            Match
        );

    [Fact]
    public void A_search_offered_while_the_discard_viewer_is_open_puts_the_viewer_away_and_opens_over_the_board() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                ScriptedBoard.AddCards(board.Entities, mine.Discard!, [.. ScriptedBoard.Basics.Take(4)]);
                var search = SearchOfTheDeck(board);
                OpenDiscardViewer(player, board);

                OpenTheWindowOf(player, board, search.Offer);
                player.WaitUntil(() => !board.Model.pileViewerOpen);
                player.Wait(1f);
                Assert.True(board.Provider.P1DiscardClickHandler.discardPresentArea.IsEmpty(), "the viewer's cards went back to the pile");
                player.WaitUntilShown("Done");
                player.Screenshot("search-over-discard-viewer");
            },
            Match
        );

    [Fact]
    public void An_association_offered_while_the_discard_viewer_is_open_puts_the_viewer_away_and_opens_over_the_board() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var energies = ScriptedBoard.AttachEnergies(board.Entities, mine.Discard!, 2);
                var targets = new[] { mine.ActiveVexling!.Children[0], mine.Bench!.Children[0] };
                board.KnowEveryCard();
                OpenDiscardViewer(player, board);

                OpenTheWindowOf(player, board, Associate(energies, targets));
                player.WaitUntil(() => !board.Model.pileViewerOpen);
                player.Wait(1f);
                Assert.IsType<RevealAssociationCommand>(Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand);
                Assert.True(board.Provider.P1DiscardClickHandler.discardPresentArea.IsEmpty(), "the viewer's cards went back to the pile");
                player.Screenshot("association-over-discard-viewer");
            },
            Match
        );

    private static void OpenDiscardViewer(Player player, ScriptedMatch board)
    {
        player.Wait(0.3f);
        player.Click(board.Provider.P1DiscardClickHandler);
        var viewer = board.Provider.P1DiscardClickHandler.Viewer!;
        player.WaitUntil(() => viewer.ForwardButton is not null || viewer.ShownStacks.Count > 0);
        player.WaitUntil(() => board.Model.pileViewerOpen);
        player.Wait(1f);
        player.Screenshot("discard-viewer-before-reveal");
    }

    [Fact]
    public void A_zoomed_creature_pages_to_its_energies_by_a_sideways_drag() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var active = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                ScriptedBoard.AttachEnergies(board.Entities, active, 2);
                board.KnowEveryCard();
                player.Wait(0.5f);

                player.Click(Target.With<ClickableObject>(card => card.Card == active), MouseButton.Right);
                var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
                player.WaitUntil(() => zoom.Zooming);
                player.Wait(0.5f);
                Assert.Equal((3, 0), (zoom.ZoomCardCount, zoom.CurrentlyViewedIndex));

                // A quarter of the window is three quarters of a page: one card on.
                player.DragBy("ZoomShield", new Vector2(-Screen.Width / 4f, 0f));
                player.Wait(0.5f);
                Assert.True(zoom.Zooming, "a drag pages and does not put the view away");
                Assert.Equal(1, zoom.CurrentlyViewedIndex);
                player.Screenshot("zoom-paged");
            },
            Match
        );

    private const int SearchedCards = 7;

    /// <summary>
    /// Basics laid on the player's deck, and a search of them as the server words it, made by <paramref name="searcher"/> or else by
    /// the player.
    /// </summary>
    private static (List<EntityComponent> Shown, SelectionWithTargetsRequired Offer) SearchOfTheDeck(
        ScriptedMatch board,
        int count = SearchedCards,
        EntityID? searcher = null,
        int most = 1,
        int least = 0,
        bool ordered = false
    )
    {
        var mine = board.Entities.Player1Zones;
        var cards = ScriptedBoard.Basics.Take(count).ToList();
        var shown = ScriptedBoard.AddCards(board.Entities, mine.Deck!, cards);
        return (shown, ChoiceSteps.Search(searcher ?? mine.Player!.EntityID, shown, cards, most, least, ordered));
    }

    /// <summary>Makes the offer as the server would and waits for its window over the board, and the list that the answers sent fill.</summary>
    private static (SelectionRevealArea Window, List<string> Sent) OpenTheWindowOf(
        Player player,
        ScriptedMatch board,
        SelectionMessage offer
    )
    {
        var sent = offer.Offer();
        player.WaitUntil(() => board.Provider.selectionRevealArea is { } opened && opened.Exists);
        return (board.Provider.selectionRevealArea!, sent);
    }

    /// <summary>An association as the server words it: each target takes exactly one energy while energies last.</summary>
    private static SelectionWithTargetsRequired Associate(List<EntityComponent> energies, EntityComponent[] targets)
    {
        var candidates = string.Join(",", energies.Select(card => $"\"{card.EntityID}\""));
        var targetList = string.Join(
            ",",
            targets.Select(card => $$"""{"target":"{{card.EntityID}}","numberToSelect":1,"minimumToSelect":-1}""")
        );
        var player = targets[0].Parent!.Parent!.EntityID;
        var body =
            $$$"""
                {"name":"SelectionWithTargetsRequired","value":{"gameID":"00000000-0000-4000-8000-00000000ca11","counter":7,"offerLength":60,
                 "forced":true,"ignoreFirst":true,"sourceID":"{{{player}}}","targetMap":{"{{{player}}}":[
                   {"name":"RevealAssociatedEntityListTargetInformation","targetPrompt":"match.prompt.associate","targets":[{{{targetList}}}],
                    "revealedCandidates":[{"name":"{{{SelectionWire.Kinds.EntityList}}}","validTargets":[{{{candidates}}}],"numberToSelect":{{{energies.Count}}},"minimumToSelect":{{{energies.Count}}},"forced":true}]}]}}
                """ + "}";
        return JSON.Deserialize<SelectionWithTargetsRequired>(body) ?? throw new InvalidOperationException("The association did not read.");
    }
}
