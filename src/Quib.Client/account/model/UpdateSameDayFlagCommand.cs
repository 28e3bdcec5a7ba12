namespace jux.account;

/// <summary>Notes whether the time that the account carries lies on the server's current day.</summary>
public sealed class UpdateSameDayFlagCommand : Command
{
    protected override IEnumerator execute()
    {
        if (UserModel.User() is not { Account.Attributes: var attributes } user || !attributes.HasAttribute(AttributeIds.CompletedGames))
            yield break;

        // The same attribute is a count to the play screens, so it may arrive as either kind of integer.
        if (attributes.GetAttribute(AttributeIds.CompletedGames).ObjectValue is IConvertible value)
            user.SameDay = UnixTimeUtil.DateTimeFromMilliseconds(value.ToInt64(null)).Date == ServerClock.CurrentServerTime.Date;
    }
}
