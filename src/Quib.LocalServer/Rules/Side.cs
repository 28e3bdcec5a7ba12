namespace Quib.LocalServer.Rules;

/// <summary>One player's cards and what that player has done in the current turn.</summary>
public sealed class Side(int seat)
{
    public int Seat => seat;

    /// <summary>The top card is the last.</summary>
    public List<GameCard> Deck { get; } = [];
    public List<GameCard> Hand { get; } = [];
    public List<GameCard> Discard { get; } = [];
    public List<GameCard> LostZone { get; } = [];

    /// <summary>One place for each prize; a taken prize leaves its place empty.</summary>
    public GameCard?[] Prizes { get; internal set; } = [];
    public List<GameCard> Bench { get; } = [];
    public GameCard? Active { get; internal set; }

    public int Mulligans { get; internal set; }
    public bool EnergyPlayed { get; internal set; }
    public bool SupporterPlayed { get; internal set; }
    public bool StadiumPlayed { get; internal set; }
    public bool Retreated { get; internal set; }
    public HashSet<GameLimit> TokensSpent { get; } = [];

    /// <summary>The list of a zone that is one of the player's piles: the deck, the hand, the discard pile or the lost zone.</summary>
    public List<GameCard>? PileOf(Zone zone) =>
        zone switch
        {
            Zone.Deck => Deck,
            Zone.Hand => Hand,
            Zone.Discard => Discard,
            Zone.LostZone => LostZone,
            _ => null,
        };

    public IEnumerable<GameCard> InPlay => Active is null ? Bench : Bench.Prepend(Active);
    public int PrizesLeft => Prizes.Count(prize => prize is not null);

    /// <summary>Every card of the player, wherever it lies on the player's side.</summary>
    public IEnumerable<GameCard> AllCards =>
        Deck.Concat(Hand).Concat(Discard).Concat(LostZone).Concat(Prizes.OfType<GameCard>()).Concat(InPlay.SelectMany(card => card.Stack));

    internal void StartTurn()
    {
        EnergyPlayed = false;
        SupporterPlayed = false;
        StadiumPlayed = false;
        Retreated = false;
    }
}
