using Quib.Content.Texts;
using Quib.LocalServer.Cards;

namespace Quib.LocalServer.Tournaments;

/// <summary>The tournaments that the server offers: eight seats, three rounds of single elimination.</summary>
public static class TournamentCatalog
{
    public const int Seats = 8;
    public const int Rounds = 3;

    /// <summary>One tournament on offer: its fee, its deck format and what each band of final places wins.</summary>
    /// <param name="NameKey">The text of its name, sent in every language of the texts.</param>
    /// <param name="DescriptionKey">The text that describes it, sent in every language of the texts.</param>
    public sealed record Offer(
        Guid Id,
        string NameKey,
        string DescriptionKey,
        int Format,
        int RoundMinutes,
        int SecondsBetweenRounds,
        string FeeType,
        int FeeAmount,
        IReadOnlyList<Band> Prizes
    );

    /// <summary>The tokens won by the final places from <paramref name="First"/> to <paramref name="Last"/>.</summary>
    public sealed record Band(int First, int Last, int Tokens);

    // The formats by number, as the client names them.
    private const int Unlimited = 0;
    private const int TrainerChallenge = 1;
    private const int ThemeDeck = 3;
    private const int Modified = 4;
    private const int Expanded = 5;
    private const int Legacy = 6;

    public static IReadOnlyList<Offer> Offers { get; } =
    [
        new(
            StableId.Of("tournament/lantern-cup"),
            "tournament.lanterncup.name",
            "tournament.lanterncup.description",
            Unlimited,
            RoundMinutes: 20,
            SecondsBetweenRounds: 20,
            TournamentWire.FeeTypes.Tokens,
            200,
            [new(1, 1, 600), new(2, 2, 300), new(3, 4, 150), new(5, 8, 50)]
        ),
        new(
            StableId.Of("tournament/fernwood-open"),
            "tournament.fernwoodopen.name",
            "tournament.fernwoodopen.description",
            ThemeDeck,
            RoundMinutes: 15,
            SecondsBetweenRounds: 30,
            TournamentWire.FeeTypes.Tickets,
            1,
            [new(1, 1, 400), new(2, 2, 200), new(3, 4, 100), new(5, 8, 25)]
        ),
        new(
            StableId.Of("tournament/moth-festival"),
            "tournament.mothfestival.name",
            "tournament.mothfestival.description",
            Expanded,
            RoundMinutes: 25,
            SecondsBetweenRounds: 30,
            TournamentWire.FeeTypes.PromoKey,
            1,
            [new(1, 1, 1000), new(2, 2, 500), new(3, 4, 250), new(5, 8, 100)]
        ),
    ];

    public static Offer? Find(Guid id) => Offers.FirstOrDefault(offer => offer.Id == id);

    /// <summary>The name of the format whose decks a tournament plays; one for avatars, or of a number unknown, plays unlimited.</summary>
    public static string FormatNameOf(int format) =>
        format switch
        {
            TrainerChallenge => nameof(TrainerChallenge),
            ThemeDeck => Formats.ThemeDeck,
            Modified => nameof(Modified),
            Expanded => nameof(Expanded),
            Legacy => nameof(Legacy),
            _ => Formats.Unlimited,
        };

    private static string? In(TextLibrary texts, string locale, string key) => texts.Find(locale, key)?.Value;

    /// <summary>The offer's name in a language of the texts, in English where that language has none.</summary>
    public static string NameOf(Offer offer, TextLibrary texts, string locale = TextLibrary.English) =>
        In(texts, locale, offer.NameKey) ?? In(texts, TextLibrary.English, offer.NameKey) ?? "";

    /// <summary>The wallet's currency in which a fee type is paid.</summary>
    public static int CurrencyOf(string feeType) =>
        feeType switch
        {
            TournamentWire.FeeTypes.Tokens => AttributeIds.Tokens,
            TournamentWire.FeeTypes.PromoKey => AttributeIds.PromoTournamentKeys,
            _ => AttributeIds.Tickets,
        };

    /// <summary>
    /// The definition as the client reads it, its name and description in each language of <paramref name="texts"/>, and in English
    /// for a client that reads no table of languages; an inactive one is listed but cannot be joined.
    /// </summary>
    public static object Describe(Offer offer, TextLibrary texts, bool active = true) =>
        new
        {
            tournamentID = offer.Id,
            name = NameOf(offer, texts),
            il8nName = new { bundle = texts.InEveryLocale(offer.NameKey) },
            description = In(texts, TextLibrary.English, offer.DescriptionKey),
            il8nDescription = new { bundle = texts.InEveryLocale(offer.DescriptionKey) },
            format = offer.Format,
            maxSize = Seats,
            tournamentType = TournamentWire.OnDemandType,
            matchStructure = TournamentWire.SingleElimination,
            roundLength = offer.RoundMinutes,
            delayBetweenRounds = offer.SecondsBetweenRounds,
            entryFee = new[] { new { feeType = offer.FeeType, feeAmount = offer.FeeAmount } },
            prizes = offer.Prizes.Select(band => new
            {
                prizeType = new { type = TournamentWire.TokenPrize },
                amount = band.Tokens,
                startPlace = band.First,
                endPlace = band.Last,
            }),
            active,
        };
}
