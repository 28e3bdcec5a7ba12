using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using CreatureCard = Quib.Content.Cards.CreatureCard;

namespace Quib.Journeys.Match;

/// <summary>A match given up before its first turn, while what the opening brought still waits to be played on the board.</summary>
public sealed class ConcessionJourneys
{
    private const int MatchSeed = 5;
    private const string DeckName = "Lamplight Vigil";

    // The player's hand is dealt again, and the window that shows the hands shuffled back would wait for Done; conceded while the toss
    // still plays, the defeat comes without it.
    [Fact]
    public void A_match_conceded_during_the_coin_toss_ends_in_defeat_at_once_without_the_redealt_hands_waiting_for_done() =>
        Journey.Play(
            player =>
            {
                player.Stage.StartServer(options => options with { MatchSeed = MatchSeed });
                player.SignIn("Wren");
                player.Click("Versus");
                player.WaitUntilShown("Your decks");
                player.Click(DeckName);
                player.Click("Play");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, 60f);
                player.WaitUntil(() => Selection.Get().CurrentChoice is CoinFlipChoiceNode, 60f);
                var server = player.Stage.Server;
                var own = player.OwnSide();
                server.Change(() => NoBasicOnTop(own().Deck));
                player.AnswerTheOpeningChoices();
                player.WaitUntil(() => server.Change(() => own().Hand.Count) > 0);
                Assert.Equal(1, server.Change(() => own().Mulligans));

                var provider = PlaymatProvider.Find();
                Assert.False(provider.mulliganRevealArea.Exists());
                player.Click("Concede");
                player.Click(Target.Inside("Dialog", "Confirm"));
                var module = provider.view.EndOfGameModule!;
                // The playback of the deal runs on to the defeat, and the hands shuffled back are never put up to wait for Done.
                var handsShown = false;
                player.WaitUntil(
                    () =>
                    {
                        handsShown |= provider.mulliganRevealArea.Exists();
                        return module.CurrentAnimation is EOGAnimationController_VictoryDefeat;
                    },
                    20f,
                    "the defeat shows"
                );
                Assert.False(handsShown);
                Assert.True(((EOGAnimationController_VictoryDefeat)module.CurrentAnimation!).isDefeat);
                Assert.False(provider.mulliganRevealArea.Exists());
                player.Wait(1f);
                // The game is over, so the choice of the starter that was still open asks nothing above the banner.
                AssertNothingAsksToAct();
                Assert.False(player.Sees(L.LT(MatchPrompts.Active)!));
                player.Screenshot("conceded-during-the-toss");
                player.WaitUntilShown("Done", seconds: 60f);
                player.Click("Done");
                player.WaitUntil(() => SceneLoader.ActiveScene != SceneNames.Playmat, 60f);
            },
            new JourneyOptions { ScreenFolder = "match" }
        );

    /// <summary>Over the result no choice is open any more, and the prompt's strip, with whatever it asked, is put away.</summary>
    private static void AssertNothingAsksToAct()
    {
        Assert.Null(Selection.Get().CurrentOffer);
        Assert.True(JuxPromptListener.Find().promptController.GetBool(JuxPromptListener.HiddenParameter));
    }

    /// <summary>Puts a hand's worth of cards that are no basic creatures on top of the deck, so that the first hand is dealt again.</summary>
    private static void NoBasicOnTop(List<GameCard> deck)
    {
        var others = deck.Where(card => card.Card is not CreatureCard { Stage: Quib.enums.VexlingStage.Basic })
            .Take(Game.HandSize)
            .ToList();
        deck.RemoveAll(others.Contains);
        deck.AddRange(others);
    }
}
