using Quib.Client.Tests.playmat.sequences.cards;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.match;

/// <summary>A turn that begins: the banner of its side, the log's line for the turn, and a card that a knockout still holds.</summary>
public sealed class TurnCommandTests() : CardSequenceFixture(Player1)
{
    private const int Mine = 100;
    private const int Theirs = 200;

    /// <summary>The banner swells in, holds and fades over this long.</summary>
    private const float BannerSeconds = 1.35f;

    [Theory]
    [InlineData(true, "PlayerTurnBanner")]
    [InlineData(false, "OpponentTurnBanner")]
    public void The_banner_of_the_side_whose_turn_begins_plays_to_its_end_and_the_log_starts_the_turn(bool player1Begins, string banner)
    {
        Lay([Vexling(ZoneNames.Active, Mine, Player1)], Vexling(ZoneNames.Active, Theirs, Player2));
        var held = Entities[Id(Theirs)];
        Provider.knockoutPile.Add(held, kickout: false);
        var turn = new ActivePlayerSetCommand(new ActivePlayerSet { AccountID = player1Begins ? Player1 : Player2 });

        var began = Clock.Time;
        var running = CommandUtil.Execute(turn);
        var shown = new HashSet<string>();
        StepUntil(
            () =>
            {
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
        Assert.Equal((GameLogActions.TurnUpdate, player1Begins, 1), (entry.Type, entry.IsPlayer, entry.Numbers![GameLogTexts.Turn]));
        Assert.Empty(Provider.knockoutPile.Contents);
    }
}
