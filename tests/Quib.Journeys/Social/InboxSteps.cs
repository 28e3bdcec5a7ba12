using Quib.LocalServer.Wire;

namespace Quib.Journeys.Social;

/// <summary>What the inbox's journeys do alike: sign in with a card to trade, and notify trades of it as the server does.</summary>
internal static class InboxSteps
{
    /// <summary>A tradable copy of a card, as a notification of the server lists it.</summary>
    public static object TradableCopy(Guid card) =>
        new
        {
            itemID = Guid.NewGuid(),
            archetypeID = card,
            isTradable = true,
        };

    /// <summary>A finished trade of one copy of the card for another of it, as the server notifies it.</summary>
    public static Message Traded(Guid lot, Guid card) =>
        new(
            "TradeCompleted",
            new
            {
                lotID = lot,
                received = new[] { TradableCopy(card) },
                given = new[] { TradableCopy(card) },
            }
        );

    /// <summary>Rook signs in on a server of its own; its account, and the card that the trades of the notifications move.</summary>
    public static (Quib.LocalServer.Server Server, Guid Account, Guid Card) SignInWithACardToTrade(Player player)
    {
        var server = player.Stage.StartServer();
        player.SignIn("Rook");
        var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
        return (server, account, server.Catalog.Cards[0].Id);
    }
}
