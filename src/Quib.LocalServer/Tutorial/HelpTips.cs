using System.Text.Json;

namespace Quib.LocalServer.Tutorial;

/// <summary>
/// The help tips that the server defines, each with the tip event that it listens for and what it shows, and the tips that each
/// player has dismissed for good.
/// </summary>
[Table("help_tips_dismissed", "account TEXT, tip TEXT, PRIMARY KEY (account, tip)")]
public sealed class HelpTips(Server server)
{
    /// <summary>A tip: its shorthand name, the event that it listens for, and its texts.</summary>
    public sealed record Definition(string Name, string Event, string Category)
    {
        public Guid Id { get; } = StableId.Of($"tip/{Name}");
    }

    public static readonly Definition[] All =
    [
        new("FirstCollection", TutorialWire.TipEvents.CollectionOpened, "Collection"),
        new("FirstDeckBuilder", TutorialWire.TipEvents.DeckBuilderOpened, "Decks"),
        new("FirstTrade", TutorialWire.TipEvents.TradeOpened, "Trade"),
    ];

    public IReadOnlyList<Guid> DismissedBy(Guid account) =>
        server.Store.Query("SELECT tip FROM help_tips_dismissed WHERE account = $1", row => Guid.Parse(row.GetString(0)), account);

    public void Dismiss(Guid account, IEnumerable<Guid> tips)
    {
        var known = All.Select(tip => tip.Id).ToHashSet();
        foreach (var tip in tips.Where(known.Contains))
            server.Store.Execute("REPLACE INTO help_tips_dismissed VALUES ($1, $2)", account, tip.ToString());
    }

    public void ClearAll(Guid account) => server.Store.Execute("DELETE FROM help_tips_dismissed WHERE account = $1", account);

    /// <summary>A tip as the client reads it: its event and its content each as a JSON text of its own.</summary>
    public static object Describe(Definition tip) =>
        new
        {
            id = tip.Id,
            name = tip.Name,
            eventJSON = JsonSerializer.Serialize(new { name = tip.Event, data = "" }),
            flavors = Array.Empty<string>(),
            dataJSON = JsonSerializer.Serialize(
                new
                {
                    displayType = "Popup",
                    title = $"tip.{tip.Name.ToLowerInvariant()}.title",
                    body = $"tip.{tip.Name.ToLowerInvariant()}.body",
                    category = tip.Category,
                    dismissable = true,
                }
            ),
        };
}

internal static class HelpTipHandlers
{
    [OnNewAccount]
    private static void Endow(Server server, Guid account)
    {
        if (server.Options.HelpTipsDismissedAtStart)
            server.Service<HelpTips>().Dismiss(account, HelpTips.All.Select(tip => tip.Id));
    }

    [Handles(TutorialWire.RequestHelpTips)]
    private static void Request(Request request) =>
        request.Reply(
            "RequestedHelpTips",
            new
            {
                tips = HelpTips.All.Select(HelpTips.Describe),
                dismissedTips = request.Server.Service<HelpTips>().DismissedBy(request.AccountId),
            }
        );

    /// <summary>Tips that the server does not define are ignored.</summary>
    [Handles(TutorialWire.DismissHelpTips)]
    private static void Dismiss(Request request) =>
        request.Server.Service<HelpTips>().Dismiss(request.AccountId, request.Get<Guid[]>(TutorialWire.Keys.Ids));

    [Handles(TutorialWire.ClearAllDismissedHelpTips)]
    private static void Clear(Request request) => request.Server.Service<HelpTips>().ClearAll(request.AccountId);
}
