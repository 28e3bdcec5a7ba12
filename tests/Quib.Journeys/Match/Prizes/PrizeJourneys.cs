/*
 * Plays the prize pile through its board states: places open to be filled, face-up prizes looked
 * at and paged, and a pile long enough to move the next button. Each journey opens its own
 * scripted board, changes the entities or offers a choice in the server's words, then acts as the
 * player and checks what shows. Where a choice is offered, the list returned by the offer fills as
 * answers are sent, so it tells whether the client has answered yet. Waits stand between an action
 * and its check because the board changes over several frames.
 */
using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Match;

public sealed class PrizeJourneys
{
    /// <summary>On the darkened board, right of the laid-out prizes.</summary>
    private static Vector2 Beside => new(Screen.Width * 0.85f, Screen.Height * 0.45f);

    /// <summary>
    /// Drives the grid directly, with no choice offered, so the looks of an open, a filled and a
    /// cleared place are checked apart from dragging and answering.
    /// </summary>
    [Fact]
    public void The_prize_places_a_choice_may_fill_glow_with_their_numbers_and_a_filled_one_looks_chosen() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var zones = board.Entities.Player1Zones;
                ScriptedBoard.Reveal(board.Entities, zones.PrizePile!);
                var grid = board.Provider.prizePilePresentArea.GetComponent<SlotAssociatedAreaRenderRequester>()!;

                // Two prizes have been taken: their places are open to the cards the player is to put back.
                board.Provider.prizePresentBlackout.SetBool(ViewerFlags.On, true);
                // The layout is switched on twice, on the animator and on the grid itself, before
                // the slots are set up; the end of the journey undoes the animator's part.
                grid.GetComponent<Animator>()!.SetBool(PrizeTags.HorizontalLayout, true);
                grid.SetHorizontal(true);
                // Four cards and two open places make up the six. Places count from zero while
                // their labels count from one, so 1 and 4 are read on screen as 2 and 5.
                grid.InitializeSlots([.. zones.PrizePile!.Children.Take(4)], [1, 4], [1, 4]);
                player.Wait(0.5f);
                Assert.True(player.Sees("2") && player.Sees("5"));
                Assert.True(grid.prizeSlotDropTarget[1].hintRenderer.strongHint.ActiveInHierarchy);

                grid.AddCard(1, zones.Hand!.Children[0]);
                player.Wait(0.5f);
                Assert.True(grid.prizeSlotDropTarget[1].hintRenderer.selectedHint.ActiveInHierarchy);
                player.Screenshot("prize-places");

                // Clearing comes before the layout and the blackout are switched off; the last
                // check needs the hints of the places to have gone with them.
                grid.ClearHorizontalContents();
                grid.GetComponent<Animator>()!.SetBool(PrizeTags.HorizontalLayout, false);
                board.Provider.prizePresentBlackout.SetBool(ViewerFlags.On, false);
                player.Wait(0.5f);
                // Place 4 was never filled, so its hint has to disappear through the clearing and
                // not because a card covered it.
                Assert.False(grid.prizeSlotDropTarget[4].hintRenderer.SceneObject.ActiveInHierarchy);
            },
            MatchScreens
        );

    /// <summary>
    /// Goes the whole way from the offer through two drags to the answer, and checks that filling a
    /// place sends nothing by itself.
    /// </summary>
    [Fact]
    public void Hand_cards_dragged_into_the_empty_prize_places_lie_there_under_their_numbers_and_are_sent_by_the_next_button() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var prizes = mine.PrizePile!;
                // Two prizes have gone, from the second and the fifth places; two cards of the hand are to fill them.
                foreach (var taken in prizes.Children.TakeLast(2).ToList())
                    board.Entities.Remove(taken.EntityID);
                // The last two cards were removed, yet the gaps are 1 and 4: this attribute, not
                // the order of the children, says which places are empty. The four cards left
                // belong to 0, 2, 3 and 5.
                board.Entities.ModifyAttribute(prizes.EntityID, A.EmptySlots.Factory([1, 4]));
                // Copied into a list before any drag, so that both cards stay the same ones
                // whatever happens to the hand's children.
                var cards = mine.Hand!.Children.Take(2).ToList();
                var sent = SlotChoice(prizes, cards).Offer();
                var factory = Finder.FindOrThrow<JuxSelectionNodeCommandFactory>();
                // The offer is taken up over some frames; dragging starts once the drop command is
                // idle and has its toggle.
                player.WaitUntil(() => factory.CurrentCommand is PrizeSlotDropSelectionCommand { InIdle: true, Toggle: not null });
                var grid = board.Provider.prizePilePresentArea.GetComponent<SlotAssociatedAreaRenderRequester>()!;
                player.Wait(1f);
                player.Screenshot("prize-places-to-fill");

                // PrizeNumber counts from zero like the slots of the choice, so this is the second
                // place.
                player.Drag(ScriptedMatchSteps.ClickableCard(cards[0]), Target.With<PrizePileDropTarget>(place => place.PrizeNumber == 1));
                player.WaitUntil(() => grid.Contents.Contains(cards[0]));
                player.Wait(0.5f);
                Assert.True(grid.prizeSlotDropTarget.First(place => place.PrizeNumber == 1).hintRenderer.selectedHint.ActiveInHierarchy);
                // One of the two cards is placed and the choice is still open; the answer waits
                // for the next button.
                Assert.Empty(sent);
                player.Screenshot("prize-place-filled");

                player.Drag(ScriptedMatchSteps.ClickableCard(cards[1]), Target.With<PrizePileDropTarget>(place => place.PrizeNumber == 4));
                player.WaitUntil(() => grid.Contents.Contains(cards[1]));
                player.Wait(0.5f);
                player.Screenshot("prize-places-filled");
                player.Click("NextButton");
                player.WaitUntil(() => sent.Count == 1);
                // The quotes make the match cover the whole identifier as it is written in the
                // answer.
                Assert.Contains($"\"{cards[0].EntityID}\"", sent[0]);
                Assert.Contains($"\"{cards[1].EntityID}\"", sent[0]);
            },
            MatchScreens
        );

    /// <summary>A choice of cards for the empty places of the player's prize pile, as the server words it.</summary>
    private static SelectionWithTargetsRequired SlotChoice(EntityComponent prizes, List<EntityComponent> cards)
    {
        // Each card becomes a key with an empty list: cards a and b give "a":[],"b":[].
        var candidates = string.Join(",", cards.Select(card => $"\"{card.EntityID}\":[]"));
        // Three dollar signs make three braces an interpolation, so of the four around the
        // candidates the outer one is a literal brace of the JSON object. The slots must agree
        // with the empty places the journey has set on the pile.
        var step = $$$"""
            {"name":"SlotAssociatedEntityListTargetInformation","targetPrompt":"match.prompt.prizeslots",
             "targetSlots":{"target":"{{{prizes.EntityID}}}","slots":[1,4]},"slotCandidates":{{{{candidates}}}},"choices":[]}
            """;
        // Four dollar signs let the three closing braces at the end stand as plain JSON. The step
        // goes in as the single entry listed under the pile's identifier, and a null result throws
        // here instead of failing later in the offer.
        return JSON.Deserialize<SelectionWithTargetsRequired>(
                $$$$"""
                {"name":"SelectionWithTargetsRequired","value":{"gameID":"00000000-0000-4000-8000-00000000ca11","counter":2,
                 "offerLength":60,"forced":true,"ignoreFirst":true,"targetMap":{"{{{{prizes.EntityID}}}}":[{{{{step}}}}]}}}
                """
            ) ?? throw new InvalidOperationException("The choice did not read.");
    }

    /// <summary>
    /// Looking at prizes is no choice and sends no answer; the view is followed through the click
    /// handler of each pile and the command it holds while open.
    /// </summary>
    [Fact]
    public void The_player_looks_at_face_up_prizes_pages_a_long_pile_and_puts_them_back() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var prizes = board.Entities.Player1Zones.PrizePile!;
                var handler = board.Provider.P1PrizeClickHandler!;
                var (forward, backward) = (handler.IncrementButton!, handler.DecrementButton!);
                // An open turn puts End turn on the board, so that its hiding during the view and
                // its return afterwards can be checked.
                ChoiceSteps.AttackTurn(board.Entities).Offer();
                player.WaitUntilShown("End turn");

                // Face down, the prizes keep their secret: a click shows nothing.
                player.Click(handler);
                player.Wait(0.5f);
                // No command means the click did not even begin a view.
                Assert.Null(handler.cmd);

                // An effect has turned the six prizes face up: a click lays them out in two rows over the darkened board.
                ScriptedBoard.Reveal(board.Entities, prizes);
                player.Wait(0.3f);
                player.Click(handler);
                player.WaitUntil(() => handler.PrizesDisplayed);
                player.Wait(0.5f);
                Assert.False(player.Sees(forward.Button.Path), "six prizes fit at once");
                Assert.False(player.Sees("End turn"), "the next button keeps away while the prizes are looked at");
                player.Screenshot("prize-view");

                player.ClickAt(Beside);
                // The command stays on the handler after the view closes, so its completion can be
                // waited for.
                player.WaitUntil(() => handler.cmd!.Completed);
                Assert.False(handler.PrizesDisplayed);
                player.WaitUntilShown("End turn");
                player.Wait(0.3f);
                player.Screenshot("prize-view-closed");

                // A pile that has grown past the grid pages by rows.
                ScriptedBoard.AddCards(board.Entities, prizes, ScriptedBoard.Basics.Take(9));
                player.Wait(0.5f);
                player.Click(handler);
                // Fifteen cards now lie in the pile, six and nine more. The view opens on its
                // first page, so there is a way forward but none back.
                player.WaitUntil(() => handler.PrizesDisplayed && player.Sees(forward.Button.Path));
                Assert.False(player.Sees(backward.Button.Path));
                player.Wait(0.3f);
                player.Screenshot("prize-view-long");

                player.Click(forward.Button);
                // One press moves the index from 0 by ShiftAmount, and the press back must bring
                // it to 0 again, where the backward button goes.
                player.WaitUntil(() => handler.CurrentPrizeIndex == PrizePieces.ShiftAmount && player.Sees(backward.Button.Path));
                player.Wait(0.5f);
                player.Screenshot("prize-view-paged");

                player.Click(backward.Button);
                player.WaitUntil(() => handler.CurrentPrizeIndex == 0 && !player.Sees(backward.Button.Path));

                player.ClickAt(Beside);
                player.WaitUntil(() => handler.cmd!.Completed);
                Assert.False(player.Sees(forward.Button.Path));

                // The opponent's face-up prizes open the same way, named as theirs.
                var theirs = board.Provider.P2PrizeClickHandler!;
                ScriptedBoard.Reveal(board.Entities, board.Entities.Player2Zones.PrizePile!);
                player.Wait(0.3f);
                player.Click(theirs);
                player.WaitUntil(() => theirs.PrizesDisplayed);
                player.WaitForText("Opponent's prizes");
                player.Wait(0.3f);
                player.Screenshot("prize-view-opponent");
                player.ClickAt(Beside);
                player.WaitUntil(() => theirs.cmd!.Completed);
                player.WaitUntilGone("Opponent's prizes");
            },
            MatchScreens
        );

    /// <summary>
    /// The button's place is read from its parent, before the choice, during it and after it.
    /// </summary>
    [Fact]
    public void A_choice_of_prizes_from_a_pile_longer_than_a_row_moves_the_next_button_to_its_lower_place_until_it_ends() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var prizes = board.Entities.Player1Zones.PrizePile!;
                var smoosher = board.Provider.GetComponentInChildren<NextButtonSmoosher>()!;
                // Compares the parent anew at each call, so the same check serves before, during
                // and after the choice.
                bool lowered() => smoosher.nextButton.Transform.Parent == smoosher.smooshedAnchor;
                // Checked first, so that finding the button lowered later proves that the long
                // pile moved it.
                Assert.False(lowered());

                // Nine prizes lie out in a grid taller than the button's usual place leaves room for.
                ScriptedBoard.AddCards(board.Entities, prizes, ScriptedBoard.Basics.Take(3));
                player.Wait(0.5f);
                var sent = PrizeSteps.PrizePick(board.Entities).Offer();
                var factory = Finder.FindOrThrow<JuxSelectionNodeCommandFactory>();
                player.WaitUntil(() => factory.CurrentCommand is PrizeCardSelectionCommand { InIdle: true });
                Assert.True(lowered());
                player.Screenshot("prize-pick-long");

                player.TakePrizes();
                // The answer and the button's return are awaited together, so the journey does not
                // depend on which comes first.
                player.WaitUntil(() => sent.Count == 1 && !lowered());
            },
            MatchScreens
        );
}
