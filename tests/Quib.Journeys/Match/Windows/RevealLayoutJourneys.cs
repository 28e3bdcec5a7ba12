using jux.playmat;
using Quib.Content;
using Quib.Content.Cards;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Match.ChoiceSteps;
using static Quib.Journeys.Playmat.MatchSteps;
using Target = Quib.Journeys.Harness.Target;

namespace Quib.Journeys.Match;

/// <summary>
/// How the windows of revealed cards stand over the board at each window size: their cards large enough to read and none over
/// another, the card that reveals them named, the places of an ordered choice numbered, and the window clear of the corners and panels.
/// </summary>
public sealed class RevealLayoutJourneys
{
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
                var searcher = ScriptedBoard.AddTrainer(board.Entities, mine.Hand!, ScriptedBoard.FirstItem);
                // Ordered, so that its place shows its number, for which the panel must have room.
                var search = SearchOfTheDeck(board, searcher: searcher.EntityID, ordered: true);
                board.KnowEveryCard();
                var (window, _) = OpenTheWindowOf(player, board, search.Offer);
                player.WaitUntil(() => board.Provider.targetSelectArea.DisplayedEntity == searcher.Composition, 10f);
                player.WaitUntil(TurnSteps.IsStill, 10f);
                var chosen = MiddleOfTheRow(window);
                player.ChooseInTheWindow(window, chosen);
                player.WaitUntil(TurnSteps.IsStill, 10f);
                player.Wait(0.5f);
                player.Screenshot($"search-cards-{width}x{height}");

                var row = window.PileContents.CardsOnAnchors().OfType<EntityComponent>().Select(CardFrames.FaceOnScreen).ToList();
                var taken = CardFrames.FaceOnScreen(chosen);
                var source = CardFrames.FaceOnScreen(searcher);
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
            MatchScreens.Sized(width, height)
        );

    /// <summary>
    /// A trainer's search of the deck turned to the board and back: while the board shows, the way back to the cards stands left of
    /// the player's Active creature, where it covers none of the board's cards, the player's prizes among them, nor the player's coin,
    /// and reads whole at its own size, in either language and at a small and a wide window; a click on it brings the search back.
    /// </summary>
    [Theory]
    [InlineData("en_US", 1024, 768)]
    [InlineData("en_US", 1920, 1080)]
    [InlineData("ru_RU", 1024, 768)]
    [InlineData("ru_RU", 1920, 1080)]
    public void The_way_back_to_a_search_stands_clear_of_the_cards_on_the_board(string locale, int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard(inRussian: locale == "ru_RU");
                var (_, window, _) = player.OpenATrainersSearch(board);
                player.WaitUntil(TurnSteps.IsStill, 10f);
                var toBoard = window.ShowPlaymatButton.SceneObject;
                player.WaitUntilUsable(toBoard);
                player.Screenshot($"search-window-{locale}-{width}x{height}");
                // Its words read upright, as the prize window's do: its left edge, off the middle of the slanting board, stands upright.
                var faceWidget = toBoard.GetComponentInChildren<ImageButton>()!.Target;
                var eye = CardFrames.BoardCamera(faceWidget.SceneObject);
                float leftEdgeAt(float y) =>
                    eye.WorldToScreenPoint(faceWidget.Transform.TransformPoint(new Vector3(faceWidget.LocalArea.XMin, y, 0f))).X;
                var lean = leftEdgeAt(faceWidget.LocalArea.YMax) - leftEdgeAt(faceWidget.LocalArea.YMin);
                Assert.True(MathF.Abs(lean) < 1f, $"the way to the board leans by {lean} pixels from its foot to its top");

                player.Click(toBoard);
                player.WaitUntil(() => !window.RevealDisplayed, 5f);
                player.Wait(0.7f);
                var back = window.ShowSelectionRevealButtonSceneObject!;
                player.WaitUntilUsable(back);
                var face = RayUtil.WidgetScreenRect(back.GetComponentInChildren<ImageButton>()!.Transform);
                var button = new Rect(face.XMin, face.YMin, face.Width, face.Height);
                var coin = CardFrames.QuadOnScreen(board.Provider.player1Coin.SceneObject.FindChild("Faces/Front")!.Transform);
                var cards = CardFrames.AllSidesOnScreen().Select(card => ($"card {card.Card}", card.Box)).ToList();
                Assert.True(cards.Count > 20, $"only {cards.Count} cards are drawn on the board");
                foreach (var (name, box) in cards.Append(("the player's coin", coin)))
                    Assert.False(button.Overlaps(box), $"the way back to the cards {button} lies over {name} {box}");
                var label = back.GetComponentInChildren<JuxFTPTextArea>()!;
                Assert.False(label.GetTextWillOverflow(label.Text), $"'{label.Text}' is drawn smaller than its own size");
                player.Screenshot($"search-board-shown-{locale}-{width}x{height}");

                player.Click(back);
                player.WaitUntil(() => window.RevealDisplayed, 5f);
                Assert.False(back.ActiveInHierarchy);
            },
            MatchScreens.Sized(width, height) with
            {
                Variant = $"{locale}-{width}x{height}",
            }
        );

    /// <summary>
    /// The top cards of the deck put back in an order of the player's choosing: each of the three chosen cards stands on its numbered
    /// place, with its number against its own left edge and clear of the glow around the card before it.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_numbers_of_an_ordered_choice_stand_against_their_own_cards_clear_of_the_glow_of_the_others(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var (shown, offer) = SearchOfTheDeck(
                    board,
                    ArrangedCards,
                    most: ArrangedCards,
                    least: ArrangedCards,
                    ordered: true,
                    prompt: MatchPrompts.Arrange
                );
                board.KnowEveryCard();
                var (window, _) = OpenTheWindowOf(player, board, offer);
                player.WaitUntil(TurnSteps.IsStill, 10f);
                player.ChooseEachInTurn(window, shown);
                player.Screenshot($"ordered-numbers-{width}x{height}");

                var chosen = shown.Select(CardFrames.FaceOnScreen).ToList();
                AssertThePlacesAreNumbered(window, chosen, chosen, width, height);
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>
    /// The top five cards of the deck put back in an order of the player's choosing, all chosen, so that the chosen row has scrolled on
    /// to its last places: the arrow back to its first places, and the one on, stand a gap clear of the number beside each place.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_chosen_rows_arrows_stand_clear_of_the_numbers_of_its_places(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var (shown, offer) = SearchOfTheDeck(
                    board,
                    PutBack,
                    most: PutBack,
                    least: PutBack,
                    ordered: true,
                    prompt: MatchPrompts.Arrange
                );
                board.KnowEveryCard();
                var (window, _) = OpenTheWindowOf(player, board, offer);
                player.WaitUntilShown("Put these cards back, the first on top.");
                player.WaitUntil(TurnSteps.IsStill, 10f);
                player.ChooseEachInTurn(window, shown);
                player.Screenshot($"put-back-arrows-{width}x{height}");

                var arrows = new[] { "ChosenLeft", "ChosenRight" }
                    .Select(name => window.SceneObject.FindChild($"Window/Face/Layout/{name}")!)
                    .Where(arrow => arrow.ActiveInHierarchy)
                    .Select(arrow => (arrow.Name, Box: CardFrames.WidgetOnScreen(arrow.GetComponentInChildren<Widget>()!)))
                    .ToList();
                Assert.Contains(arrows, arrow => arrow.Name == "ChosenLeft");
                var numbers = window
                    .SelectedArea.SelectionEmptySlots.Where(place => place.ActiveInHierarchy)
                    .Select(place => place.GetComponentInChildren<DropIndicatorRenderer>(includeInactive: true)!.numberLabel!)
                    .Select(number => (number.Text, Box: CardFrames.WordsOnScreen(number)))
                    .ToList();
                Assert.Equal(["3", "4", "5"], numbers.Select(number => number.Text));
                var least = Space.Small * MathF.Min(width / 1280f, height / 720f);
                foreach (var (name, arrow) in arrows)
                foreach (var (text, number) in numbers)
                {
                    var gap = CardFrames.Gap(arrow, number);
                    Assert.True(gap >= least, $"{name} {arrow} is {gap:0.#} px from the number {text} {number}, less than {least:0.#}");
                }
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>
    /// A trainer's search of the deck with one, two or a dozen cards to choose from, at each window size. A row that fits on the five
    /// places stands centred in the panel, all of it at once, with no arrows. A longer row starts with its first card on the middle
    /// place, as the search's carousel is made to, with the arrow on alone; the arrow brings the next card to the middle at each press,
    /// up to the last, whose arrow back then stands alone. Every card shown lies inside the panel, and the one place of the chosen row
    /// stands under the middle of the panel.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 2)]
    [InlineData(1024, 768, 12)]
    [InlineData(1366, 768, 1)]
    [InlineData(1366, 768, 12)]
    [InlineData(1920, 1080, 2)]
    [InlineData(1920, 1080, 12)]
    [InlineData(2560, 1080, 12)]
    public void A_searchs_row_stands_centred_when_it_fits_and_otherwise_starts_with_its_first_card_in_the_middle(
        int width,
        int height,
        int count
    ) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var searcher = ScriptedBoard.AddTrainer(board.Entities, board.Entities.Player1Zones.Hand!, ScriptedBoard.FirstItem);
                var (shown, offer) = SearchOfTheDeck(board, count, searcher: searcher.EntityID);
                board.KnowEveryCard();
                var (window, _) = OpenTheWindowOf(player, board, offer);
                player.WaitUntil(() => board.Provider.targetSelectArea.DisplayedEntity == searcher.Composition, 10f);
                player.WaitUntil(TurnSteps.IsStill, 10f);
                player.Wait(0.5f);
                player.Screenshot($"search-row-of-{count}-{width}x{height}");

                var pile = window.PileContents;
                var places = pile.carouselAnchors.Length;
                var middle = places / 2;
                var panel = CardFrames.QuadOnScreen(window.SceneObject.FindChild("Window/Face/Layout/Panel")!.Transform);
                var arrows = () =>
                    (
                        window.SceneObject.FindChild("Window/Face/Layout/PileLeft")!.ActiveInHierarchy,
                        window.SceneObject.FindChild("Window/Face/Layout/PileRight")!.ActiveInHierarchy
                    );
                void allInsideThePanel()
                {
                    foreach (var card in pile.CardsOnAnchors().OfType<EntityComponent>().Select(CardFrames.FaceOnScreen))
                        Assert.True(
                            panel.Contains(card.Min) && panel.Contains(card.Max),
                            $"A card {card} runs out of the panel {panel} at {width}x{height}."
                        );
                }
                allInsideThePanel();
                var empty = window.SelectedArea.SelectionEmptySlots.Single(slot => slot.ActiveInHierarchy);
                var place = CardFrames.WidgetOnScreen(empty.GetComponentInChildren<Widget>()!);
                Assert.InRange(place.Center.X, panel.Center.X - place.Width / 10f, panel.Center.X + place.Width / 10f);
                // The empty place is printed where the chosen card will go, on the panel rather than hidden under it.
                var panelLook = window.SceneObject.FindChild("Window/Face/Layout/Panel")!.GetComponent<Renderer>()!;
                foreach (var print in empty.FindChild("Print")!.GetComponentsInChildren<Renderer>())
                    Assert.False(
                        BoardFrames.DrawnBefore(print, CardFrames.BoardCamera(print.SceneObject), panelLook),
                        $"The empty place's {print.SceneObject.Name} is drawn under the window's panel at {width}x{height}."
                    );

                if (count <= places)
                {
                    var row = pile.CardsOnAnchors().OfType<EntityComponent>().ToList();
                    Assert.Equal(shown.ToHashSet(), row.ToHashSet());
                    var faces = row.Select(CardFrames.FaceOnScreen).ToList();
                    var centre = (faces.Min(card => card.XMin) + faces.Max(card => card.XMax)) / 2f;
                    Assert.InRange(centre, panel.Center.X - faces[0].Width / 10f, panel.Center.X + faces[0].Width / 10f);
                    Assert.Equal((false, false), arrows());
                    return;
                }

                var stacks = pile.GetContents();
                Assert.Equal(stacks[0].entities[0], pile.CardsOnAnchors()[middle]);
                Assert.All(pile.CardsOnAnchors().Take(middle), Assert.Null);
                Assert.Equal((false, true), arrows());
                for (var next = 1; next < stacks.Count; next++)
                {
                    player.Click(Target.Inside(window, "PileRight"));
                    player.WaitUntil(() => pile.CardsOnAnchors()[middle] == stacks[next].entities[0], 5f);
                    player.WaitUntil(TurnSteps.IsStill, 10f);
                    allInsideThePanel();
                }
                Assert.Equal((true, false), arrows());
                Assert.All(pile.CardsOnAnchors().Skip(middle + 1), Assert.Null);
                player.Screenshot($"search-row-of-{count}-at-its-end-{width}x{height}");
            },
            MatchScreens.Sized(width, height) with
            {
                Variant = $"{width}x{height}-{count}",
            }
        );

    /// <summary>More cards than the chosen row shows places at once, as the largest look at the top of the deck puts back.</summary>
    private const int PutBack = 5;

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
                var row = window.PileContents.CardsOnAnchors().OfType<EntityComponent>().Select(CardFrames.FaceOnScreen).ToList();
                Assert.Equal(PlainRevealed, row.Count);
                var panel = CardFrames.QuadOnScreen(window.SceneObject.FindChild("Window/Face/Layout/Panel")!.Transform);
                var middle = (row.Min(card => card.XMin) + row.Max(card => card.XMax)) / 2f;
                Assert.InRange(middle, panel.Center.X - row[0].Width / 10f, panel.Center.X + row[0].Width / 10f);
                AssertReadableApart(row, CardFrames.FaceOnScreen(source), width, height);
                AssertClearOfThePlayersCorner(window, width, height);
                AssertTheSourceIsNamed(player, window, source, [.. row, CardFrames.FaceOnScreen(source)], width, height);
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
                wholeOrClear(CardFrames.FaceOnScreen(board.Entities.Player1Zones.ActiveVexling!.Children[0]), "the active card");
                foreach (var token in new[] { board.Provider.player1ZOToken, board.Provider.player1BROLMToken })
                    wholeOrClear(
                        CardFrames.WidgetOnScreen(token.SceneObject.FindChild("Face/Ready")!.GetComponentInChildren<Widget>()!),
                        "a power token"
                    );
                player.Click("Done");
                player.WaitUntil(() => !window.Exists);
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>The narrowest card on which a player still reads its name, hit points and attacks without zooming it.</summary>
    private const float ReadableCardWidth = 90f;

    private const int PlainRevealed = 4;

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

    /// <summary>
    /// The window's panel, whose lower corners lie nearest the camera and so widest on the screen, ends clear of the player's corner.
    /// </summary>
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
    /// The number of each shown place of an ordered choice reads on a disc against the left edge of the card on that place, as large
    /// as the window's other words, inside the panel, over none of the window's cards and clear of the glow around every other chosen
    /// card. The chosen cards are given in the order of their places, from the first.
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
        foreach (var (number, index) in numbers.Select((number, index) => (number, index)))
        {
            var place = index + 1;
            Assert.True(number.SceneObject.ActiveInHierarchy, $"place {place} shows no number at {width}x{height}");
            Assert.Equal(place.ToString(System.Globalization.CultureInfo.InvariantCulture), number.Text);
            var box = CardFrames.WordsOnScreen(number);
            var shown = number.SceneObject.FindChild("Disc");
            Assert.NotNull(shown);
            var disc = CardFrames.QuadOnScreen(shown.Transform);
            Assert.True(box.Height >= TypeSize.Body * scale, $"The number of place {place} is {box.Height:0} px tall at {width}x{height}.");
            Assert.True(disc.Contains(box.Center), $"The number {box} stands off its disc {disc} at {width}x{height}.");
            Assert.True(
                panel.Contains(disc.Min) && panel.Contains(disc.Max),
                $"The number's disc {disc} runs out of the panel {panel} at {width}x{height}."
            );
            Assert.All(cards, card => Assert.False(card.Overlaps(box), $"The number {box} lies over {card} at {width}x{height}."));
            if (index < chosen.Count)
            {
                var gap = CardFrames.Gap(disc, chosen[index]);
                Assert.True(
                    gap < Space.Small * scale && disc.Center.X < chosen[index].XMin,
                    $"The number's disc {disc} stands {gap:0.#} px off the left edge of its card {chosen[index]} at {width}x{height}."
                );
            }
            foreach (var card in chosen.Where((_, other) => other != index))
            {
                var reach = card.Width * GlowReachOfCardWidth;
                var glow = Rect.FromEdges(card.XMin - reach, card.YMin - reach, card.XMax + reach, card.YMax + reach);
                Assert.False(glow.Overlaps(disc), $"The number {disc} lies in the glow of another chosen card {card} at {width}x{height}.");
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
    /// The info panel in the margin left of the board, or in the band above it, which tells what the window shows, keeps a gap of the
    /// look's spacing from the window's panel, whose left edge leans outward toward the player.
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
        // Where the board grows into a tall window's bands the panel stands in the band above the board, and so above the window.
        if (bottom - corners.Max(corner => corner.Y) >= gap)
            return;
        foreach (var y in new[] { Math.Clamp(bottom, low.Y, high.Y), Math.Clamp(top, low.Y, high.Y) })
            Assert.True(
                edgeAt(y) - right >= gap,
                $"The info panel ends at {right:0} and the window's panel begins at {edgeAt(y):0}, at {y:0} px up, at {width}x{height}."
            );
    }
}
