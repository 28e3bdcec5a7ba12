using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.cards;

/// <summary>
/// Swaps of the creatures in front that a card's effect makes, as the player signed in as player 1 reads them in the log.
/// </summary>
public sealed class SwapSequenceTests : CardSequenceFixture
{
    public SwapSequenceTests()
        : base(Player1) { }

    // The server tells a card's swap inside the card's play, which the board builds whole before it plays: the card's line comes
    // first, then the swap, in the name of the card's player, the owner's opponent for a lure; both creatures still fly.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_swap_made_by_a_card_is_logged_after_the_card_in_its_players_name_and_both_creatures_fly(bool lure)
    {
        var (player, card) = lure ? (Player2, 230) : (Player1, 130);
        var trainer = (
            ZoneNames.Hand,
            Card(
                card,
                EntityNames.Trainer,
                player,
                [GameAttributes.CardType.Factory(CardTypes.TrainerCard), GameAttributes.TrainerType.Factory(TrainerTypes.Item)]
            )
        );
        (string, SerializedEntity)[] mine = [Vexling(ZoneNames.Active, 100, Player1), Vexling(ZoneNames.Bench, 110, Player1)];
        Lay(lure ? mine : [.. mine, trainer], lure ? [trainer] : []);
        Model.activePlayerAccount = player;
        var swap = Sequence<RetreatSequence>(
            SequenceNames.Retreat,
            Named(SequenceDataKeys.RetreatingKey, 100),
            Named(SequenceDataKeys.NewActiveKey, 110),
            Named(SequenceDataKeys.SwappedBy, card),
            Move(110, Player1Active),
            Move(100, Player1Bench)
        );
        var play = Sequence<TrainerCardSequence>(
            SequenceNames.TrainerCard,
            new AbilityPlayedCommand(new AbilityPlayedEffect { EntityID = Id(card) }),
            swap
        );
        Assert.Empty(Provider.gameLog.Entries);

        var creatures = new[] { Entities[Id(100)], Entities[Id(110)] };
        var flew = new bool[creatures.Length];
        play.Execute();
        StepUntil(
            () =>
            {
                for (var i = 0; i < creatures.Length; i++)
                    flew[i] |= creatures[i].Composition?.TryGetOne<InMotionData>() is { Moving: true };
                return play.Completed;
            },
            10f
        );

        var by = Provider.gameLog.getOwningPlayer(Entities[Id(card)]);
        Assert.Equal(
            [
                (GameLogActions.PlayTrainerStadium, !lure, by),
                (GameLogActions.Retreat, !lure, by),
                (GameLogActions.NewActiveVexling, !lure, by),
            ],
            Provider.gameLog.Entries.Select(entry => (entry.Type, entry.IsPlayer, entry.playerEntity))
        );
        Assert.Equal([Id(110)], In(Player1Active));
        Assert.Equal([Id(100)], In(Player1Bench));
        Assert.All(flew, Assert.True);
    }
}
