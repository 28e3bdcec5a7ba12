using Quib.LocalServer.Accounts;

namespace Quib.LocalServer.Decks;

/// <summary>Keeps a player's choice of who may see their decks.</summary>
internal static class DeckSharing
{
    private static readonly string[] Modes = ["Everybody", "FriendChallenge", "Nobody"];

    [Handles(DeckWire.SetDeckShareMode)]
    private static void Set(Request request)
    {
        var mode = request.Get<string>(DeckWire.ShareModeKey);
        if (Modes.Contains(mode))
            request.Server.Service<AccountBook>().SetAttribute(request.AccountId, AttributeIds.DeckShareMode, mode);
    }
}
