using System.Globalization;
using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Commerce;

/// <summary>
/// The codes that turn into products. Each account may redeem a code once, and of the codes of one offer (their coupon group) only as
/// many as the offer allows. Codes are compared without separators and without regard to case.
/// </summary>
[Table("code_redemptions", "account TEXT NOT NULL, code TEXT NOT NULL, offer TEXT NOT NULL, PRIMARY KEY (account, code)")]
public sealed class RedemptionCodes(Server server)
{
    private static readonly DateTimeOffset LongAgo = new(2025, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset FarAhead = new(2099, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly Lazy<IReadOnlyList<Code>> codes = new(() => Seeded(server.Catalog));

    public IReadOnlyList<Code> All => codes.Value;

    /// <summary>The bare form by which codes are compared.</summary>
    public static string Bare(string code) =>
        code.Replace(CodeRedemptionWire.Separator, "", StringComparison.Ordinal).Trim().ToLowerInvariant();

    public Code? Find(string typed) => All.FirstOrDefault(code => Bare(code.Text) == Bare(typed));

    /// <summary>Null when the account may redeem the code now, else the key of the reason why not.</summary>
    public string? Refusal(Guid account, string typed)
    {
        if (Find(typed) is not { } code)
            return CodeRedemptionWire.Reasons.Unknown;
        if (server.Now >= code.Ends)
            return CodeRedemptionWire.Reasons.Expired;
        if (server.Now < code.Starts)
            return CodeRedemptionWire.Reasons.NotYet;
        var redeemed = server.Store.Query(
            "SELECT code FROM code_redemptions WHERE account = $1 AND offer = $2",
            row => row.GetString(0),
            account,
            code.Offer
        );
        if (redeemed.Contains(Bare(code.Text)))
            return CodeRedemptionWire.Reasons.Used;
        return code.MostPerAccount is { } most && redeemed.Count >= most ? CodeRedemptionWire.Reasons.GroupLimit : null;
    }

    /// <summary>Grants the code's products, once; the caller has checked that it may.</summary>
    public List<Item> Redeem(Guid account, Code code)
    {
        server.Store.Execute("INSERT INTO code_redemptions VALUES ($1, $2, $3)", account, Bare(code.Text), code.Offer);
        return server.Service<Inventory>().Grant(account, code.Products.Select(product => product.Id), tradable: false);
    }

    /// <summary>
    /// The codes that the server knows: a booster, a theme deck, three codes of a spring offer of which one account may claim two, a
    /// treasure box under a thirteen-character code, two boosters whose filling the player chooses, one that has expired and one that
    /// is not yet valid.
    /// </summary>
    private static List<Code> Seeded(Catalog catalog)
    {
        var booster = catalog.Products.OfType<Pack>().Where(pack => pack.Price > 0).OrderBy(pack => pack.Size).Last();
        var deck = catalog.Products.OfType<ThemeDeck>().First(theme => !theme.IsFree);
        var box = catalog.Products.OfType<TreasureBox>().First();
        var spring = string.Create(CultureInfo.InvariantCulture, $"spring{FarAhead.Year}");
        return
        [
            new("FERN-LANT-ERN1", "lantern", [booster]),
            new("MOSS-GROV-DECK", "grove", [deck]),
            new("SPRG-SEED-0001", spring, [booster], MostPerAccount: 2),
            new("SPRG-SEED-0002", spring, [booster], MostPerAccount: 2),
            new("SPRG-SEED-0003", spring, [booster], MostPerAccount: 2),
            new("OWL-NEST-BOX-777", "owl", [box]),
            new("PICK-APAC-KTWO", "pickapack", [booster, booster], LetsChoose: true),
            new("OLDL-EAFS-2024", "oldleaf", [booster], EndsAt: LongAgo),
            new("NEXT-TIDE-2099", "nexttide", [booster], StartsAt: FarAhead),
        ];
    }

    /// <summary>One code, and the offer (coupon group) that it belongs to.</summary>
    public sealed record Code(
        string Text,
        string Offer,
        IReadOnlyList<Product> Products,
        int? MostPerAccount = null,
        bool LetsChoose = false,
        DateTimeOffset? StartsAt = null,
        DateTimeOffset? EndsAt = null
    )
    {
        public DateTimeOffset Starts => StartsAt ?? DateTimeOffset.MinValue;
        public DateTimeOffset Ends => EndsAt ?? DateTimeOffset.MaxValue;
    }
}
