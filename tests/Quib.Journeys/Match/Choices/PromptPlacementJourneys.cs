/*
 * Plays scripted boards at several screen sizes and checks where the prompt strip stands while a
 * choice is open, both by the placement trigger that the prompt listener holds and by where things
 * are on the screen. Each journey opens a board, offers a choice, waits for its question to show
 * and the board to settle, and then measures. An offer hands back a list that fills as answers are
 * sent, so a click on an offered card or button is confirmed by its count reaching one. Where
 * another question follows, the old one must be gone first, since the same words may be asked
 * again.
 */
using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>The prompt strip moves out of the way of the cards that a choice offers.</summary>
public sealed class PromptPlacementJourneys
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_prompt_stands_at_the_top_above_a_row_of_choices_and_at_the_bottom_clear_of_the_opponents_bench(int width, int height) =>
        Journey.Play(
            player =>
            {
                // The 1280 wide run keeps the bare screenshot name and the others add their size,
                // so the first placement gives "prompt-at-top" and "prompt-at-top-1920x1080".
                var size = width == 1280 ? "" : $"-{width}x{height}";
                var (_, entities, _) = player.OpenScriptedBoard();
                var bench = entities.Player1Zones.Bench!.Children.ToList();
                var theirBench = entities.Player2Zones.Bench!.Children.ToList();
                // The last two rows share one step kind and differ only in whose bench is offered,
                // so they show that the owner of the cards decides between the place above the
                // choices and the bottom of the screen.
                var placements = new (string Step, List<EntityComponent> Cards, string Placement, string Screen)[]
                {
                    (SelectionWire.Kinds.EntityList, bench, JuxPromptListener.positionTriggerDefault, "prompt-at-top"),
                    ("AlignedEntityListTargetInformation", bench, JuxPromptListener.positionTriggerBonus, "prompt-above-choices"),
                    ("AlignedEntityListTargetInformation", theirBench, JuxPromptListener.positionTriggerBottomScreen, "prompt-at-bottom"),
                };
                foreach (var (step, cards, placement, screen) in placements)
                {
                    var sent = ChoiceSteps.Pick(step, MatchPrompts.Target, cards, 1, 1).Offer();
                    player.WaitUntilShown("Choose a target.");
                    // The pointer rests on empty board beside the active creatures, where it raises no card.
                    InputQueue.Post(new MouseMoved(new Vector2(Screen.Width * 0.62f, Screen.Height * 0.5f)));
                    player.Wait(0.8f);
                    Assert.Equal(placement, JuxPromptListener.Find().temp);
                    // However high the strip stands, the opponent's hand along the top edge stays in sight below or above it.
                    var strip = Sight.PointOf(Sight.Matching("Choose a target.").First())!.Value;
                    // The strip's height is given for a screen 720 high, so it is scaled to the
                    // real one: by 1.5 at 1080, and by about 1.07 at 768.
                    var scale = Screen.Height / 720f;
                    foreach (var card in entities.Player2Zones.Hand!.Children)
                    {
                        var shown = Sight.PointOf(CardFrames.Drawn(card.EntityID)!.SceneObject)!.Value;
                        // Only the distance in height between the two points counts, whichever is
                        // higher: it must exceed half the scaled strip. The card's own height is
                        // not part of this sum.
                        Assert.True(
                            MathF.Abs(shown.Y - strip.Y) > PromptStripTemplates.StripHeight / 2f * scale,
                            $"{screen}: {shown} under {strip}"
                        );
                    }
                    player.Screenshot(screen + size);

                    player.Click(Target.With<ClickableObject>(card => card.Model == cards[0]));
                    player.WaitUntil(() => sent.Count == 1);
                    Assert.Contains($"\"{cards[0].EntityID}\"", sent[0]);
                    // The next round waits for the same words, and would take this prompt for its
                    // own if it were still up.
                    player.WaitUntilGone("Choose a target.");
                }
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>
    /// The strip is checked in three situations on one board, one after the other, so each question
    /// but the last is answered before the next is offered.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_prompt_at_the_top_covers_none_of_the_opponents_hand_bench_deck_discard_or_prizes(int width, int height) =>
        Journey.Play(
            player =>
            {
                var size = $"-{width}x{height}";
                var board = player.OpenScriptedBoard();
                var bench = board.Entities.Player1Zones.Bench!.Children.ToList();

                // A question of the game's own, asked in the strip's usual place.
                var asked = ChoiceSteps.ButtonChoice("""{"id":"match.choice.option1"},{"id":"match.choice.option2"}""").Offer();
                player.WaitUntilShown("Choose one.");
                player.Wait(1f);
                Assert.Equal(JuxPromptListener.positionTriggerDefault, JuxPromptListener.Find().temp);
                AssertClearOfTheOpponentsCards(board, "Choose one.");
                // Kept while the first question is still up, as the measure for the question that
                // a bench card asks at the end.
                var usual = StripOnScreen();
                player.Screenshot("prompt-clear-of-the-foe" + size);
                player.Click("The first");
                player.WaitUntil(() => asked.Count == 1);
                player.WaitUntilGone("Choose one.");

                // Above a row of the player's own cards to choose from.
                var picked = ChoiceSteps.Pick("AlignedEntityListTargetInformation", MatchPrompts.Target, bench, 1, 1).Offer();
                player.WaitUntilShown("Choose a target.");
                InputQueue.Post(new MouseMoved(new Vector2(Screen.Width * 0.62f, Screen.Height * 0.5f)));
                player.Wait(1f);
                Assert.Equal(JuxPromptListener.positionTriggerBonus, JuxPromptListener.Find().temp);
                AssertClearOfTheOpponentsCards(board, "Choose a target.");
                player.Click(Target.With<ClickableObject>(card => card.Model == bench[0]));
                player.WaitUntil(() => picked.Count == 1);
                player.WaitUntilGone("Choose a target.");

                // Beside a bench card that stands forward to ask its own question.
                player.OfferAChoiceFromTheBench(board);
                player.Wait(1f);
                Assert.Equal(JuxPromptListener.positionTriggerEntity, JuxPromptListener.Find().temp);
                AssertClearOfTheOpponentsCards(board, "Choose one.");
                // It asks where every question at the top is asked, not lower across the board's far edge.
                Assert.Equal(usual.YMin, StripOnScreen().YMin, 1f);
                player.Screenshot("prompt-beside-a-card-clear-of-the-foe" + size);
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>The strip's panel, without its shadow, overlaps no card of the opponent's that is drawn on the board.</summary>
    private static void AssertClearOfTheOpponentsCards(ScriptedMatch board, string question)
    {
        var strip = StripOnScreen();
        var zones = board.Entities.Player2Zones;
        var cards = new[] { zones.Hand, zones.Bench, zones.Deck, zones.Discard, zones.PrizePile }
            .SelectMany(pile => pile!.Children)
            .ToList();
        var checkedCards = 0;
        foreach (var card in cards)
        {
            // A card with no drawn view, or whose view gives no side to measure, has no box on the
            // screen and is passed over without being counted.
            if (CardFrames.Drawn(card.EntityID) is not { } view || CardFrames.SideOf(view) is not { } side)
                continue;
            checkedCards++;
            var box = new ScreenRect(side.Box);
            // Two boxes overlap only when they do so both across and in height. The comparisons
            // are strict, so edges that just touch pass: a strip ending at 700 is clear of a card
            // beginning at 700.
            Assert.False(
                strip.XMin < box.XMax && box.XMin < strip.XMax && strip.YMin < box.YMax && box.YMin < strip.YMax,
                $"The prompt \"{question}\" ({strip}) covers the opponent's card {card.EntityID} in {card.Parent?.EntityName} ({box})"
            );
        }
        // Without this count the check would pass with nothing compared, had every card been
        // passed over.
        Assert.True(checkedCards > 0, "None of the opponent's cards is drawn on the board.");
    }

    /// <summary>The strip's panel on the screen, without its shadow.</summary>
    private static ScreenRect StripOnScreen() =>
        RayUtil.WidgetScreenRect(JuxPromptListener.Find().promptController.SceneObject.FindChild("Strip/Background")!.Transform);

    /// <summary>
    /// The foe's active card is given three energy cards and the choice is among those, so the card
    /// itself has to come forward before one can be picked.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_foe_card_lifted_to_choose_among_its_energy_shows_its_name_and_hit_points_below_the_prompt(int width, int height) =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenScriptedBoard();
                var foe = entities.Player2Zones.ActiveVexling!.Children[0];
                var energy = ScriptedBoard.AttachEnergies(entities, foe, 3);
                player.Wait(0.5f);
                var sent = ChoiceSteps.Pick(SelectionWire.Kinds.EntityList, MatchPrompts.Target, energy, 1, 1).Offer();
                player.WaitUntilShown("Choose a target.");
                // The foe's card is lifted toward the camera with its energy beside it, as an attack that takes one asks.
                player.Wait(1.5f);
                // The offer may have lifted the card by itself; it is clicked only when it is not
                // already the one displayed.
                if (provider.abilitySelectArea.DisplayedEntity != foe.Composition)
                    player.Click(Target.With<ClickableObject>(card => card.Model == foe));
                player.WaitUntil(() => provider.abilitySelectArea.DisplayedEntity == foe.Composition);
                InputQueue.Post(new MouseMoved(new Vector2(Screen.Width * 0.62f, Screen.Height * 0.5f)));
                player.Wait(1f);

                var strip = Sight.PointOf(Sight.Matching("Choose a target.").First())!.Value;
                // Height on the screen grows upward, so the strip's lower edge is its middle less
                // half its scaled height. It has to be at or above the card's highest point, and
                // touching is allowed.
                var stripBottom = strip.Y - PromptStripTemplates.StripHeight / 2f * (Screen.Height / 720f);
                var card = CardFrames.FaceOnScreen(foe);
                Assert.True(
                    stripBottom >= card.YMax,
                    $"The prompt reaches down to {stripBottom}, over the lifted card's top at {card.YMax}."
                );
                player.Screenshot("prompt-over-a-lifted-foe" + (width == 1280 ? "" : $"-{width}x{height}"));

                // Answering with one of the energy cards shows that they can still be clicked
                // beside the lifted card.
                player.Click(Target.With<ClickableObject>(pip => pip.Model == energy[0]));
                player.WaitUntil(() => sent.Count == 1);
            },
            MatchScreens.Sized(width, height)
        );
}
