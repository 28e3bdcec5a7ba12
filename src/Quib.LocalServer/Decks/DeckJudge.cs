using Quib.LocalServer.Cards;
using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Decks;

/// <summary>Whether a deck is legal in one format, with its members named as on the wire.</summary>
public sealed record Verdict(Guid DeckID, string Format, string FormatName, List<BrokenRule> Results)
{
    public bool Valid => Results.Count == 0;
}

/// <summary>One rule that a deck breaks, and the cards that break it.</summary>
public sealed record BrokenRule(string FailureType, object Explanation, Guid[] OffendingArchetypeIDs);

/// <summary>Judges decks by the rules, the formats and what their owner has.</summary>
public sealed class DeckJudge(Server server)
{
    private readonly Dictionary<Guid, Card> cards = server.Catalog.Cards.ToDictionary(card => card.Id);

    /// <summary>The formats that ban each banned card now.</summary>
    private IReadOnlyDictionary<Guid, string[]> bans => server.Service<Bans>().Current;

    public bool Knows(Guid card) => cards.ContainsKey(card);

    /// <summary>The formats whose decks are the ready-made ones, played as they came.</summary>
    private static readonly string[] ReadyMade = [Formats.ThemeDeck, nameof(FormatIds.TrainerChallenge)];

    /// <summary>
    /// Whether a deck with these verdicts, by format name, may play a friend's challenge of the format. Unlimited leaves nothing
    /// out: it takes a ready-made deck as it came too.
    /// </summary>
    public static bool Plays(IReadOnlyDictionary<string, Verdict> verdicts, string format) =>
        verdicts[format].Valid || format == Formats.Unlimited && verdicts[Formats.ThemeDeck].Valid;

    /// <summary>
    /// Whether a deck with these verdicts may enter a tournament of the format. A ready-made deck enters only a tournament of
    /// ready-made decks: one of the players' own decks, Unlimited among them, takes none, as the client's list of decks offers none.
    /// </summary>
    public static bool Enters(IReadOnlyDictionary<string, Verdict> verdicts, string format) =>
        verdicts[format].Valid && (ReadyMade.Contains(format) || !ReadyMade.Any(readyMade => verdicts[readyMade].Valid));

    /// <summary>One verdict for each format.</summary>
    public List<Verdict> Judge(Guid owner, Deck deck)
    {
        var ids = deck.Piles.Values.SelectMany(pile => pile).ToList();
        var known = ids.Where(cards.ContainsKey).Select(id => cards[id]).ToList();
        List<BrokenRule> everywhere =
        [
            .. Unless(ids.Count == DeckRules.Size, "ExactSize", "size"),
            .. Unless(known.Any(card => CardFilter.Basic.Accepts(card)), "AtLeastXWithAttribute", "basic"),
            .. Offenders(
                known.GroupBy(card => card.Name).Where(copies => copies.Count() > copies.First().CopyLimit).SelectMany(Ids),
                "MaxDuplicates",
                "copies"
            ),
            .. Offenders(
                known
                    .Where(card => card.Rarity is Rarities.Uzo or Rarities.RareKelvoss)
                    .GroupBy(card => card.Rarity)
                    .Where(same => same.Count() > 1)
                    .SelectMany(Ids),
                "MaxXWithAttribute",
                "rarity"
            ),
            .. Unowned(owner, ids),
        ];
        return
        [
            .. FormatIds.ByName.Select(format => new Verdict(
                deck.DeckID,
                format.Value,
                format.Key,
                [.. everywhere, .. Banned(format.Key, ids), .. OfFormat(format.Key, ids, deck)]
            )),
        ];
    }

    /// <summary>
    /// The rule broken by the cards of which the owner holds fewer copies than the deck does, such as those of a bought theme deck
    /// traded away since; none when the owner has them all. Free energy belongs to everyone, and a copy held for a trade is still owned.
    /// </summary>
    public BrokenRule[] Unowned(Guid owner, IReadOnlyCollection<Guid> ids)
    {
        var owned = server
            .Service<Inventory>()
            .CountsOf(owner)
            .ToDictionary(count => count.ArchetypeID, count => count.Tradable + count.Nontradable);
        var lacking = ids.CountBy(id => id)
            .Where(copies =>
                cards.GetValueOrDefault(copies.Key)?.Set.IsFreeEnergy != true && copies.Value > owned.GetValueOrDefault(copies.Key)
            )
            .Select(copies => copies.Key);
        return Offenders(lacking, "UnownedCards", "unowned");
    }

    private static IEnumerable<Guid> Ids(IEnumerable<Card> some) => some.Select(card => card.Id);

    private static BrokenRule[] Unless(bool kept, string type, string text, params Guid[] offenders) =>
        kept ? [] : [new(type, Json.Text($"deck.rule.{text}"), offenders)];

    private static BrokenRule[] Offenders(IEnumerable<Guid> ids, string type, string text)
    {
        Guid[] offenders = [.. ids.Distinct()];
        return Unless(offenders.Length == 0, type, text, offenders);
    }

    /// <summary>The deck's cards that the format bans, each once.</summary>
    private BrokenRule[] Banned(string format, List<Guid> ids) =>
        Offenders(ids.Where(id => bans.GetValueOrDefault(id)?.Contains(format) == true), "DeckContainsBannedCards", "banned");

    /// <summary>
    /// Only a ready-made deck plays as one: a player's own deck with the same cards is a custom deck, since a save takes the mark of a
    /// ready-made deck away. A ready-made deck is known by its mark and its shelf deck's name, not by its cards: a deck that has won
    /// cards in the trainer challenge stays one, and so does one given before its shelf deck's list changed, which keeps the cards it
    /// came with. A game of ready-made decks deals a deck that has won cards as it came from the shelf (<see cref="Matches.MatchList"/>),
    /// and the trainer challenge with the cards it won.
    /// </summary>
    private BrokenRule[] OfFormat(string format, List<Guid> ids, Deck deck) =>
        format == Formats.Unlimited || Formats.Limited.Contains(format)
            ? Offenders(
                ids.Where(id => !cards.TryGetValue(id, out var card) || !Formats.Of(card.Set).Contains(format)),
                "MustNotContain",
                "format"
            )
            : Unless(
                deck.IsThemeDeck && server.Catalog.ThemeDecks.Any(theme => theme.Name == deck.DeckName),
                "DeckAttributeQuery",
                "theme"
            );
}
