namespace jux.playmat;

/// <summary>Tells the server that the player has answered the time-out warning of the current match.</summary>
public sealed class SendUserTimeoutStatusCommand : Command
{
    protected override IEnumerator execute()
    {
        if (MatchSetupModel.Current?.MatchInfo is { } match)
            MessageCenterBehaviour.Find().SendMessage(OutgoingRequests.UpdateUserTimeoutStatus(match.GameID.ToString()));
        yield break;
    }
}
