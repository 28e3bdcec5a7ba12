/*
 * Builds the summary's data from a finished game's message and publishes it through the
 * SubscriptionProvider on the same object. Init makes a player row and an opponent row for each
 * statistic, with paramLookup turning a result key into a label and an amount. The data is set
 * once, after the list is complete, so subscribers never see it half filled.
 */
namespace jux.playmat;

/// <summary>Turns the result of a game into the statistics of both players and hands the summary's data to its views.</summary>
public sealed class EndGameSummaryDataInitializer : Behaviour
{
    private const char KeySeparator = '_';

    private static readonly (string Name, StatImageType Image)[] Rows =
    [
        (MatchResultWire.Stats.BiggestHit, StatImageType.Damage),
        (MatchResultWire.Stats.DamageTotal, StatImageType.DamageTotal),
        (MatchResultWire.Stats.PrizesTaken, StatImageType.PrizeCards),
        (MatchResultWire.Stats.Healing, StatImageType.Healing),
        (MatchResultWire.Stats.EnergyPlayed, StatImageType.Energy),
        (MatchResultWire.Stats.TrainersPlayed, StatImageType.Trainer),
        (MatchResultWire.Stats.CardsDrawn, StatImageType.Card),
    ];

    private GameCompletedMessage? gameCompletedMessage;

    public void Init(GameCompletedMessage message)
    {
        // This must be assigned before the first row is built, because paramLookup reads the field
        // and assumes it is set.
        gameCompletedMessage = message;
        var stats = new List<SummaryStatData>();
        foreach (var (name, image) in Rows)
        {
            // Player and opponent rows alternate in one list, and each view filters by the player
            // flag, so the order here is the order within each player's list. Seven kinds here and
            // two coin kinds below give 18 rows.
            stats.Add(paramLookup(MatchResultWire.StatKey(MatchResultWire.PlayerPrefix, name), image, isPlayer1: true, null));
            stats.Add(paramLookup(MatchResultWire.StatKey(MatchResultWire.OpponentPrefix, name), image, isPlayer1: false, null));
        }
        var setup = MatchSetupModel.Current;
        foreach (
            var (name, image) in new[]
            {
                (MatchResultWire.Stats.Heads, StatImageType.HeadsFlip),
                (MatchResultWire.Stats.Tails, StatImageType.TailsFlip),
            }
        )
        {
            // Only the coin rows carry an archetype, that of the player's own coin; it is null
            // when there is no match set-up.
            stats.Add(
                paramLookup(MatchResultWire.StatKey(MatchResultWire.PlayerPrefix, name), image, isPlayer1: true, setup?.PlayerExtras?.Coin)
            );
            stats.Add(
                paramLookup(
                    MatchResultWire.StatKey(MatchResultWire.OpponentPrefix, name),
                    image,
                    isPlayer1: false,
                    setup?.OpponentExtras?.Coin
                )
            );
        }
        // Both components travel in one composition because the record view subscribes to the
        // summary data and reads the message from beside it.
        this.GetComponentOrThrow<SubscriptionProvider>()
            .SetData(new DataComposition(new EndGameSummaryData(message, stats), new EndGameMessageData(message)));
    }

    /// <summary>A statistic of one player: its label is the key's part between the first two underscores, looked up as a text.</summary>
    public SummaryStatData paramLookup(string playerKey, StatImageType image, bool isPlayer1, ArchetypeID? archetypeToRender)
    {
        // A key of the form "a_b_c" takes its label from "b"; a key without an underscore gets an
        // empty label instead of throwing.
        var parts = playerKey.Split(KeySeparator);
        var label = L.LocalizeIfNeeded(parts.ElementAtOrDefault(1) ?? "") ?? "";
        // A key that the result lacks gives an empty amount, and the row is still listed.
        var amount = gameCompletedMessage!.AdditionalParameters().TryGetValue(playerKey, out var value)
            ? L.LocalizeIfNeeded(value.ID) ?? ""
            : "";
        return new SummaryStatData(label, amount, image, isPlayer1, archetypeToRender);
    }
}
