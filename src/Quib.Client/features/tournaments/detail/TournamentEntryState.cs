using static jux.tournaments.TournamentRecords;

namespace jux.tournaments;

/// <summary>An entry fee that the player cannot pay, with what they own of its currency.</summary>
public sealed record FailedEntryRequirement(EntryFee fee, int playerValue, string spriteName);

/// <summary>The entry fees of the shown tournament that the player cannot pay; none means the player may join.</summary>
public sealed class TournamentEntryState(IEnumerable<FailedEntryRequirement>? failed = null) : VersionedDataComponent
{
    /// <summary>Marks the fee types that are paid in tickets.</summary>
    public const string TicketMarker = "Ticket";

    public VersionedList<FailedEntryRequirement> Requirements { get; } = new(failed);

    public bool Failed => Requirements.Count > 0;
    public bool ShouldShowAddTicketsButton =>
        Requirements.Any(requirement => requirement.fee.FeeType.Contains(TicketMarker, StringComparison.Ordinal));
    public override ulong Version => base.Version + Requirements.Version;

    /// <summary>The icon of the currency in which a fee of this type is paid.</summary>
    public static string SpriteFor(string feeType) =>
        feeType switch
        {
            TournamentWire.FeeTypes.Tokens => Icons.Coin,
            TournamentWire.FeeTypes.PromoKey => Icons.Gem,
            _ => Icons.Ticket,
        };
}
