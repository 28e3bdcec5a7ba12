/*
 * Plays a person's handling of cards on a scripted board: opening the active creature's menu,
 * choosing cards in a search window, and dragging or clicking hand cards into play. Journeys offer
 * a selection, act on it with the pointer, and in most cases read the replies gathered in the list
 * that the offer returns. An empty list shows that nothing was sent, and a first entry is searched
 * for the chosen entity ids. The turns for hand cards are written as JSON by TrainerTurn and
 * BenchTurn and deserialized, so a journey starts from the same message shape that those two
 * methods spell out.
 */
using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

public sealed class HandJourneys
{
    /// <summary>Open mat between the two benches, where no card lies, so that only the shield can take the click.</summary>
    private static readonly Vector2 BesideTheCards = new(0.36f, 0.42f);

    /// <summary>
    /// Covers the way back out of the menu: the click beside the card must clear the displayed
    /// entity, disable the shield and send nothing, and the offer must still stand afterwards,
    /// which opening the same menu a second time proves.
    /// </summary>
    [Fact]
    public void A_click_on_the_active_creature_pulls_it_forward_with_its_buttons_and_a_click_beside_it_sends_it_back() =>
        Journey.Play(
            player =>
            {
                var ((_, _, provider), active, sent) = player.OfferTheAttackTurn();
                var attacks = ChoiceSteps.CardOf(active).Attacks.ToList();

                // The first attack's name serves as the sign that the menu is open, and its
                // disappearance below as the sign that it has closed.
                player.OpenTheMenuOf(active, attacks[0].Name);
                Assert.Same(active.Composition, provider.abilitySelectArea.DisplayedEntity);
                Assert.True(provider.cancelClickShield.Enabled, "the shield waits for a click beside the card");
                player.Wait(0.5f);
                player.Screenshot("pulled-forward");

                // The position is kept as fractions and scaled to the window, so a window of 1000
                // by 500 would be clicked at (360, 210).
                player.ClickAt(new Vector2(Screen.Width * BesideTheCards.X, Screen.Height * BesideTheCards.Y));
                player.WaitUntilGone(attacks[0].Name);
                player.WaitUntil(() => provider.abilitySelectArea.DisplayedEntity is null);
                Assert.False(provider.cancelClickShield.Enabled);
                Assert.Empty(sent);
                player.Wait(0.5f);
                player.Screenshot("sent-back");

                // The offer is where it started: the same card opens its menu again.
                player.OpenTheMenuOf(active, attacks[0].Name);
            },
            MatchScreens
        );

    /// <summary>
    /// The search asks for exactly one card, least and most both being 1, so Done has to stay
    /// disabled until a card is chosen. Scrolling comes before the choice to show that the row
    /// moves without choosing anything by itself.
    /// </summary>
    [Fact]
    public void A_search_opens_the_reveal_window_whose_row_scrolls_and_whose_chosen_card_is_sent_once_done_is_enabled() =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard();
                var cards = ScriptedBoard.Basics.Take(RevealedCards).ToList();
                var shown = ScriptedBoard.AddCards(match.Entities, match.Entities.Player1Zones.Deck!, cards);
                var sent = ChoiceSteps.Search(match.Entities.Player1Zones.Player!.EntityID, shown, cards, most: 1, least: 1).Offer();
                // The area may be null before the window opens, so the pattern tests for that
                // first and then asks whether the object exists. The window is read into a local
                // after this wait, not before.
                player.WaitUntil(() => match.Provider.selectionRevealArea is { } opened && opened.Exists);
                var window = match.Provider.selectionRevealArea!;
                player.Wait(1f);
                Assert.IsType<CompositeRevealSelectionCommand>(Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand);
                Assert.False(window.DoneButton.IsEnabled, "nothing is chosen yet");
                player.Screenshot("deck-search-played");

                // The index is read first and compared with one more, so the step does not depend
                // on where the row starts.
                var first = window.PileContents.GetCurrentIndex();
                player.Click("PileRight");
                player.WaitUntil(() => window.PileContents.GetCurrentIndex() == first + 1);
                player.Wait(0.5f);
                player.Click(Target.With<SelectionRevealObject>(card => card.Card == shown[2]));
                player.WaitUntil(() => window.DoneButton.IsEnabled);
                player.Wait(0.5f);
                player.Screenshot("reveal-window-chosen");

                player.Click("Done");
                player.WaitUntil(() => sent.Count == 1);
                // The brackets and quotes belong to the check: they match a list holding this one
                // id, so a reply with a second card in the same list would not pass.
                Assert.Contains($"[\"{shown[2].EntityID}\"]", sent[0]);
                player.WaitUntil(() => !window.Exists);
                Assert.False(match.Model.revealOpen);
            },
            MatchScreens
        );

    /// <summary>
    /// Follows the order of two chosen cards from the clicks to the reply: a then b as clicked, b
    /// then a after the drag, and the same after the look at the board. The reply must carry that
    /// last order, so each check rests on the step before it.
    /// </summary>
    [Fact]
    public void Two_cards_chosen_in_a_search_swap_by_a_drag_outlast_a_look_at_the_board_and_are_sent_in_the_order_shown() =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard();
                var cards = ScriptedBoard.Basics.Take(RevealedCards).ToList();
                var shown = ScriptedBoard.AddCards(match.Entities, match.Entities.Player1Zones.Deck!, cards);
                var sent = ChoiceSteps.Search(match.Entities.Player1Zones.Player!.EntityID, shown, cards, most: 2, least: 1).Offer();
                player.WaitUntil(() => match.Provider.selectionRevealArea is { } opened && opened.Exists);
                var window = match.Provider.selectionRevealArea!;
                // The window can exist before its row is filled, so the journey waits for all six
                // cards before it looks for those on screen.
                player.WaitUntil(() => window.PileContents.GetContents().Count == RevealedCards);
                player.Wait(1f);
                // Finds a card's view by its entity and not by its place, so the same helper
                // serves for the card in the row and, later, among the chosen ones.
                Target revealed(EntityComponent card) => Target.With<SelectionRevealObject>(view => view.Card == card);
                // The row scrolls, so some of the six cards may be out of sight. The journey takes
                // the first two that are shown and can be pointed at, and fails on the index if
                // fewer than two are.
                var onScreen = shown.Where(card => revealed(card).Candidates().Any(Sight.IsShown)).ToList();
                var (a, b) = (onScreen[0], onScreen[1]);

                // The window's own cards never pop out under a resting pointer.
                player.Hover(revealed(a));
                // A check that something does not happen needs time in which it could: the pointer
                // rests for 2.5 seconds before the journey concludes that no card popped out.
                player.Wait(2.5f);
                Assert.False(JuxCardMozzer.IsMozzing(), "a card of the window does not pop out");

                player.Click(revealed(a));
                player.WaitUntil(() => window.SelectedArea.GetContents().Count == 1);
                player.Wait(0.5f);
                player.Click(revealed(b));
                // One card would already satisfy this search, whose least is 1, so the count of
                // two is awaited along with the enabled button.
                player.WaitUntil(() => window.SelectedArea.GetContents().Count == 2 && window.DoneButton.IsEnabled);
                player.Wait(0.5f);
                Assert.Equal([a, b], window.SelectedArea.GetContents().Select(stack => stack.entities[0]));

                // The second chosen card dropped on the first changes places with it.
                player.Drag(revealed(b), revealed(a));
                player.WaitUntil(() => window.SelectedArea.GetContents()[0].entities[0] == b);
                player.Wait(0.5f);
                player.Screenshot("search-chosen-swapped");

                // A look at the board and back leaves the choice as it was.
                player.Click("Show board");
                player.WaitUntilGone("Done");
                Assert.True(match.Model.playmatShownDuringReveal);
                player.Wait(0.5f);
                player.Screenshot("search-board-shown");
                player.Click("Back to cards");
                player.WaitUntilShown("Done");
                Assert.False(match.Model.playmatShownDuringReveal);
                Assert.Equal([b, a], window.SelectedArea.GetContents().Select(stack => stack.entities[0]));
                Assert.Empty(sent);

                player.Click("Done");
                player.WaitUntil(() => sent.Count == 1);
                // The ids are matched as one piece of text with b first, so a reply that held both
                // cards in the order of the clicks would fail.
                Assert.Contains($"[\"{b.EntityID}\",\"{a.EntityID}\"]", sent[0]);
            },
            MatchScreens
        );

    /// <summary>
    /// Both searches add this many cards to the deck, and the second also waits for the row to hold
    /// as many.
    /// </summary>
    internal const int RevealedCards = 6;

    /// <summary>
    /// Three ways of letting a card go, in turn: over the hand, where nothing may be sent, then on
    /// the bench by a drag, and then on the bench by two clicks with a second card and a new offer.
    /// </summary>
    [Fact]
    public void A_hand_card_is_benched_by_drag_and_by_click_click_and_a_drop_over_the_hand_sends_it_home_with_nothing_sent() =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard();
                var hand = match.Entities.Player1Zones.Hand!.Children;
                var bench = match.Provider.benchTransform.SceneObject;
                var card = hand[^1];
                var sent = BenchTurn(match, card).Offer();
                player.Wait(0.3f);

                using (var frames = new CardFrames(player, card.EntityID))
                {
                    // The drag runs sideways by an eighth of the window's width, 160 pixels in one
                    // 1280 wide, with no upward part, so the card is let go while still over the
                    // hand.
                    player.DragBy(Target.With<DraggableObject>(draggable => draggable.Card == card), new Vector2(-Screen.Width / 8f, 0f));
                    player.Wait(1f);
                    // Called ahead of the end of the using block, before the frames are read. The
                    // block disposes the recorder again, so Dispose has to bear a second call.
                    frames.Dispose();
                    // From where it was let go, the farthest from where it lay, the card glides home rather than appearing there.
                    var place = frames.Frames[0].Centre;
                    // The release is found from the recording itself. If the distances from the
                    // first frame run 0, 80, 160, 90, 0, the third frame is the farthest, and the
                    // glide is checked from there to the end, leaving out the way outward.
                    var letGo = frames.Frames.MaxBy(seen => Vector2.Distance(seen.Centre, place))!.Frame;
                    new CardWay(
                        frames.Frames.Where(seen => seen.Frame >= letGo).Select(seen => (seen.Frame, seen.Centre)),
                        "The card let go over the hand"
                    ).AssertGlides();
                }
                Assert.Empty(sent);
                player.Screenshot("hand-drop-on-nothing");

                player.Drag(Target.With<DraggableObject>(draggable => draggable.Card == card), bench);
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains($"\"{card.EntityID}\"", sent[0]);
                Assert.Contains($"\"{match.Entities.Player1Zones.Bench!.EntityID}\"", sent[0]);

                // The server's move of the played card would end its drag; the scripted board has no server.
                Finder.FindOrThrow<JuxClickAndDragPile>().ForceDragEnd();
                var second = hand[^2];
                // The variable now holds the list of the second offer, so the count of 1 awaited
                // below belongs to the second card and not to the one dragged before.
                sent = BenchTurn(match, second).Offer();
                player.Wait(0.3f);
                player.Click(Target.With<ClickableObject>(clickable => clickable.Card == second));
                // The first click has to have picked the card up before the bench is clicked;
                // otherwise the second click would have no card to put down.
                player.WaitUntil(() => Finder.FindOrThrow<JuxClickAndDragPile>().DragInProgress);
                player.Wait(0.3f);
                player.Screenshot("hand-card-picked-up");
                player.Click(bench);
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains($"\"{second.EntityID}\"", sent[0]);
            },
            MatchScreens
        );

    /// <summary>
    /// Runs once for each release point. Neither is a target named by the offer, so the reply has
    /// to come from the release over the board itself.
    /// </summary>
    [Theory]
    [InlineData("middle")]
    [InlineData("side")]
    public void An_item_that_names_no_target_is_played_when_it_is_let_go_anywhere_over_the_board(string where) =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard();
                var item = Quib
                    .Content.Catalog.Load()
                    .Cards.OfType<Quib.Content.Cards.TrainerCard>()
                    .First(card => card.Kind == TrainerTypes.Item);
                var card = ScriptedBoard.AddTrainer(match.Entities, match.Entities.Player1Zones.Hand!, item);
                var sent = TrainerTurn(card).Offer();
                player.Wait(0.5f);

                // The middle of the board, between the two active spots, or the
                // empty table beside the bench: nothing lies there to drop on.
                var offset =
                    where == "middle" ? new Vector2(0f, Screen.Height * 0.4f) : new Vector2(Screen.Width * 0.3f, Screen.Height * 0.25f);
                // Any value but "middle" takes the side offset. In a window of 1000 by 800 the
                // card moves by (0, 320) for the middle and by (300, 200) for the side.
                player.DragBy(Target.With<DraggableObject>(draggable => draggable.Card == card), offset);
                player.WaitUntil(() => sent.Count == 1, 10f);
                Assert.Contains($"\"{card.EntityID}\"", sent[0]);
                player.Wait(0.5f);
                player.Screenshot($"item-played-from-the-{where}");
            },
            MatchScreens
        );

    /// <summary>A turn whose actions play the items, which ask for nothing more, as the server words it.</summary>
    internal static SelectionWithTargetsAndActionsRequired TrainerTurn(params EntityComponent[] cards)
    {
        // The query is deferred and gives each action a new Guid when it runs. string.Join below
        // runs it once; a second enumeration would yield other action ids for the same cards.
        var actions = cards.Select(card =>
            $$$"""
                {"entityID":"{{{card.EntityID}}}","selectableAction":{"actionID":"{{{Guid.NewGuid()}}}",
                   "description":"{{{SelectionWire.Actions.PlayTrainer}}}","selectionType":"{{{SelectionWire.Kinds.Play}}}"},
                   "targetInfoLst":[]}
                """
        );
        // Three dollar signs make triple braces the holes, so the single braces of the JSON stand
        // as written. The text closes the inner value object, and the brace added after it closes
        // the outer one. Without cards the target map is an empty list.
        var body =
            $$$"""
                {"name":"SelectionWithTargetsAndActionsRequired","value":{"gameID":"00000000-0000-4000-8000-00000000ca11","counter":7,
                 "offerLength":60,
                 "targetType":"Turn","forced":false,"targetMap":[{{{string.Join(",", actions)}}}]}
                """ + "}";
        return JSON.Deserialize<SelectionWithTargetsAndActionsRequired>(body)
            ?? throw new InvalidOperationException("The turn did not read.");
    }

    [Fact]
    public void A_card_carried_over_a_creature_that_may_take_it_passes_in_front_of_the_creature_as_it_swells() =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard();
                var hand = match.Entities.Player1Zones.Hand!.Children;
                var creature = match.Entities.Player1Zones.Bench!.Children[2];
                var card = hand[^1];
                // The creature's id takes the place of the bench as the single valid target, so
                // carrying the card over that creature is what the turn allows.
                BenchTurn(match, card, creature.EntityID).Offer();
                player.Wait(0.3f);

                var drag = Finder.FindOrThrow<JuxClickAndDragPile>();
                player.Carry(
                    Target.With<DraggableObject>(draggable => draggable.Card == card),
                    Target.With<ClickableObject>(clickable => clickable.Card == creature)
                );
                // The command is null while the card is over no target, hence the conditional
                // access. The picture is taken while the card is still held, and the drop follows
                // it because letting go would end the state being shown.
                player.WaitUntil(() => drag.CardBounceOnTargetCommand?.Target == creature);
                player.Wait(0.5f);
                player.Screenshot("drag-over-swelled");
                player.Drop();
            },
            MatchScreens
        );

    /// <summary>A turn whose one action plays the card onto a place, by default the bench, its step as the server words it.</summary>
    internal static SelectionWithTargetsAndActionsRequired BenchTurn(ScriptedMatch match, EntityComponent card, EntityID? onto = null)
    {
        // Without a given place the player's own bench is the target. The id goes into a list of
        // one valid target with both the number and the minimum to select at 1, so the step asks
        // for exactly that place.
        var bench = onto ?? match.Entities.Player1Zones.Bench!.EntityID;
        var body =
            $$$"""
                {"name":"SelectionWithTargetsAndActionsRequired","value":{"gameID":"00000000-0000-4000-8000-00000000ca11","counter":7,
                 "offerLength":60,
                 "targetType":"Turn","forced":false,"targetMap":[{"entityID":"{{{card.EntityID}}}",
                  "selectableAction":{"actionID":"{{{Guid.NewGuid()}}}",
                   "description":"{{{SelectionWire.Actions.PlayCreature}}}","selectionType":"{{{SelectionWire.Kinds.Play}}}"},
                   "targetInfoLst":[{"name":"{{{SelectionWire.Kinds.EntityList}}}","selected":true,"validTargets":["{{{bench}}}"],
                    "numberToSelect":1,"minimumToSelect":1,"forced":true}]}]}
                """ + "}";
        // A body that deserializes to null stops the journey here with a clear message, instead of
        // failing later when the turn is offered.
        return JSON.Deserialize<SelectionWithTargetsAndActionsRequired>(body)
            ?? throw new InvalidOperationException("The turn did not read.");
    }
}
