using fhw.core.keshServer.messages;
using Kind = jux.socialv2.SocialNotificationModel.NotificationType;

namespace jux.socialv2;

/// <summary>The inbox's list: one row for each of the controller's models.</summary>
public sealed class SocialNotificationsDataSource : ListDataSource, IVersionedModel
{
    public const string CellIdentifier = "Notification";

    [Authored]
    public SocialNotificationsController socialNotificationsController = null!;

    [Authored]
    public SceneObject emptyList = null!;

    /// <summary>Stands in the empty list's place while the server could not give the inbox, with the button that asks again.</summary>
    [Authored(Optional = true)]
    public SceneObject? failedList;

    private ulong version;

    public SocialNotificationModel? currentItem { get; private set; }

    public ulong Version => version;

    public IReadOnlyList<SocialNotificationModel> Rows => socialNotificationsController.NotificationsList;

    public int GetNotificationCount() => Rows.Count;

    public void DismissAllNotifications()
    {
        socialNotificationsController.DismissAllNotifications();
        version++;
    }

    public void markDirty() => version++;

    public override int RowCount(ListView list) => Rows.Count;

    public override ListCell CellForRow(ListView list, int row)
    {
        var cell = list.Dequeue(CellIdentifier);
        cell.Receiver = SceneObject;
        currentItem = Rows[row];
        if (currentItem.Type != Kind.FriendRequest)
            cell.RequireComponent<SocialNotificationRenderer>().Show(currentItem, list);
        version++;
        return cell;
    }

    public override void OnListSelect(ListCell cell)
    {
        base.OnListSelect(cell);
        version++;
    }

    protected override void OnRowSelected(ListView list, int row)
    {
        if (row >= 0 && row < Rows.Count)
            currentItem = Rows[row];
    }

    /// <summary>Asks the server for the inbox again, as the sign-in did.</summary>
    public void AskAgain() => socialNotificationsController.notificationsProvider?.Request();

    protected override void OnListReset(ListView list)
    {
        version++;
        var failed = Rows.Count == 0 && socialNotificationsController.notificationsProvider?.Failed == true;
        emptyList.SetActive(Rows.Count == 0 && !failed);
        failedList?.SetActive(failed);
    }
}
