using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Match.ChoiceSteps;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>
/// The window in which a trainer puts the top cards of the deck back in an order of the player's choosing: headed as a put-back, and
/// fitted to what it shows once every card has its place, its first place marked as the top of the deck.
/// </summary>
public sealed class PutBackWindowJourneys
{
    private const int TopCards = 3;

    /// <summary>
    /// A trainer that looks at the top three cards of the deck and has them put back: the window asks for that in the player's
    /// language, and once all three stand on their numbered places the panel ends a margin above the trainer beside it, with the
    /// prompt just over the trainer, where no empty stretch of panel is left of the row that held them. A card taken back opens the
    /// panel out again around the row, and its place brings it back down.
    /// </summary>
    [Theory]
    [InlineData("en_US", 1024, 768)]
    [InlineData("en_US", 1280, 720)]
    [InlineData("en_US", 1920, 1080)]
    [InlineData("ru_RU", 1024, 768)]
    [InlineData("ru_RU", 1280, 720)]
    [InlineData("ru_RU", 1920, 1080)]
    public void Once_every_card_of_a_put_back_has_its_place_the_window_ends_just_above_the_trainer_beside_it(
        string locale,
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard(inRussian: locale == "ru_RU");
                var trainer = ScriptedBoard.AddTrainer(board.Entities, board.Entities.Player1Zones.Hand!, ScriptedBoard.FirstItem);
                var (shown, offer) = SearchOfTheDeck(
                    board,
                    TopCards,
                    searcher: trainer.EntityID,
                    most: TopCards,
                    least: TopCards,
                    ordered: true,
                    prompt: MatchPrompts.Arrange
                );
                board.KnowEveryCard();
                var (window, _) = OpenTheWindowOf(player, board, offer);
                player.WaitUntil(() => board.Provider.targetSelectArea.DisplayedEntity == trainer.Composition, 10f);
                player.WaitUntilShown(locale == "ru_RU" ? "Верните эти карты, первую наверх." : "Put these cards back, the first on top.");
                player.WaitUntil(TurnSteps.IsStill, 10f);
                var scale = MathF.Min(width / 1280f, height / 720f);
                var full = panelOf(window);
                var prompt = CardFrames.WordsOnScreen(window.PromptLabel);

                player.ChooseEachInTurn(window, shown);
                player.Screenshot($"put-back-placed-{locale}-{width}x{height}");
                var fitted = panelOf(window);
                var words = CardFrames.WordsOnScreen(window.PromptLabel);
                var beside = CardFrames.FaceOnScreen(trainer);
                var chosen = shown.Select(CardFrames.FaceOnScreen).ToList();
                Assert.True(fitted.YMax < full.YMax, $"The panel {fitted} ends no lower than while the row held cards {full}.");
                Assert.True(words.YMax < prompt.YMin, $"The prompt {words} stands where it stood over the row {prompt}.");
                Assert.True(
                    fitted.Contains(words.Min) && fitted.Contains(words.Max),
                    $"The prompt {words} runs out of the panel {fitted}."
                );
                foreach (var card in chosen.Append(beside))
                    Assert.False(card.Overlaps(words), $"The prompt {words} lies over a card {card}.");
                // The prompt stands over the trainer with no more room between them than two lines of its own words.
                Assert.InRange(words.YMin - beside.YMax, 0f, 2f * words.Height);
                Assert.True(fitted.YMax - words.YMax < 2f * words.Height, $"The panel {fitted} reaches far past the prompt {words}.");
                Assert.True(fitted.YMax > beside.YMax, $"The trainer {beside} stands out of the panel {fitted}.");
                // The first place says that its card goes on top of the deck, over that card and clear of every other word and card.
                var tops = window
                    .SelectedArea.SelectionEmptySlots.Select(place =>
                        place.GetComponentInChildren<DropIndicatorRenderer>(includeInactive: true)!
                    )
                    .Select(indicator => indicator.topLabel!)
                    .Where(label => label.SceneObject.ActiveInHierarchy)
                    .ToList();
                var top = CardFrames.WordsOnScreen(Assert.Single(tops));
                Assert.Equal(locale == "ru_RU" ? "Верх колоды" : "Top of the deck", tops[0].Text);
                Assert.InRange(top.Center.X, chosen[0].XMin, chosen[0].XMax);
                var gap = Space.Small * scale;
                foreach (var (what, box) in chosen.Append(beside).Select(card => ("a card", card)).Append(("the prompt", words)))
                    Assert.True(
                        CardFrames.Gap(top, box) >= gap,
                        $"The words over the first place {top} stand within {gap:0} px of {what} {box}."
                    );
                var source = CardFrames.WordsOnScreen(window.SourceLabel!);
                Assert.True(CardFrames.Gap(top, source) >= gap, $"The words over the first place {top} crowd the trainer's name {source}.");
                Assert.True(top.YMin > chosen[0].YMax, $"The words over the first place {top} stand no higher than its card {chosen[0]}.");

                player.TakeBackInTheWindow(window, shown[^1]);
                player.WaitUntil(TurnSteps.IsStill, 10f);
                player.Wait(0.5f);
                var taken = CardFrames.FaceOnScreen(shown[^1]);
                Assert.True(
                    full.Contains(taken.Min) && full.Contains(taken.Max),
                    $"The card taken back {taken} stands out of the panel {full}."
                );
                Assert.Equal(prompt, CardFrames.WordsOnScreen(window.PromptLabel));
                player.Screenshot($"put-back-one-taken-back-{locale}-{width}x{height}");
            },
            MatchScreens.Sized(width, height) with
            {
                Variant = $"{locale}-{width}x{height}",
            }
        );

    /// <summary>
    /// A put-back of more cards than the row shows at once: a card clicked leaves its place empty while the pointer stays over the
    /// row, so that a second quick click on the same spot chooses nothing rather than the card that would have closed up into it.
    /// Once the pointer leaves the row, the row closes up and the next card stands where the first stood.
    /// </summary>
    [Fact]
    public void A_second_quick_click_where_a_card_was_taken_chooses_no_card_that_closed_up_under_the_pointer() =>
        Journey.Play(
            player =>
            {
                const int cards = 7;
                var board = player.OpenScriptedBoard();
                var trainer = ScriptedBoard.AddTrainer(board.Entities, board.Entities.Player1Zones.Hand!, ScriptedBoard.FirstItem);
                var (_, offer) = SearchOfTheDeck(
                    board,
                    cards,
                    searcher: trainer.EntityID,
                    most: cards,
                    least: cards,
                    ordered: true,
                    prompt: MatchPrompts.Arrange
                );
                board.KnowEveryCard();
                var (window, _) = OpenTheWindowOf(player, board, offer);
                player.WaitUntil(() => board.Provider.targetSelectArea.DisplayedEntity == trainer.Composition, 10f);
                player.WaitUntil(TurnSteps.IsStill, 10f);
                var row = window.PileContents;
                var middle = Array.IndexOf(row.CardsOnAnchors(), MiddleOfTheRow(window));
                var first = MiddleOfTheRow(window);
                var next = row.GetContents()[row.GetCurrentIndex() + middle + 1].entities[0];

                player.ChooseInTheWindow(window, first);
                var spot = Mouse.Position;
                player.WaitUntil(TurnSteps.IsStill, 10f);
                // The other cards stay where they stood, the next one still beside the empty place.
                Assert.Null(row.CardsOnAnchors()[middle]);
                Assert.Equal(next, row.CardsOnAnchors()[middle + 1]);
                Assert.False(CardFrames.FaceOnScreen(next).Contains(spot), "The next card stands under the pointer.");
                player.ClickAt(spot);
                player.Wait(0.5f);
                player.Screenshot("put-back-place-held-under-the-pointer");
                Assert.Equal(new[] { first }, window.SelectedArea.GetContents().SelectMany(stack => stack.entities));
                Assert.Null(row.CardsOnAnchors()[middle]);

                player.Hover("ShowBoard");
                player.WaitUntil(() => row.CardsOnAnchors()[middle] == next, 5f);
                player.WaitUntil(TurnSteps.IsStill, 10f);
                var landed = CardFrames.FaceOnScreen(next);
                Assert.True(landed.Contains(spot), $"The next card {landed} has not closed up onto the spot {spot} the first one left.");
                player.ChooseInTheWindow(window, next);
                Assert.Equal(new[] { first, next }, window.SelectedArea.GetContents().SelectMany(stack => stack.entities));
            },
            MatchScreens
        );

    private static Rect panelOf(SelectionRevealArea window) =>
        CardFrames.QuadOnScreen(window.SceneObject.FindChild("Window/Face/Layout/Panel")!.Transform);
}
