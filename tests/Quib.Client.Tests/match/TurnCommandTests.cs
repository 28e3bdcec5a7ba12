/*
 * Runs ActivePlayerSetCommand on a laid board and checks what the player sees and what the game
 * log records. Each test lays one active card per side, starts the command through
 * CommandUtil.Execute and steps the scene until the command is done or the limit in seconds
 * passes. Passing states, such as a visible banner, are sampled inside the polled condition,
 * because they are gone by the time the command has finished. The last two tests read the log's
 * wording, so they name both players on the Hud before the first turn begins.
 */
using Quib.Client.Tests.playmat.sequences.cards;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.match;

/// <summary>A turn that begins: the banner of its side, the log's line for the turn, and a card that a knockout still holds.</summary>
public sealed class TurnCommandTests() : CardSequenceFixture(Player1)
{
    /// <summary>
    /// Entity numbers of the two active cards, Player1's and Player2's; they differ so that Id
    /// yields a separate entity for each.
    /// </summary>
    private const int Mine = 100;
    private const int Theirs = 200;

    /// <summary>The banner swells in, holds and fades over this long.</summary>
    private const float BannerSeconds = 1.35f;

    /// <summary>
    /// The fixture is built for Player1, so a turn of Player1 must raise the player's banner and
    /// log IsPlayer as true, and a turn of Player2 the reverse.
    /// </summary>
    [Theory]
    [InlineData(true, "PlayerTurnBanner")]
    [InlineData(false, "OpponentTurnBanner")]
    public void The_banner_of_the_side_whose_turn_begins_plays_to_its_end_and_the_log_starts_the_turn(bool player1Begins, string banner)
    {
        Lay([Vexling(ZoneNames.Active, Mine, Player1)], Vexling(ZoneNames.Active, Theirs, Player2));
        var held = Entities[Id(Theirs)];
        // Put in before the turn begins, so that the empty pile asserted at the end shows that the
        // turn let the card go.
        Provider.knockoutPile.Add(held, kickout: false);
        var turn = new ActivePlayerSetCommand(new ActivePlayerSet { AccountID = player1Begins ? Player1 : Player2 });

        // Read before Execute, so that whatever the command does at its start counts towards the
        // measured time.
        var began = Clock.Time;
        var running = CommandUtil.Execute(turn);
        var shown = new HashSet<string>();
        StepUntil(
            () =>
            {
                // Both indicators are looked at on each poll. The set keeps a name once however
                // many steps the banner lasts, and a glimpse of the wrong banner would add a
                // second name and fail the comparison below.
                foreach (var indicator in new[] { Provider.view.PlayerTurnIndicator, Provider.view.OpponentTurnIndicator })
                {
                    if (indicator.ActiveInHierarchy)
                        shown.Add(indicator.Name);
                }
                return running.IsDone;
            },
            limitSeconds: 5f
        );

        Assert.Equal([banner], shown);
        Assert.True(Clock.Time - began >= BannerSeconds);
        Assert.False(Provider.view.PlayerTurnIndicator.ActiveInHierarchy || Provider.view.OpponentTurnIndicator.ActiveInHierarchy);
        var entry = Assert.Single(Provider.gameLog.Entries);
        // The message sets no Turn, so the 1 comes from counting on this side: it is the first
        // turn this board has seen.
        Assert.Equal((GameLogActions.TurnUpdate, player1Begins, 1), (entry.Type, entry.IsPlayer, entry.Numbers![GameLogTexts.Turn]));
        Assert.Empty(Provider.knockoutPile.Contents);
    }

    [Fact]
    public void The_banner_of_a_turn_that_an_attack_ended_waits_until_the_hits_number_has_flown()
    {
        Lay([Vexling(ZoneNames.Active, Mine, Player1)], Vexling(ZoneNames.Active, Theirs, Player2));
        new PlacedEffectCommand(Entities[Id(Theirs)], PlaymatEffectTemplates.DamageNumber).Play();
        Step(2);
        // Makes sure that a number is really in the air before the turn starts; without it the
        // test could pass with nothing to wait for.
        Assert.NotEmpty(World.FindComponents<NumericFlyText>());
        var turn = new ActivePlayerSetCommand(new ActivePlayerSet { AccountID = Player2 });

        var running = CommandUtil.Execute(turn);
        var numberStillUp = false;
        StepUntil(
            () =>
            {
                // Both must be seen in the same poll to count as an overlap, and the flag keeps
                // that finding even if the number is gone a step later.
                if (Provider.view.OpponentTurnIndicator.ActiveInHierarchy && World.FindComponents<NumericFlyText>().Any())
                    numberStillUp = true;
                return running.IsDone;
            },
            limitSeconds: 5f
        );

        Assert.False(numberStillUp);
        Assert.Empty(World.FindComponents<NumericFlyText>());
    }

    /// <summary>A board that joins a game under way has seen no toss: its first turn is an ordinary one.</summary>
    [Theory]
    [InlineData(true, "Wren goes first and begins turn 1. Nobody may attack in the very first turn of the game.")]
    [InlineData(false, "Wren begins turn 1.")]
    public void Only_the_turn_after_the_opening_toss_says_that_the_player_going_first_has_no_attack(bool tossSeen, string firstLine)
    {
        Lay([Vexling(ZoneNames.Active, Mine, Player1)], Vexling(ZoneNames.Active, Theirs, Player2));
        var manager = Finder.FindOrThrow<PlaymatManager>();
        manager.player1Piles.Hud.playerName.Text = "Wren";
        manager.player2Piles.Hud.playerName.Text = "Sable";
        var log = Provider.gameLog;

        // The toss has to run to its end before the first turn, since the wording of that turn
        // depends on it; the other case skips it and gets the plain line.
        if (tossSeen)
            Run(Sequence<InitialCoinFlipSequence>(SequenceNames.InitialCoinFlip), limitSeconds: 3f);
        foreach (var account in new[] { Player1, Player2 })
        {
            var turn = CommandUtil.Execute(new ActivePlayerSetCommand(new ActivePlayerSet { AccountID = account }));
            StepUntil(() => turn.IsDone, limitSeconds: 5f);
        }

        // The whole log is compared, so an extra entry, for example one from the toss, would fail
        // too. The second line is the same in both cases: the notice about attacking belongs to
        // turn 1.
        Assert.Equal([firstLine, "Sable begins turn 2."], log.Entries.Select((_, index) => ExportGameLogCommand.Plain(log.TextOf(index))));
    }

    /// <summary>A board that comes back in the sixth turn counted none of the five before it: the server's number holds.</summary>
    [Fact]
    public void A_board_that_joins_a_game_under_way_numbers_its_turns_as_the_server_does()
    {
        Lay([Vexling(ZoneNames.Active, Mine, Player1)], Vexling(ZoneNames.Active, Theirs, Player2));
        var manager = Finder.FindOrThrow<PlaymatManager>();
        manager.player1Piles.Hud.playerName.Text = "Wren";
        manager.player2Piles.Hud.playerName.Text = "Sable";
        var log = Provider.gameLog;

        // Here the messages carry Turn. Counting on this side would give 1 and 2 for these two
        // turns, so 6 and 7 can come only from the messages.
        foreach (var (account, number) in new[] { (Player1, 6), (Player2, 7) })
        {
            var turn = CommandUtil.Execute(new ActivePlayerSetCommand(new ActivePlayerSet { AccountID = account, Turn = number }));
            StepUntil(() => turn.IsDone, limitSeconds: 5f);
        }

        Assert.Equal(
            ["Wren begins turn 6.", "Sable begins turn 7."],
            log.Entries.Select((_, index) => ExportGameLogCommand.Plain(log.TextOf(index)))
        );
        // The model must take over the server's number as well, ending at 7 and not at 2, the
        // number of turns played here.
        Assert.Equal(7, Provider.model!.turnCount);
    }
}
