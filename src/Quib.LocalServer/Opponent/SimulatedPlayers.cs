using Quib.Content.Avatars;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Matches;

namespace Quib.LocalServer.Opponent;

/// <summary>
/// The players whom the versus queue gives to someone who waits in it alone. Each has an account of its own, with a name, an outfit
/// and a rating, and the computer plays its games. Its games count as games between two people, but its name says plainly that the
/// computer plays it.
/// </summary>
public sealed class SimulatedPlayers(Server server)
{
    /// <summary>One of them: how it is named, dressed and rated when its account is first made.</summary>
    public sealed record Member(string Name, GenderTypes Gender, int Rating);

    // Their accounts are stored under these names, mark and all: a name changed here would leave its account behind.
    public static readonly IReadOnlyList<Member> Roster =
    [
        new(ComputerNames.Marked("Juniper Vale"), GenderTypes.Female, 1040),
        new(ComputerNames.Marked("MossyTrekker"), GenderTypes.Male, 985),
        new(ComputerNames.Marked("Odile Fenwick"), GenderTypes.Female, 1120),
        new(ComputerNames.Marked("BramTheBold"), GenderTypes.Male, 930),
        new(ComputerNames.Marked("lanternkit"), GenderTypes.Female, 1005),
        new(ComputerNames.Marked("Cassius Moor"), GenderTypes.Male, 1185),
        new(ComputerNames.Marked("Wickham.R"), GenderTypes.Male, 1060),
        new(ComputerNames.Marked("Tansy Harrow"), GenderTypes.Female, 960),
    ];

    /// <summary>How far apart in rating the queue looks for an opponent, before it takes the nearest one there is.</summary>
    public const int CloseRating = 20;

    /// <summary>
    /// The member whom the queue finds for a player: one of those rated within <see cref="CloseRating"/> of the player, as the
    /// draw picks, or else the one rated nearest.
    /// </summary>
    public Member Opponent(Guid player, bool themeDecks, int draw)
    {
        var records = server.Service<VersusRecords>();
        int ratingOf(VersusRecords.Standing standing) => themeDecks ? standing.ThemeRating : standing.Rating;
        var own = ratingOf(records.Of(player));
        var rated = Roster
            .Select(member =>
                (
                    Member: member,
                    Distance: Math.Abs(
                        (server.Service<AccountBook>().Named(member.Name) is { } account ? ratingOf(records.Of(account)) : member.Rating)
                            - own
                    )
                )
            )
            .OrderBy(entry => entry.Distance)
            .ToList();
        var close = rated.Where(entry => entry.Distance <= CloseRating).Select(entry => entry.Member).ToList();
        return close.Count > 0 ? close[draw % close.Count] : rated[0].Member;
    }

    /// <summary>The account of a member of the roster, made with its outfit and rating the first time that it is met.</summary>
    public Guid AccountOf(Member member)
    {
        var book = server.Service<AccountBook>();
        if (book.Named(member.Name) is { } known)
            return known;
        // Made without a login, so that nobody can sign in as it.
        var account = book.Create(member.Name);
        var shelf = server.Service<DeckShelf>();
        if (shelf.Of(account).FirstOrDefault(deck => deck.Attribute<bool>(AttributeIds.IsAvatarDeck)) is { } avatar)
            shelf.Save(account, avatar with { Piles = new() { [DeckWire.AvatarPile] = [.. Outfit(member).Select(item => item.Id)] } });
        server.Service<VersusRecords>().Begin(account, member.Rating);
        return account;
    }

    /// <summary>
    /// What a member wears: one item of each group of its gender, chosen by its name, so that it is dressed alike each time.
    /// </summary>
    public static IEnumerable<AvatarItem> Outfit(Member member) =>
        Wardrobe
            .Items.Where(item => item.Gender == member.Gender)
            .GroupBy(item => item.Group)
            .Select(group => group.ElementAt(StableId.Number($"{member.Name}/{group.Key}") % group.Count()));
}
