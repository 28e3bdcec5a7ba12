using jux.trade;

namespace jux.socialv2;

/// <summary>
/// Tells the player that someone has made a trade offer for them alone, or answered one of their trades
/// with a counter-offer, unless they may not trade with friends. The notification stays in the inbox, where
/// the offer is listed until it is viewed there. On the trade screen, whose private tab the notice points
/// to, that tab takes the offer in at once: listed while it is in view, counted on its badge otherwise.
/// </summary>
public sealed class LotCreatedForYouCommand(LotCreatedForYou msg) : Command
{
    protected override IEnumerator execute()
    {
        if (UserModel.User() is { UserFlags.CanFriendTrade: false })
            yield break;

        var sender = PlayerNames.Shown(L.LT(msg.ByUserName) ?? msg.ByUserName);
        var (title, body) = msg.IsCounterOffer
            ? (SocialTexts.InboxCounterOfferTitle, SocialTexts.InboxCounterOfferBody)
            : (SocialTexts.InboxPrivateOfferTitle, SocialTexts.InboxPrivateOfferBody);
        StandardDialog.DefaultDialog(L.LT(title, ChatFilter.ShowAsText(sender)), L.LT(body, ChatFilter.ShowAsText(sender)));
        World.FindComponent<TradeScene>()?.PrivateOfferArrived();
    }
}
