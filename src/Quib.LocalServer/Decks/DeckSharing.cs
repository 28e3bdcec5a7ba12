using Quib.LocalServer.Accounts;

namespace Quib.LocalServer.Decks;

/// <summary>Keeps a player's choice of who may see their decks, and answers it for the other side of a game.</summary>
internal static class DeckSharing
{
    private const string Everybody = "Everybody";
    private const string FriendChallenge = "FriendChallenge";
    private const string Nobody = "Nobody";

    private static readonly string[] Modes = [Everybody, FriendChallenge, Nobody];

    /// <summary>
    /// Whether the other side of a game may see the owner's deck: in every game, only in a friend's challenge, or in none. A player
    /// who never chose shows it in every game.
    /// </summary>
    public static bool ShownToOpponent(AccountBook accounts, Guid owner, bool friendChallenge) =>
        accounts.Attribute<string>(owner, AttributeIds.DeckShareMode) switch
        {
            Nobody => false,
            FriendChallenge => friendChallenge,
            _ => true,
        };

    [Handles(DeckWire.SetDeckShareMode)]
    private static void Set(Request request)
    {
        var mode = request.Get<string>(DeckWire.ShareModeKey);
        if (Modes.Contains(mode))
            request.Server.Service<AccountBook>().SetAttribute(request.AccountId, AttributeIds.DeckShareMode, mode);
    }
}
