using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Matches;

/// <summary>
/// The fixed entities of a match (the playmat, its areas, the players and their piles) with their ids, and who sits where.
/// </summary>
public sealed class MatchTable
{
    private static readonly (Zone Zone, string Key)[] Piles =
    [
        (Zone.Deck, ZoneNames.Deck),
        (Zone.Hand, ZoneNames.Hand),
        (Zone.Discard, ZoneNames.Discard),
        (Zone.LostZone, ZoneNames.LostZone),
        (Zone.Prizes, ZoneNames.PrizePile),
        (Zone.Bench, ZoneNames.Bench),
        (Zone.Active, ZoneNames.Active),
    ];

    /// <summary>
    /// Turns the game's seed into the table's. The rules draw their cards' ids from a generator of the game's own seed, and the
    /// same seed here would give the playmat the first card's id.
    /// </summary>
    private const int TableSeedSalt = 0x5EA7ED;

    private readonly Dictionary<(int Seat, Zone Zone), Guid> piles = [];

    public MatchTable(Guid gameId, IReadOnlyList<Seat> seats, int seed)
    {
        var random = new Random(seed ^ TableSeedSalt);
        GameId = gameId;
        Seats = seats;
        Playmat = Next(random);
        OutOfPlay = Next(random);
        Stadium = Next(random);
        Trainer = Next(random);
        Players = [Next(random), Next(random)];
        foreach (var seat in new[] { 0, 1 })
        {
            foreach (var (zone, _) in Piles)
                piles[(seat, zone)] = Next(random);
        }
    }

    public Guid GameId { get; }
    public IReadOnlyList<Seat> Seats { get; }
    public Guid Playmat { get; }
    public Guid OutOfPlay { get; }
    public Guid Stadium { get; }
    public Guid Trainer { get; }
    public IReadOnlyList<Guid> Players { get; }

    public static IEnumerable<(Zone Zone, string Key)> PileKeys => Piles;

    public Guid Pile(int seat, Zone zone) => piles[(seat, zone)];

    /// <summary>The entity that a card lies in, or on.</summary>
    public Guid Parent(GameCard card) =>
        card.Zone switch
        {
            Zone.Attached or Zone.Beneath => card.Host!.Id,
            Zone.Stadium => Stadium,
            Zone.Trainer => Trainer,
            var zone => Pile(card.Owner, zone),
        };

    /// <summary>
    /// Its index among the children of its parent: a bench place, a prize place, or for cards on a creature the stages first.
    /// </summary>
    public static int Position(GameCard card, Side side) =>
        side.PileOf(card.Zone)?.IndexOf(card)
        ?? card.Zone switch
        {
            Zone.Prizes => Array.IndexOf(side.Prizes, card),
            Zone.Bench => card.Slot,
            Zone.Beneath => card.Host!.Beneath.IndexOf(card),
            // The bottom half of a whole lies out of play, not beneath it.
            Zone.Attached => card.Host!.Beneath.Count(beneath => beneath != card.Host.Halves?.Bottom) + card.Host.Attached.IndexOf(card),
            _ => 0,
        };

    private static Guid Next(Random random)
    {
        Span<byte> bytes = stackalloc byte[16];
        random.NextBytes(bytes);
        return new Guid(bytes);
    }
}

/// <summary>
/// A player of a match: an account, or the computer. The computer plays a trainer, whom the game names as the computer, or a
/// simulated player, who has an account of its own and is met as a person is.
/// </summary>
public sealed record Seat(Guid AccountId, string Name, bool IsComputer, bool IsSimulated = false)
{
    /// <summary>A computer trainer: the board marks it as the computer, and it is paid nothing.</summary>
    public bool IsTrainer => IsComputer && !IsSimulated;
}
