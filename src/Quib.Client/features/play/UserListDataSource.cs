namespace jux.play;

/// <summary>
/// A list of players by name, one <see cref="UserListItemRenderer"/> row each, such as the friends a private trade may go to.
/// </summary>
public sealed class UserListDataSource : EzDataSource<UserListItemRenderer, jux.trade.TradePartner>;
