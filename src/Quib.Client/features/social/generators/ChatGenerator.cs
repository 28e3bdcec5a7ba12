/*
 * Keeps the social panel's chat in step with the selected room. Building the composition stores
 * its lookup of lines, its room and its presence in fields, and the other methods change those
 * same objects in place, so they need a composition to have been generated first.
 */
namespace jux.socialv2.generators;

/// <summary>Publishes the selected room's lines to the social panel.</summary>
public sealed class ChatGenerator : Generator
{
    private MessageLookup messagelookup = null!;
    private CurrentRoomData currentRoomData = null!;
    private PresenceData presenceData = null!;

    public void AddMessage(ChatRoomMessage message) => messagelookup.AddUnderCap(message);

    public void RemoveMessage(ChatRoomMessage message) => messagelookup.Remove(message);

    public void RemoveAllMessages() => messagelookup.Clear();

    public void PresenceChanged() => presenceData.PresenceChanged();

    /// <summary>
    /// Both components are refilled from the provider, which must therefore have switched to the
    /// new room already.
    /// </summary>
    public void ChangeRoom()
    {
        messagelookup.ChangeRoom(socialProvider.GetCurrentRoomMessages());
        currentRoomData.ChangeRoom(socialProvider.GetCurrentRoom());
    }

    protected override void register() => socialProvider.RegisterGenerator<ChatGenerator>(this);

    protected override DataComposition generate() =>
        new(
            messagelookup = new(socialProvider.GetCurrentRoomMessages()),
            currentRoomData = new(socialProvider.GetCurrentRoom()),
            presenceData = new(),
            new CannedChatSelectionData()
        );
}
