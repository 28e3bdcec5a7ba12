/*
 * Refreshes the decks at once, then waits, asks the server for a card map and applies a pending
 * version notification if there is one.
 */
using jux.ui;

namespace jux.content;

/// <summary>Finishes a content update, after a random pause so that not all clients ask the server at once.</summary>
public sealed class ContentCompletedCommand : Command
{
    private const int LongestPauseSeconds = 3;

    [MessageCommandConstructor]
    public ContentCompletedCommand(ContentCompleted message) { }

    protected override IEnumerator execute()
    {
        Log.Info("A content update is complete.");
        DeckModel.Refresh();
        // The upper bound of Next is exclusive, so adding 1 gives a pause of 0, 1, 2 or 3 whole
        // seconds.
        yield return new WaitForSeconds(Random.Shared.Next(LongestPauseSeconds + 1));
        MessageCenterBehaviour.Find().SendMessage(new RequestMap(CardWire.GetVexlingFamilyMap));
        if (DynamicVersionsModel.Current is not { PendingNotification: { } notification } versions)
            yield break;

        // The notification is already held in a local, so its message can still be shown after
        // this update.
        versions.UpdateFromNotification();
        if (!string.IsNullOrEmpty(notification.MsgOverride))
            new DialogController(
                new DialogModel(L.LT("assetBundles.reload.title"), notification.MsgOverride, L.LT(CommonTexts.Ok) ?? "")
            ).Show(modal: true);
    }
}
