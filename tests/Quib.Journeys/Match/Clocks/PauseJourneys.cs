using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>The server holds the game on a prompt of its own, or starts it again in sudden death.</summary>
public sealed class PauseJourneys
{
    [Fact]
    public void A_pause_shows_the_servers_prompt_and_holds_the_game_until_the_next_button_is_pressed() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var pause = new PauseOnPromptCommand(
                    new PauseOnPromptEffect { Prompt = new LocalizableTextVariables("match.prompt.turn"), DoPause = true }
                );
                pause.Execute();
                player.WaitUntilShown("Your turn.");
                player.Wait(2f);
                Assert.False(pause.Completed);
                Assert.True(board.Provider.PausedOnPrompt);
                player.Screenshot("pause");

                player.Click("Done");
                player.WaitUntil(() => pause.Completed);
                Assert.False(board.Provider.PausedOnPrompt);
                player.WaitUntilGone("Your turn.");
            },
            MatchScreens
        );

    /// <summary>
    /// While the other person takes a prize, chooses a new active creature, chooses from a window of their own cards or makes another
    /// choice after a hit that knocks out, the prompt line says so in the game's language, and the game goes on at once rather than
    /// waiting for a click.
    /// </summary>
    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void The_prompt_line_says_what_the_opponent_chooses_in_the_games_language(string locale) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard(inRussian: locale == "ru_RU");
                var choices = new[]
                {
                    (MatchPrompts.OpponentTakesPrize, "prize"),
                    (MatchPrompts.OpponentChoosesActive, "active"),
                    (MatchPrompts.OpponentSearchesDeck, "search"),
                    (MatchPrompts.OpponentArrangesDeck, "arrange"),
                    (MatchPrompts.OpponentChoosesFromDiscard, "discard"),
                    (MatchPrompts.OpponentChooses, "choice"),
                };
                foreach (var (key, shot) in choices)
                {
                    var wait = new PauseOnPromptCommand(new PauseOnPromptEffect { Prompt = new LocalizableTextVariables(key) });
                    wait.Execute();
                    player.WaitUntilShown(L.LT(key)!);
                    Assert.True(wait.Completed);
                    Assert.False(board.Provider.PausedOnPrompt);
                    player.Wait(0.3f);
                    player.Screenshot($"opponent-chooses-{shot}-{locale}");
                }
            },
            MatchScreens with
            {
                Variant = locale,
            }
        );

    /// <summary>Gives the player the first turn of the Lamplight Vigil.</summary>
    private const int LampSeed = 15;

    private const string Lamp = "Vesper Lamp";
    private const string Held = "The lamp holds your clock. Look the board over, then press Done.";

    [Fact]
    public void A_lamp_played_in_a_match_holds_the_game_and_the_players_clock_on_its_prompt_until_the_next_button_is_pressed() =>
        Journey.Play(
            player =>
            {
                var (provider, entities) = player.OpenOwnTurn(LampSeed);
                var lamp = player.DrawInTheNextTurn(Lamp, provider, entities);

                // Played, the lamp draws a card and then holds the game on its words, with no countdown running.
                player.Drag(Playmat.MatchSteps.Card(lamp.EntityID), provider.activeTransform.SceneObject);
                player.WaitUntilShown(Held, 30f);
                player.WaitUntil(() => provider.PausedOnPrompt, 10f);
                player.Wait(5f);
                Assert.True(provider.PausedOnPrompt, "the game still waits");
                Assert.False(provider.idleTimer.running, "no countdown runs while the clock is held");
                player.Screenshot("pause-lamp");

                player.Click("NextButton");
                player.WaitUntil(() => !provider.PausedOnPrompt, 10f);
                player.WaitUntilGone(Held);
                // The server starts the player's clock again for the offer that waited.
                player.WaitUntil(() => provider.idleTimer.running, 20f);
                player.WaitUntil(TurnSteps.IsStill, 20f);
                Assert.Equal(entities.Player1Zones.Discard!, lamp.Parent);
                player.AssertMirrorsEqualTheServer("After the lamp");
                player.Screenshot("pause-lamp-done");
            },
            MatchScreens
        );

    /// <summary>
    /// A press begun on Done while the lamp holds the game is lost when the hold runs out under it: the button goes while the board
    /// plays on and comes back as End turn, and letting go then ends nothing. The next press ends the turn.
    /// </summary>
    [Fact]
    public void A_press_begun_on_done_and_let_go_after_the_lamps_hold_ran_out_does_not_end_the_turn() =>
        Journey.Play(
            player =>
            {
                var provider = PlayTheLampOnASteppedClock(player);
                var model = provider.model!;

                player.Press("Done");
                // The board's own limit of the hold passes with the button held down.
                player.WaitUntil(() => !provider.PausedOnPrompt, (float)Quib.LocalServer.Matches.Match.HeldAtMost.TotalSeconds + 30f);
                player.WaitUntilShown("End turn", 20f);
                player.Screenshot("held-down-past-the-hold");
                player.Release();
                player.Wait(3f);
                Assert.Equal(model.player1Account, model.activePlayerAccount);
                Assert.True(player.CanClick("End turn"), "the turn still waits for its end");
                player.Screenshot("let-go-past-the-hold");

                var turn = Selection.Get().CurrentChoice;
                player.Click("End turn");
                player.WaitUntil(() => Selection.Get().CurrentChoice != turn || player.Sees("End your turn?"), 20f);
                if (Selection.Get().CurrentChoice == turn)
                    player.Click(Target.Inside("Hint", "End turn"));
                player.WaitUntil(() => model.activePlayerAccount != model.player1Account, 30f);
            },
            MatchScreens
        );

    /// <summary>
    /// The lamp holds the player's clock for as long as the board holds the game on its words, which it counts from when it puts them
    /// up, after it has played the lamp: the clock runs again, on the server and on the board, only once the board has let the game
    /// go on, never while the prompt still says that the clock is held.
    /// </summary>
    [Fact]
    public void The_lamps_hold_of_the_clock_lasts_as_long_as_the_boards_hold_of_the_game() =>
        Journey.Play(
            player =>
            {
                var provider = PlayTheLampOnASteppedClock(player);

                var ranWhileHeld = false;
                player.WaitUntil(
                    () =>
                    {
                        ranWhileHeld |= provider.PausedOnPrompt && (ClockRuns(provider) || provider.idleTimer.running);
                        return !provider.PausedOnPrompt;
                    },
                    (float)Quib.LocalServer.Matches.Match.HeldAtMost.TotalSeconds + 30f
                );
                Assert.False(ranWhileHeld, "the clock ran while the board still held the game on the lamp's words");

                // Once the board goes on by itself, the clock runs again for the offer that waited.
                player.WaitUntil(() => ClockRuns(provider) && provider.idleTimer.running, 20f);
                player.WaitUntilGone(Held);
                player.AssertMirrorsEqualTheServer("After the lamp's hold ran out");
                player.Screenshot("lamp-hold-ran-out");
            },
            MatchScreens
        );

    /// <summary>
    /// Plays the lamp drawn in the player's next turn on a server clock that follows the journey's frames, and waits until the board
    /// holds the game on its words; gives the board.
    /// </summary>
    private static PlaymatProvider PlayTheLampOnASteppedClock(Player player)
    {
        var (provider, entities) = player.OpenOwnTurnWith(
            LampSeed,
            DeckItemSteps.DeckName,
            null,
            options => options with { Time = new SteppedServerTime(player.Stage, 1) }
        );
        var lamp = player.DrawInTheNextTurn(Lamp, provider, entities);
        player.Drag(Playmat.MatchSteps.Card(lamp.EntityID), provider.activeTransform.SceneObject);
        player.WaitUntilShown(Held, 30f);
        player.WaitUntil(() => provider.PausedOnPrompt, 10f);
        return provider;
    }

    private static bool ClockRuns(PlaymatProvider provider) => provider.view.ShownClock is { player1Rate: < 0 };

    /// <summary>
    /// Sudden death rebuilds the board with every card back in its deck, and the player's steps call the new game's toss by the coin's
    /// button as the game's language words it.
    /// </summary>
    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void Sudden_death_rebuilds_the_board_from_the_new_game_state_with_every_card_back_in_its_deck(string locale) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard(inRussian: locale == "ru_RU");
                var before = board.Entities;
                var cards = before.All.Values.Where(IsCard).ToList();
                var state = new SerializedGameState
                {
                    Entities = Restarted(before.Playmat!),
                    PlayerAccounts = [board.Model.player1Account!, board.Model.player2Account!],
                    GameOptions = new() { [GameOptionKeys.Timers] = "true" },
                };

                new SuddenDeathCommand(new SuddenDeathGameMessage { SuddenDeathRound = 1 }).Execute();
                var rebuild = new SerializedGameStateCommand(state).Execute();
                player.WaitUntil(() => rebuild.IsDone);
                player.Wait(0.5f);
                player.Screenshot($"sudden-death-{locale}");

                var after = board.Model.matchEntities!;
                Assert.NotSame(before, after);
                Assert.False(board.Model.suddenDeathPending);
                Assert.Contains(board.Provider.gameLog.Entries, entry => entry.IsSuddenDeath);
                var piles = board.Scene.GetComponent<PlaymatManager>()!;
                foreach (var (side, zones) in new[] { (piles.player1Piles, after.Player1Zones), (piles.player2Piles, after.Player2Zones) })
                {
                    Assert.Same(zones.Hand, side.Hand.Entity);
                    Assert.Same(zones.Deck, side.Deck.Entity);
                    Assert.Empty(zones.Hand!.Children);
                    Assert.Empty(zones.Bench!.Children);
                    Assert.Empty(zones.ActiveVexling!.Children);
                }
                Assert.Equal(cards.Count, after.Player1Zones.Deck!.Children.Count + after.Player2Zones.Deck!.Children.Count);

                // Nothing of the game before is drawn any more.
                var drawn = RendererManager.Get().GetCards(int.MaxValue).Where(shown => shown.Value.Show).Select(shown => shown.Key);
                Assert.DoesNotContain(drawn, card => cards.Any(old => old.Composition == card));

                // The log tells of the sudden death in the game's language, as the summary's record does.
                player.Click("OpenGameLog");
                player.WaitUntilShown(L.LT(GameLogTexts.SuddenDeath)!);
                player.Wait(0.5f);
                player.Screenshot($"sudden-death-log-{locale}");
                player.Click("CloseGameLog");
                player.WaitUntilGone(L.LT(GameLogTexts.Title)!);

                // The new game's toss, as the server asks it, is called by the steps that play a player's turns.
                var sent = new CoinFlipChoiceRequired
                {
                    Prompt = new("match.prompt.callcoin"),
                    Buttons = [new(PlaymatTexts.Heads), new(PlaymatTexts.Tails)],
                }.Offer();
                player.PlayTurnsUntil(() => sent.Count > 0, new MatchRoad(), seconds: 20f);
                Assert.Contains("\"selection\":0", sent[0]);
            },
            MatchScreens with
            {
                Variant = locale,
            }
        );

    /// <summary>
    /// The game state that the server sends when it starts again: the same places, and every card face down in its owner's deck.
    /// </summary>
    private static SerializedEntity Restarted(EntityComponent place)
    {
        var cards = place.Children.Where(child => !IsCard(child)).Select(Restarted).ToList();
        if (EntityUtil.IsDeck(place))
            cards.AddRange(
                AllCards(place.Parent!)
                    .Select(card => new SerializedEntity
                    {
                        EntityID = card.EntityID,
                        OwningPlayerID = card.OwningPlayerID,
                        ParentID = place.EntityID,
                    })
            );
        return new()
        {
            EntityID = place.EntityID,
            ParentID = place.Parent?.EntityID,
            OwningPlayerID = place.OwningPlayerID,
            EntityName = place.EntityName,
            Attributes = place,
            Children = cards,
        };
    }

    private static IEnumerable<EntityComponent> AllCards(EntityComponent player) =>
        player.Children.SelectMany(zone => Descendants(zone)).Where(IsCard);

    /// <summary>A card, known or still face down; every place of the board is known.</summary>
    private static bool IsCard(EntityComponent entity) => !entity.Introduced || EntityUtil.IsCard(entity);

    private static IEnumerable<EntityComponent> Descendants(EntityComponent entity) =>
        entity.Children.SelectMany(child => (IEnumerable<EntityComponent>)[child, .. Descendants(child)]);
}
