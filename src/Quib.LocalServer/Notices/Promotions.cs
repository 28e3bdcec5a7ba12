using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Notices;

/// <summary>
/// Promotions: while one runs, each player who signs in is given its gifts, once, and told of them with an event notice. Which run is a
/// server option; by default the lantern festival of each turn of the year.
/// </summary>
[Table("promotion_gifts", "account TEXT NOT NULL, promotion TEXT NOT NULL, PRIMARY KEY (account, promotion)")]
public sealed class Promotions(Server server)
{
    [OnSignIn]
    private static void Greet(Request request) => request.Server.Service<Promotions>().Give(request);

    private void Give(Request request)
    {
        foreach (
            var promotion in (server.Options.Promotions ?? [Promotion.LanternFestival(server.Now)]).Where(promotion =>
                promotion.RunsAt(server.Now)
            )
        )
        {
            var given = server.Store.Scalar<long>(
                "SELECT COUNT(*) FROM promotion_gifts WHERE account = $1 AND promotion = $2",
                request.AccountId,
                promotion.EventName
            );
            if (given > 0)
                continue;

            server.Store.Execute("INSERT INTO promotion_gifts VALUES ($1, $2)", request.AccountId, promotion.EventName);
            var products = promotion.Products(server.Catalog);
            server.Service<Inventory>().Grant(request.AccountId, products.Select(product => product.Id), tradable: false);
            if (promotion.Tokens > 0)
                server.Service<Wallets>().TryChange(request.AccountId, AttributeIds.Tokens, promotion.Tokens);
            request.Reply(
                "EventNotice",
                new
                {
                    eventName = promotion.EventName,
                    title = NoticeTexts.InEveryLocale(server.Texts, promotion.TitleKey),
                    message = NoticeTexts.InEveryLocale(server.Texts, promotion.MessageKey),
                    items = Rewards(promotion, products),
                }
            );
        }
    }

    private static IEnumerable<object> Rewards(Promotion promotion, IReadOnlyList<Product> products)
    {
        foreach (var product in products)
            yield return new
            {
                name = EndOfGameWire.ArchetypeType,
                rewardType = EndOfGameWire.ArchetypeType,
                rewardAmount = 1,
                rewardProductID = product.Id,
            };
        if (promotion.Tokens > 0)
            yield return new
            {
                name = EndOfGameWire.TokensType,
                rewardType = EndOfGameWire.TokensType,
                rewardAmount = promotion.Tokens,
            };
    }
}

/// <summary>A promotion and what it gives: packs by their image names, and tokens.</summary>
public sealed record Promotion(
    string EventName,
    string TitleKey,
    string MessageKey,
    IReadOnlyList<string> PackImages,
    int Tokens,
    DateTimeOffset Starts,
    DateTimeOffset Ends
)
{
    /// <summary>The lantern festival, from the twentieth of December to the sixth of January, around the server's clock.</summary>
    public static Promotion LanternFestival(DateTimeOffset now)
    {
        var year = now.Month == 1 ? now.Year - 1 : now.Year;
        return new(
            "LanternFestival",
            "promotion.lanternfestival.title",
            "promotion.lanternfestival.message",
            ["ktlm1_booster", "ktlm1_booster", "zk1_booster"],
            250,
            new(year, 12, 20, 0, 0, 0, TimeSpan.Zero),
            new(year + 1, 1, 7, 0, 0, 0, TimeSpan.Zero)
        );
    }

    public bool RunsAt(DateTimeOffset now) => now >= Starts && now < Ends;

    public IReadOnlyList<Product> Products(Catalog catalog) =>
        [.. PackImages.Select(image => catalog.Products.OfType<Pack>().First(pack => pack.Image == image))];
}
