/*
 * Passes the status to the social panel if there is one. On closing, it then empties the message
 * list of each room, keeping the rooms themselves, and has the chat generator remove its messages.
 */
using jux.socialv2.generators;

namespace fhw.core.switchboard;

/// <summary>Opens or closes the chat. Closing it wipes what has been said.</summary>
public sealed class ChatFeatureStatusCommand(FeatureStatus status) : Command
{
    protected override IEnumerator execute()
    {
        var social = SocialProvider.Find();
        if (social.GetGenerator<SocialGenerator>() is { } panel)
            panel.SetChatStatus(social.ChatStatus = status.IsOpen);
        if (status.IsOpen)
            yield break;

        foreach (var messages in social.RoomMessages.Values)
            messages.Clear();
        social.GetGenerator<ChatGenerator>()?.RemoveAllMessages();
    }
}
