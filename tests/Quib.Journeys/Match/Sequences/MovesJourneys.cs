using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Match.SequenceSteps;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>The sequences that move cards between places, played on the match board as the server sends them.</summary>
public sealed class MovesJourneys
{
    [Fact]
    public void Searched_knocked_out_retreating_and_shuffled_cards_fly_their_own_ways() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var entities = board.Entities;
                var (mine, theirs) = (entities.Player1Zones, entities.Player2Zones);

                // A card searched out of the deck is shown face up on its way to the hand.
                var searched = ScriptedBoard.AddCards(entities, mine.Deck!, [ScriptedBoard.Basics[3]])[0];
                board.KnowEveryCard();
                var search = SequenceSteps.PlaySequence(
                    SequenceNames.GroupedMove,
                    new RevealCardToAllCommand(new RevealCardToAllEffect { EntityID = (Guid)searched.EntityID, Return = true }),
                    Move(searched, mine.Hand!, mine.Hand!.Children.Count)
                );
                player.WaitUntil(() => board.Provider.multiPresentArea.AllEntities.Contains(searched));
                player.Wait(0.3f);
                player.Screenshot("searched-card-shown");
                player.WaitUntil(() => search.Completed);
                Assert.Same(mine.Hand, searched.Parent);

                // The opponent's active creature is knocked out, and a benched one comes forward.
                var fallen = theirs.ActiveVexling!.Children[0];
                var knockout = SequenceSteps.PlaySequence(
                    SequenceNames.Knockout,
                    Move(fallen, theirs.Discard!, theirs.Discard!.Children.Count)
                );
                player.WaitUntil(() => board.Provider.knockoutPile.Contains(fallen));
                player.Wait(0.2f);
                player.Screenshot("knockout-flight");
                player.WaitUntil(() => knockout.Completed);
                Assert.Same(theirs.Discard, fallen.Parent);
                Assert.Contains(board.Provider.gameLog.Entries, entry => entry.Knockout);

                var promoted = theirs.Bench!.Children[0];
                var replace = SequenceSteps.PlaySequence(SequenceNames.ReplaceActive, Move(promoted, theirs.ActiveVexling!, 0));
                player.Wait(0.15f);
                player.Screenshot("new-active");
                player.WaitUntil(() => replace.Completed);
                Assert.Same(theirs.ActiveVexling, promoted.Parent);

                // A coin flipped over the new active creature lands, rests, and is taken away.
                var flip = new CoinFlipEffectCommand(promoted.EntityID, heads: true, destroyEffectOnCompletion: true);
                flip.Execute();
                var coin = flip.Effect!.GetComponentInChildren<JuxCoinEffect>()!;
                Assert.False(coin.Player1);
                player.WaitUntil(() => coin.Flipping);
                player.Wait(0.3f);
                player.Screenshot("card-coin");
                player.WaitUntil(() => flip.Completed);
                Assert.True(coin.Flipped);

                // The player's active creature retreats and a benched one takes its place.
                var retreating = mine.ActiveVexling!.Children[0];
                var stepping = mine.Bench!.Children[0];
                var retreat = SequenceSteps.PlaySequence(
                    SequenceNames.Retreat,
                    Named(SequenceDataKeys.RetreatingKey, retreating),
                    Named(SequenceDataKeys.NewActiveKey, stepping),
                    Move(retreating, mine.Bench!, 0),
                    Move(stepping, mine.ActiveVexling!, 0)
                );
                player.WaitUntil(() => retreat.Completed);
                Assert.Same(mine.ActiveVexling, stepping.Parent);
                Assert.Same(mine.Bench, retreating.Parent);
                player.Screenshot("retreated");

                // An evolved creature loses its top card to the hand.
                ScriptedBoard.Beneath(entities, stepping, 1);
                var under = stepping.Children[0];
                board.KnowEveryCard();
                var devolve = SequenceSteps.PlaySequence(
                    SequenceNames.Devolve,
                    Named(SequenceDataKeys.Devolved, stepping),
                    Named(SequenceDataKeys.RemainingVexlingKey, under),
                    Move(under, mine.ActiveVexling!, 0),
                    Move(stepping, mine.Hand!, mine.Hand!.Children.Count)
                );
                player.Wait(0.2f);
                player.Screenshot("devolve");
                player.WaitUntil(() => devolve.Completed);
                Assert.Same(mine.ActiveVexling, under.Parent);
                Assert.Same(mine.Hand, stepping.Parent);

                // The whole hand goes back into the deck, which shuffles.
                var hand = mine.Hand!.Children.ToList();
                var shuffle = SequenceSteps.PlaySequence(
                    SequenceNames.HandShuffledAndMovedToDeck,
                    [
                        .. hand.Select((card, index) => Move(card, mine.Deck!, mine.Deck!.Children.Count + index)),
                        new ShuffledCommand(new Shuffled { GameID = board.Model.gameID, EntityID = (Guid)mine.Deck!.EntityID }),
                    ]
                );
                player.Wait(0.6f);
                player.Screenshot("hand-shuffle");
                player.WaitUntil(() => shuffle.Completed);
                Assert.Empty(mine.Hand!.Children);
                player.Wait(0.5f);
                player.Screenshot("hand-shuffled");

                // The server no longer counts the player in: a dialog says so, and its button leads back to sign in.
                new PlayerNotInGameCommand(new PlayerNotInGame()).Execute();
                player.WaitUntilShown("The match is over for you");
                Assert.True(Finder.FindOrThrow<FHWDataManager>().Get(GameResultModel.Name) is GameResultModel { LostMatch: true });
                player.Screenshot("not-in-game");
                player.Click("OK");
                player.WaitUntil(() => SceneLoader.ActiveScene != SceneNames.Playmat);
            },
            MatchScreens
        );

    [Fact]
    public void A_press_cuts_short_the_pause_of_a_searched_card_shown_face_up_on_its_way() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var searched = ScriptedBoard.AddCards(board.Entities, mine.Deck!, [ScriptedBoard.Basics[3]])[0];
                board.KnowEveryCard();
                var search = SequenceSteps.PlaySequence(
                    SequenceNames.GroupedMove,
                    new RevealCardToAllCommand(new RevealCardToAllEffect { EntityID = (Guid)searched.EntityID, Return = true }),
                    Move(searched, mine.Hand!, mine.Hand!.Children.Count)
                );
                var present = board.Provider.multiPresentArea;
                player.WaitUntil(() => present.AllEntities.Contains(searched));
                // Presses beside the board, one after another, send the card on as soon as it has come to rest face up, well before its
                // pause would be over; it still lands in the hand.
                var shown = Clock.Time;
                while (present.AllEntities.Contains(searched) && Clock.Time - shown < 2f * PauseSeconds)
                {
                    player.ClickAt(new Vector2(1180f, 470f));
                    player.Stage.Step();
                }
                Assert.True(Clock.Time - shown < PauseSeconds, $"the card stayed {Clock.Time - shown} s in spite of the presses");
                player.WaitUntil(() => search.Completed);
                Assert.Same(mine.Hand, searched.Parent);
            },
            MatchScreens
        );

    /// <summary>How long a searched card rests face up when nobody presses.</summary>
    private const float PauseSeconds = 1.5f;
}
