using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>A knockout is followed by taking a prize, on the match board as the server sends it.</summary>
public sealed class PrizeTakingJourneys
{
    /// <summary>The taken card, known at the top of its lift, has turned over and lies face up for a moment before it goes.</summary>
    private const float TurnedOverSeconds = 0.45f;

    [Fact]
    public void After_a_knockout_the_prizes_are_laid_out_one_click_takes_one_and_it_turns_over_on_its_way_into_the_hand() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var entities = board.Entities;
                var (mine, theirs) = (entities.Player1Zones, entities.Player2Zones);
                var victim = theirs.ActiveVexling!.Children[0];
                var knockout = board.KnockOutOpponentsActive();
                player.WaitUntil(() => knockout.Completed, 15f);
                Assert.Equal(victim, theirs.Discard!.Children[^1]);

                // The server asks for a prize: the six lie face down over the darkened board, with a way to look at the board.
                var prizes = mine.PrizePile!.Children.ToList();
                var sent = PrizeSteps.PrizePick(entities).Offer();
                var factory = Finder.FindOrThrow<JuxSelectionNodeCommandFactory>();
                player.WaitUntil(() => factory.CurrentCommand is PrizeCardSelectionCommand { InIdle: true }, 10f);
                var present = board.Provider.prizePilePresentArea.GetComponent<SlottedGridLayout>()!;
                Assert.Equal(prizes, present.Contents);
                Assert.True(player.Sees("Show board"));
                player.Wait(0.4f);
                Assert.Equal(JuxPromptListener.positionTriggerPrizes, JuxPromptListener.Find().temp);
                player.Screenshot("prize-choice");
                // The whole of Show board stands clear of the prizes, so that it hides no corner of the lower-left one.
                var showBoard = player.WaitUntilShown("Show board");
                var button = (showBoard.GetComponentInParent<ImageButton>()?.SceneObject ?? showBoard)
                    .GetComponentsInChildren<Widget>()
                    .Select(CardFrames.WidgetOnScreen)
                    .MaxBy(box => box.Width * box.Height);
                foreach (var prize in prizes)
                {
                    var box = CardFrames.BoxOnScreen(prize.EntityID);
                    Assert.False(button.Overlaps(box), $"Show board {button} lies over the prize {box}.");
                }

                // The player looks at the board underneath and comes back to the prizes; the button's middle, where a player aims,
                // lies clear of the prizes, so that the press shows the board instead of taking the prize under it.
                player.ClickAt(Sight.PointOf(player.WaitUntilShown("Show board"))!.Value);
                player.WaitUntilShown("Back to cards");
                Assert.True(SelectionUtils.Find().PrizeSelectHidden);
                Assert.False(board.Provider.prizePilePresentArea.ActiveInHierarchy);
                player.Click("Back to cards");
                player.WaitUntilShown("Show board");
                Assert.True(board.Provider.prizePilePresentArea.ActiveInHierarchy);

                // One click takes it: the answer names the card and nothing else is asked.
                var taken = Assert.Single(player.TakePrizes());
                Assert.Equal(prizes[0].EntityID, taken);
                var answer = Assert.Single(sent);
                Assert.Contains(taken.ToString(), answer, StringComparison.Ordinal);
                Assert.Null(Selection.Get().CurrentChoice);

                // The server's taking: the card lifts, turns over as the creature it is, and flies into the hand; the rest go back.
                var card = ScriptedBoard.Basics[2];
                var draw = player.DrawPrizes(board, (taken, card));
                player.Wait(TurnedOverSeconds);
                Assert.False(EntityUtil.IsHand(entities[taken].Parent), "the taken card is shown before it goes");
                player.Screenshot("prize-taken");
                player.WaitUntil(() => draw.Completed, 15f);
                Assert.Equal(taken, mine.Hand!.Children[^1].EntityID);
                Assert.Equal(prizes.Skip(1), mine.PrizePile.Children);
                Assert.True(present.IsEmpty());
                Assert.False(board.Provider.prizePresentBlackout.GetBool(PrizeTags.BlackoutParameter));
                Assert.False(player.Sees("Show board"));
                player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 10f);
                player.Wait(0.5f);
                player.Screenshot("prize-in-hand");

                // The match goes on: the next offer is open on the board.
                var turn = ChoiceSteps.AttackTurn(entities).Offer();
                player.WaitUntil(() => Selection.Get().CurrentChoice is not null, 5f);
                Assert.Empty(turn);
            },
            MatchScreens
        );

    [Fact]
    public void A_knockout_worth_two_prizes_takes_them_by_two_clicks_and_the_next_button_and_both_turn_over_into_the_hand() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var knockout = board.KnockOutOpponentsActive();
                player.WaitUntil(() => knockout.Completed, 15f);

                var sent = PrizeSteps.PrizePick(board.Entities, take: 2).Offer();
                // The first click chooses a prize and asks for the second; the chosen one looks chosen.
                var factory = Finder.FindOrThrow<JuxSelectionNodeCommandFactory>();
                player.WaitUntil(() => factory.CurrentCommand is PrizeCardSelectionCommand { InIdle: true }, 10f);
                var first = mine.PrizePile!.Children[3].EntityID;
                player.Wait(0.3f);
                player.Click(Target.With<ClickableObject>(card => card.Model?.EntityID == first));
                player.WaitUntil(() => ((IEntityListSelection)Selection.Get().CurrentChoice!).PreviousSelections.Contains(first));
                Assert.Empty(sent);
                player.Wait(0.3f);
                player.Screenshot("prize-one-of-two-chosen");
                var taken = player.TakePrizes();
                Assert.Equal(first, taken[0]);

                Assert.Equal(2, taken.Count);
                var answer = Assert.Single(sent);
                Assert.All(taken, prize => Assert.Contains(prize.ToString(), answer, StringComparison.Ordinal));
                var draw = player.DrawPrizes(board, (taken[0], ScriptedBoard.Basics[3]), (taken[1], ScriptedBoard.Basics[5]));
                player.WaitUntil(() => draw.Completed, 20f);
                Assert.Equal(taken, mine.Hand!.Children.TakeLast(2).Select(card => card.EntityID));
                Assert.Equal(Quib.LocalServer.Rules.Game.Prizes - 2, mine.PrizePile!.Children.Count);
                Assert.All(taken, prize => Assert.True(board.Entities[prize].Introduced));
            },
            MatchScreens
        );

    [Fact]
    public void Against_the_computer_a_knockout_between_turns_offers_the_prizes_and_the_one_taken_reaches_the_server_and_the_hand() =>
        Journey.Play(
            player =>
            {
                // The deal is seeded: the player's bench is left empty, so a deal by chance could let the computer's turn after the
                // knockout take the player's only creature and end the match.
                player.Stage.StartServer(options => options with { MatchSeed = MatchSeed });
                player.SignIn("Wren");
                player.EnterPracticeMatch();
                player.BeginByHand();
                var model = PlaymatProvider.Find().model!;
                var entities = model.matchEntities!;
                player.PlayUntil(() => Playmat.MatchSteps.IsOwnTurn(model), 120f);

                // The opponent's active creature is poisoned with its last ten hit points: the poison knocks it out between turns.
                var server = player.Stage.Server;
                var gameId = (Guid)MatchContext.CurrentGameID;
                server.Change(() =>
                {
                    var game = server.Service<MatchList>().Find(gameId)!.Game;
                    var foe = game.Sides[ComputerSeat];
                    if (foe.Bench.Count == 0)
                        game.Move(foe.Deck.First(GameFlow.IsBasic), Zone.Bench);
                    Conditions.Add(game, foe.Active!, SpecialConditions.Poisoned);
                    game.SetDamage(foe.Active!, Lasting.MaxHitPoints(game, foe.Active!) - PoisonDamage);
                });
                var victim = entities.Player2Zones.ActiveVexling!.Children[0].EntityID;
                player.Wait(0.5f);
                player.Click(NextButton);
                // The help of the poison comes up as the turn ends: the poison's damage plays beside it, its knockout once it is read.
                player.WaitForText(L.LT(ConditionKeys.PoisonedHintTitle)!, 20f);
                Assert.True(player.ReadTheReminder(), "the help of the poison had a button to close it");
                player.WaitUntil(() => EntityUtil.IsDiscard(entities[victim].Parent), 30f);

                var taken = Assert.Single(player.TakePrizes());
                player.WaitUntil(() => EntityUtil.IsHand(entities[taken].Parent), 20f);
                Assert.True(
                    server.Change(() =>
                        server.Service<MatchList>().Find(gameId)!.Game.Sides[1 - ComputerSeat].Hand.Any(card => card.Id == (Guid)taken)
                    ),
                    "the server has the taken prize in the player's hand"
                );
                Assert.Equal(Quib.LocalServer.Rules.Game.Prizes - 1, entities.Player1Zones.PrizePile!.Children.Count);
                Assert.True(entities[taken].Introduced);

                // The match goes on: the computer brings out a new active creature and plays its turn.
                player.WaitUntil(() => entities.Player2Zones.ActiveVexling!.Children.Count == 1, 30f);
                player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 20f);
                player.Wait(0.5f);
                player.Screenshot("prize-taken-in-match");
                player.PlayUntil(() => Playmat.MatchSteps.IsOwnTurn(model), 120f);
            },
            MatchScreens
        );

    private const int ComputerSeat = 1;

    /// <summary>A deal whose next computer turn leaves the player's active creature standing.</summary>
    private const int MatchSeed = 1;

    /// <summary>The board's next button, whose words change with the choice: done, end turn or cancel.</summary>
    private const string NextButton = "NextButton";

    /// <summary>What a poisoned creature takes between two turns.</summary>
    private const int PoisonDamage = 10;
}
