/*
 * Plays the opening of a match in the running client and checks what the player sees: the pace of
 * the deal, the game log of a first turn, and the computer's name in Russian. Each test hands a
 * script and its options to Journey.Play; the script signs in, reaches a match, and mixes clicks
 * with direct reads of the client's model and scene. The coin and set-up steps come from
 * OpeningSteps and run once the board is up. The tests that need the player to go first start the
 * server with HeadsSeed before signing in. The tests share constants and the Face helper, but no
 * changing state.
 */
using Quib.Journeys.Harness;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Opponent;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

public sealed class OpeningJourneys
{
    /// <summary>Both hands are dealt side by side, each a card every tenth of a second: twice the pace of a draw.</summary>
    private const float DealPitch = 0.1f;

    [Fact]
    public void A_practice_game_opens_on_the_board_and_deals_each_card_into_the_hand_a_tenth_of_a_second_after_the_one_before() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.EnterPracticeMatch();
                player.WaitUntil(() => PlaymatProvider.Find().model?.matchEntities is not null, 60f);
                player.CallTheTossOnCamera();

                var hand = PlaymatProvider.Find().model!.matchEntities!.Player1Zones.Hand!;
                // Maps each card to the Clock.Time of the first poll that saw it moving; TryAdd
                // keeps that time when later polls find the same card still in flight.
                var lifted = new Dictionary<EntityID, float>();
                var shot = 0;
                // The condition also does the measuring, so polling has to begin before the deal
                // does. With a long wait in front of it, cards already in flight would share the
                // time of the first poll, and the gaps checked below would come out as zero.
                player.WaitUntil(() =>
                {
                    foreach (var card in hand.Children)
                    {
                        if (card.Composition?.TryGetOne<InMotionData>() is { Moving: true })
                            lifted.TryAdd(card.EntityID, Clock.Time);
                    }
                    // With DealPitch at 0.1 the three pictures wait until more than 0, 0.2 and 0.4
                    // seconds after the first lift. The comparison is strict, so the poll that
                    // records the first card takes no picture yet.
                    if (lifted.Count > 0 && shot < 3 && Clock.Time - lifted.Values.Min() > shot * DealPitch * 2)
                    {
                        // The faces of the player's own deck were loaded while the match was set up: the dealt cards fly with them.
                        if (shot == 1)
                            Assert.All(
                                lifted.Keys,
                                card => Assert.False(Face(card)?.ImageIsDefault ?? true, $"{card} flies without its picture")
                            );
                        player.Screenshot($"deal-{shot++}");
                    }
                    // The count is needed because All is true of an empty hand: without it the
                    // wait could end before the first card was dealt.
                    return lifted.Count > 0
                        && hand.Children.All(card => card.Composition?.TryGetOne<InMotionData>() is not { Moving: true });
                });
                // The computer lays out its opening at once; the board then waits for the player's first choice. Hands redealt
                // for want of a basic creature are shown until the player closes them.
                var playback = PlaymatProvider.Find().GetComponent<Sequences>()!;
                // Either a board at rest or a clickable Done ends the wait. The same wait follows
                // each click in the loop, since closing one redealt hand may bring up another.
                player.WaitUntil(() => (playback.Idle && World.FindComponents<CurveMotion>().Count == 0) || player.CanClick("Done"));
                while (player.CanClick("Done"))
                {
                    player.Click("Done");
                    player.WaitUntil(() => (playback.Idle && World.FindComponents<CurveMotion>().Count == 0) || player.CanClick("Done"));
                }
                // Against the computer the board offers no chat.
                Assert.False(player.Sees("MatchChat"));
                player.Screenshot("opening-hand-after-the-deal");

                var starts = lifted.Values.Order().ToList();
                // The floor on the count gives the next check something to work on: a single
                // recorded card would make no pairs, and Assert.All passes on an empty list.
                Assert.True(starts.Count >= 5, $"{starts.Count} cards were dealt into the hand");
                // Zipping the sorted times with themselves shifted by one pairs neighbours: 10.0,
                // 10.1 and 10.2 give (10.0, 10.1) and (10.1, 10.2). Each gap may differ from 0.1
                // by 0.02, which leaves room for times taken by polling.
                Assert.All(starts.Zip(starts.Skip(1)), pair => Assert.Equal(DealPitch, pair.Second - pair.First, 0.02f));
                Assert.All(hand.Children, card => Assert.Same(hand, card.Parent));
            },
            MatchScreens
        );

    /// <summary>A seed whose opening toss comes up heads: the player, calling heads, wins it and goes first.</summary>
    private const int HeadsSeed = 0;

    private const string GoingFirst = "Wren goes first and begins turn 1. Nobody may attack in the very first turn of the game.";

    /// <summary>
    /// Each size plays the whole match again and puts its numbers into the folder and the variant,
    /// such as going-first-1280x720, so the pictures of one size do not land among those of
    /// another.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_player_who_goes_first_reads_in_the_game_log_why_their_first_turn_has_no_attack(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.Stage.StartServer(options => options with { MatchSeed = HeadsSeed });
                player.SignIn("Wren");
                player.EnterPracticeMatch();
                // Calls the toss and chooses to go first with the left button, drags the first
                // offered starter onto the active spot, leaves the bench empty and plays on to the
                // player's turn.
                var provider = player.BeginByHandUntilOwnTurn();
                var model = provider.model!;
                // Checked before the log is opened, so that a lost toss fails here and not as a
                // missing line of text.
                Assert.Equal((1, model.player1Account), (model.turnCount, model.activePlayerAccount));

                player.Click("OpenGameLog");
                player.WaitForText("Game log");
                player.WaitUntilShown(GoingFirst, 10f);
                player.Wait(0.5f);
                player.Screenshot("first-turn-log");
                // The one coin of the toss reads by its face; each opening hand is one line, the player's named and the computer's counted.
                var log = provider.gameLog;
                // Rendering by index keeps the order of the log, which the check on lines[0]
                // relies on.
                var lines = Enumerable.Range(0, log.Entries.Count).Select(index => ExportGameLogCommand.Plain(log.TextOf(index))).ToList();
                Assert.Equal("Wren tosses a coin for “Who chooses to go first”: it comes up heads.", lines[0]);
                Assert.Single(lines, line => line.StartsWith("Wren draws an opening hand: ", StringComparison.Ordinal));
                Assert.Single(lines, line => line.EndsWith(" draws an opening hand of 7 cards.", StringComparison.Ordinal));
                Assert.DoesNotContain(lines, line => line.EndsWith(" draws a card.", StringComparison.Ordinal));
                // The computer's set-up turns over after the player's: its creatures are read then, as the player's own were.
                var computers = lines.Where(line => !line.StartsWith("Wren ", StringComparison.Ordinal)).ToList();
                Assert.Single(computers, line => line.EndsWith(" to the front.", StringComparison.Ordinal));
                // The expected number is read from the board, so the check holds for whatever the
                // computer benched, including nothing, when both sides are zero.
                Assert.Equal(
                    model.matchEntities!.Player2Zones.Bench!.Children.Count,
                    computers.Count(line => line.EndsWith(" on the bench.", StringComparison.Ordinal))
                );
                player.Click("CloseGameLog");
                player.WaitUntilGone("Game log");
            },
            new JourneyOptions { ScreenFolder = $"going-first-{width}x{height}" }.Sized(width, height) with
            {
                Variant = $"going-first-{width}x{height}",
            }
        );

    /// <summary>The same line as a Russian player reads it, the player's name in place of the placeholder.</summary>
    private const string GoingFirstInRussian = "Wren начинает партию: ход 1. В самый первый ход партии атаковать нельзя никому.";

    [Fact]
    public void A_Russian_player_who_goes_first_reads_in_the_game_log_in_Russian_why_their_first_turn_has_no_attack() =>
        Journey.Play(
            player =>
            {
                player.Stage.StartServer(options => options with { MatchSeed = HeadsSeed });
                player.SignInInRussian();
                player.EnterPracticeMatch();
                var model = player.BeginByHandUntilOwnTurn().model!;
                Assert.Equal((1, model.player1Account), (model.turnCount, model.activePlayerAccount));

                player.Click("OpenGameLog");
                player.WaitForText(L.LT(GameLogTexts.Title)!);
                // The title awaited above is computed at run time, while this line is written out
                // in full, so it is the one that pins the Russian wording.
                player.WaitUntilShown(GoingFirstInRussian, 10f);
                player.Wait(0.5f);
                player.Screenshot("first-turn-log-in-russian");
                player.Click("CloseGameLog");
                player.WaitUntilGone(L.LT(GameLogTexts.Title)!);
            },
            new JourneyOptions { ScreenFolder = "going-first-russian" }
        );

    [Fact]
    public void A_Russian_player_meets_the_computer_of_a_practice_game_named_in_Russian_on_the_intro_and_on_the_board() =>
        Journey.Play(
            player =>
            {
                player.Stage.StartServer();
                player.SignInInRussian();
                // The menu is walked one step at a time, so that the intro can be checked on the
                // versus screen before the board replaces it.
                player.Click(Target.Inside("NavigationBar", L.LT("nav.play")!));
                player.WaitUntilShown(L.LT("nav.practice")!);
                player.Click(Target.Inside("Menu", L.LT("nav.practice")!));
                // MatchInfo has to be there first, because the trainer's key is read from its
                // options next.
                player.WaitUntil(() => MatchSetupModel.Current?.MatchInfo is not null, seconds: 20f);

                // The trainer whom the server seated, in Russian, and the Russian words for the computer that plays it.
                var trainer = MatchSetupModel.Current!.MatchInfo!.GameOptions[GameOptionKeys.TrainerName];
                var name = $"{L.LT(trainer)} (компьютер)";
                // Guards the expected value itself: name is computed at run time, so if it still
                // held the ByKey name, screens showing that same name would pass the checks below.
                Assert.DoesNotContain(OpponentNames.ByKey[trainer], name);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VersusScreen, seconds: 20f);
                player.WaitUntilGone(L.LT(CommonTexts.Loading)!, seconds: 20f);
                player.WaitUntilShown(name, seconds: 20f);
                player.Screenshot("intro");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 40f);
                player.WaitUntil(() => Selection.Get().CurrentChoice is not null, seconds: 60f);
                // Huds without a player entity are passed over. Single then demands exactly one
                // hud that is not the player's, and throws otherwise.
                var opponent = World.FindComponents<PlayerHudRenderer>().Single(hud => hud.playerEntity is not null && !hud.isPlayer);
                Assert.Equal(name, opponent.playerName.Text);
                player.Wait(1f);
                player.Screenshot("board");
            },
            new JourneyOptions { ScreenFolder = "computer-named-in-russian" }
        );

    [Fact]
    public void A_Russian_player_sees_a_versus_player_whom_the_computer_plays_marked_as_the_computer_in_Russian_on_the_intro_and_board() =>
        Journey.Play(
            player =>
            {
                player.Stage.StartServer();
                player.SignInInRussian();
                player.Click(L.LT("nav.versus")!);
                player.WaitUntilShown(L.LT("versus.decks")!);
                player.WaitUntil(() => World.FindComponent<VersusDeckListDataSource>()!.decks.Count > 0);
                // Set before the click on play, which is what starts the match.
                World.FindComponent<VSPlayNowButton>()!.clientOptions[MatchWire.ScriptOption] = MatchWire.Scripts.BoardOnly;
                player.Click(L.LT("versus.play")!);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VersusScreen, seconds: 30f);

                // The server sends the name under which the account is kept, English mark and all; the player reads the name and the
                // mark in Russian.
                var sent = MatchSetupModel.Current!.OpponentExtras!.AvatarName;
                // Shows that the opponent is one of the simulated players. The match is on the
                // full name, mark included; the mark is taken off only for the key below.
                Assert.Contains(SimulatedPlayers.Roster, member => member.Name == sent);
                var name = $"{L.LT(ComputerNames.PlayerKey(ComputerNames.Unmarked(sent)!))} (компьютер)";
                // A single Latin letter anywhere fails this: a name left as "Wren (компьютер)"
                // would be caught here, before the screens are compared with it.
                Assert.DoesNotMatch("[A-Za-z]", name);
                player.WaitUntilGone(L.LT(CommonTexts.Loading)!, seconds: 20f);
                player.WaitUntilShown(name, seconds: 20f);
                Assert.False(player.Sees(sent));
                // Once both sides have slid into place.
                player.Wait(1f);
                player.Screenshot("intro");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 40f);
                // Searches afresh on each poll. While no opponent's hud has its entity the result
                // is null, which makes the condition below false instead of throwing; two matching
                // huds would still throw.
                PlayerHudRenderer? opponent() =>
                    World.FindComponents<PlayerHudRenderer>().SingleOrDefault(hud => hud.playerEntity is not null && !hud.isPlayer);
                player.WaitUntil(() => opponent()?.playerName.Text == name, seconds: 30f);
                Assert.False(player.Sees(sent));
                player.Wait(1f);
                player.Screenshot("board");
            },
            new JourneyOptions { ScreenFolder = "simulated-player-named-in-russian" }
        );

    /// <summary>
    /// Null when the card has no drawn frame or the frame has no image renderer. The deal check
    /// turns that null into a default picture, so a card without a face fails as one without its
    /// picture does.
    /// </summary>
    private static PlaymatCardImageRenderer? Face(EntityID card) =>
        CardFrames.Drawn(card)?.SceneObject.GetComponentsInChildren<PlaymatCardImageRenderer>().FirstOrDefault();
}
