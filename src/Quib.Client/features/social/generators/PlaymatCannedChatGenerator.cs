/*
 * Feeds a match's chat dialog with the current room, its lines and the player's chat permission.
 * AddMessage changes the lookup that the last generation made, so it needs one to have run. Moving
 * to another room takes a new generation.
 */
namespace jux.socialv2.generators;

/// <summary>Publishes a match's chat to its dialog of ready-made lines.</summary>
public sealed class PlaymatCannedChatGenerator : Generator
{
    private MessageLookup messagelookup = null!;
    private ChatPermissionData chatPermission = null!;

    public void AddMessage(ChatRoomMessage message) => messagelookup.AddUnderCap(message);

    protected override void register() => socialProvider.RegisterGenerator<PlaymatCannedChatGenerator>(this);

    protected override DataComposition generate() =>
        new(
            chatPermission = new(),
            new CurrentRoomData(socialProvider.GetCurrentRoom()),
            new ChatDialogAnimatorData(),
            new SquelchPlayerData(),
            messagelookup = new(socialProvider.GetCurrentRoomMessages())
        );
}
