namespace jux.tutorial;

/// <summary>Has the opponent of a scripted game say a line: it shows in the opponent's chat bubble, from no one in particular.</summary>
public sealed class ShowBanterCommand(ShowBanter action) : Command
{
    protected override IEnumerator execute()
    {
        var bubble = World.FindComponents<SocialChatPreviewRenderer>(includeInactive: true).FirstOrDefault(preview => !preview.isPlayer);
        bubble?.displayChatPreview(new ChatRoomMessage(null, action.Text?.DisplayText ?? ""));
        yield return null;
    }
}
