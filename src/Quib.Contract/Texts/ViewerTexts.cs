namespace Quib.Contract;

/// <summary>The texts of the pile viewers, the mulligan window and the show-playmat toggle of the match scene.</summary>
public static class ViewerTexts
{
    public const string Done = "playmat.viewer.done";
    public const string Stacked = "playmat.viewer.stacked";

    /// <summary>The number of the hand shown, from 1.</summary>
    public const string MulliganPage = "playmat.mulligan.page";

    /// <summary>
    /// The header of the revealed hands, with their number: the player's own, or the opponent's. The server names the one for its
    /// reader in its message.
    /// </summary>
    public const string OwnMulligans = "playmat.mulligan.header.own";

    public const string OpponentMulligans = "playmat.mulligan.header.opponent";

    /// <summary>The heading of the window of both lost zones, and the captions of its two rows.</summary>
    public const string LostZones = "playmat.viewer.lostzones";
    public const string OwnLostZone = "playmat.viewer.lostzones.own";
    public const string OpponentLostZone = "playmat.viewer.lostzones.opponent";

    /// <summary>The heading of the discard viewer's window, for either side's pile.</summary>
    public const string OwnDiscard = "playmat.viewer.discard.own";
    public const string OpponentDiscard = "playmat.viewer.discard.opponent";

    public const string OwnPrizes = "playmat.viewer.prizes.own";
    public const string OpponentPrizes = "playmat.viewer.prizes.opponent";
    public const string PutPrizesBack = "playmat.viewer.prizes.close";

    /// <summary>The header and the close button of the window that shows a list of discarded cards.</summary>
    public const string DiscardRevealHeader = "playmat.discardreveal.header";
    public const string DiscardRevealClose = "playmat.discardreveal.close";

    public const string ShowPlaymat = "playmat.toggle.show";
    public const string ReturnToCards = "playmat.toggle.return";
}
