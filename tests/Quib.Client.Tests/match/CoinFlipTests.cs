/*
 * Plays coin flip commands on a fully built playmat and checks the coins' counts, the words under
 * them, the log and the coin left on a card. Board sets up the managers, the signed-in user, a
 * match between two players and the scene, and returns the provider whose state the tests read.
 * Each test then runs a command to its end before looking. In the results, 0 is heads and 1 is
 * tails.
 */
using Quib.Client.Tests.playmat;

namespace Quib.Client.Tests.match;

public sealed class CoinFlipTests : ThemedFixture
{
    [Fact]
    public void Flips_come_faster_down_to_a_floor()
    {
        // Each delay is 0.9 of the one before, never under 0.3: the sixth would be 0.5 * 0.9^5 =
        // 0.295, so it is held at 0.3.
        Assert.Equal(
            [0.5f, 0.45f, 0.405f, 0.3645f, 0.32805f, 0.3f, 0.3f],
            MultipleCoinFlipEffectCommand.Delays(7).Select(delay => MathF.Round(delay, 5))
        );
    }

    [Fact]
    public void Several_coins_land_one_after_the_other_on_the_players_coin_and_are_counted()
    {
        var provider = Board();

        var flips = new MultipleCoinFlipEffectCommand(
            new MultipleCoinFlipWithContextEffect { Results = [0, 1, 0], Source = MatchStates.Id(10) }
        );
        Run(flips);

        Assert.Equal((2, 1), (provider.player1Coin.Heads, provider.player1Coin.Tails));
        Assert.Equal((0, 0), (provider.player2Coin.Heads, provider.player2Coin.Tails));
        Assert.True(flips.Success);
    }

    /// <summary>Each count beside the coin stands over a word that agrees with it, in Russian by the count's last digits.</summary>
    [Theory]
    [InlineData(new[] { 0, 1, 0 }, "Орла", "Решка")]
    [InlineData(new[] { 1 }, "Орлов", "Решка")]
    [InlineData(new[] { 0, 0, 0, 0, 0, 1, 1 }, "Орлов", "Решки")]
    [InlineData(new[] { 0 }, "Орёл", "Решек")]
    public void The_words_under_the_counts_agree_with_them(int[] results, string heads, string tails)
    {
        // The locale and its texts are set before the board is built, so that the labels are made
        // and filled in Russian.
        TextLocalization.CurrentLocale = TextLocalization.Locale.ru_RU;
        AddTextsOf("ru_RU");
        var provider = Board();

        Run(
            new MultipleCoinFlipEffectCommand(new MultipleCoinFlipWithContextEffect { Results = [.. results], Source = MatchStates.Id(10) })
        );

        // Two heads take "Орла" and five take "Орлов", as does zero; one tail takes "Решка", two
        // "Решки" and none "Решек".
        Assert.Equal((heads, tails), (provider.player1Coin.headsLabel.Text, provider.player1Coin.tailsLabel.Text));
    }

    [Fact]
    public void A_flip_on_the_card_leaves_the_board_coins_and_the_log_alone_and_keeps_its_coin_on_the_first_target()
    {
        var provider = Board();
        var flip = new MultipleCoinFlipEffectCommand(
            new MultipleCoinFlipWithContextEffect
            {
                Results = [1],
                Source = MatchStates.Id(10),
                Targets = [MatchStates.Id(10)],
            }
        );
        // This switch sends the flip to the card: the board's coins stay at zero, the log stays
        // empty, and the coin object is kept in TemporaryEffectDisplayObjects.
        flip.SetCreateTemporaryEffect(true);

        Run(flip);

        Assert.Equal((0, 0), (provider.player1Coin.Heads, provider.player1Coin.Tails));
        Assert.Empty(provider.gameLog.Entries);
        var kept = Assert.Single(provider.TemporaryEffectDisplayObjects);
        // The single result is 1, tails, so the animator's heads flag must be off.
        Assert.False(kept.GetComponentInChildren<Animator>()!.GetBool(CoinFlipEffectCommand.HeadsParameter));
    }

    /// <summary>
    /// The order matters: managers and user come first, then a frame, then the match setup and the
    /// scene, and after one more frame the provider can be looked up and its model filled.
    /// </summary>
    private PlaymatProvider Board()
    {
        GameText.Start();
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        Managers.AddComponent<MessageCenterBehaviour>();
        Managers.AddComponent<GameQueueManager>();
        Managers.AddComponent<InputManager>();
        Managers.WithContentManagers();
        // The effects read the signed-in player's preferences.
        Managers.AddComponent<JuxPrefFormatter>();
        Managers
            .GetComponent<FHWDataManager>()!
            .Add(
                new UserModel
                {
                    Account = new() { AccountID = MatchStates.Player1, Attributes = new() },
                    ServerSessionInfo = new() { AccountID = MatchStates.Player1 },
                }
            );
        Step();
        var game = new GameID(Guid.NewGuid());
        Managers
            .GetComponent<FHWDataManager>()!
            .Add(new MatchSetupModel { MatchInfo = new(game, [MatchStates.Player1, MatchStates.Player2], [], default, GameType.PVPGame) });
        MatchStates.AddMatchSceneManagers(Managers);
        PlaymatScene.Build().Spawn();
        Step();
        var provider = PlaymatProvider.Find();
        // The entities and player 1's account are put into the model by hand, since no game state
        // message is played here.
        provider.model!.matchEntities = MatchEntities.Create(MatchStates.Player1, MatchStates.EmptyBoard());
        provider.model.player1Account = MatchStates.Player1;
        return provider;
    }
}
