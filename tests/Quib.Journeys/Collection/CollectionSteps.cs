using Quib.LocalServer.Collection;

namespace Quib.Journeys.Collection;

/// <summary>Steps that change what the signed-in player owns while the game runs, as the server would.</summary>
public static class CollectionSteps
{
    /// <summary>The options of the collection's journeys, whose screenshots share one folder.</summary>
    public static readonly JourneyOptions CollectionScreens = new() { ScreenFolder = "collection" };

    /// <summary>The options of a collection's journey in a window of another size, whose screenshots share a folder of that size.</summary>
    public static JourneyOptions CollectionScreensAt(int width, int height) =>
        (CollectionScreens with { ScreenFolder = $"collection-{width}x{height}" }).Sized(width, height);

    /// <summary>The server gives the signed-in player these cards and tells the client at once, as it tells of any delivery.</summary>
    public static void ReceiveCards(this Player player, IEnumerable<Guid> cards, bool tradable)
    {
        var account = (Guid)UserModel.User()!.AccountID!;
        var server = player.Stage.Server;
        var inventory = server.Service<Inventory>();
        server.Change(() =>
            server.Sessions.Of(account)!.Send("ItemsAddedToCollection", new { items = inventory.Grant(account, cards, tradable) })
        );
    }
}
