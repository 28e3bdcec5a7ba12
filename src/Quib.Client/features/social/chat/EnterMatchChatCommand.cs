namespace jux.socialv2;

/// <summary>
/// Puts the chat into its playmat mode for a found match, and joins the game's room when a person sits on the other side.
/// </summary>
public sealed class EnterMatchChatCommand : Command
{
    private readonly MatchSetupModel match;

    public EnterMatchChatCommand(MatchSetupModel match) => this.match = match ?? throw new ArgumentNullException(nameof(match));

    protected override IEnumerator execute()
    {
        if (MatchSetupModel.Current is not { } filed)
            yield break;
        if (filed != match && (filed.MatchInfo is null || filed.MatchInfo.GameID != match.MatchInfo?.GameID))
            yield break;

        SocialProvider.Find().UpdateMode(ChatMode.Playmat);
        if (match.ChatsWithOpponent)
            yield return new JoinGameChatCommand(match);
    }
}
