/*
 * Asks the server for the time-locked items and handles its reply. The reply's command first
 * replaces the provider's unlock times and clock readings, then waits frame by frame until the
 * landing page is active before it opens a dialog. A marker in Preferences, built from account and
 * item id, keeps a later reply from announcing the same item again.
 */
namespace jux.shop;

/// <summary>Asks which items are locked until a later time.</summary>
public sealed class GetTimeLockedArchetypesCommand : Command
{
    protected override IEnumerator execute()
    {
        MessageCenterBehaviour.Find().SendMessage(OutgoingRequests.GetTimeLockedArchetypes());
        yield break;
    }
}

/// <summary>
/// Stores the time locks and, on the landing page, announces each owned item whose lock has passed, once for each account.
/// </summary>
[method: MessageCommandConstructor]
public sealed class TimeLockedArchetypesCommand(TimeLockedArchetypes message) : Command
{
    private const int Announced = 1;

    private bool shownGeneric;

    protected override IEnumerator execute()
    {
        var provider = Finder.FindOrThrow<TimeLockedArchetypesProvider>();
        provider.TimeLockedArchetypesList = message.TimeLockedArchetypesList.ToDictionary(
            entry => entry.Key,
            entry => entry.Value.UnlockTime
        );
        (provider.ServerTimeOfMessage, provider.ClientTimeOfMessage) = (message.CurrentServerTime, GameClock.GameTimeNowAsLong);

        // Compares with the server's time in the message, not the local clock, and a lock that
        // ends at exactly that time counts as passed. The list is fixed before the wait, so a lock
        // that ends during the wait is left out of this run.
        var passed = message.TimeLockedArchetypesList.Where(entry => entry.Value.UnlockTime <= message.CurrentServerTime).ToList();
        var account = UserModel.User()?.AccountID;
        while (passed.Count > 0 && SceneLoader.ActiveScene != SceneNames.LandingPage)
            yield return null;

        // Someone else may have signed in meanwhile.
        if (account != UserModel.User()?.AccountID)
            yield break;

        foreach (var (id, timeLock) in passed)
        {
            var marker = $"{account}{id}";
            // An item that is not owned is skipped without a marker, so a later reply can still
            // announce it once the player owns it.
            if (!CollectionModel.Instance.ArchetypesOwned.ContainsKey(id) || Preferences.GetInt(marker) == Announced)
                continue;

            announce(timeLock);
            Preferences.SetInt(marker, Announced);
        }
    }

    private void announce(TimeLockedArchetypeInformation timeLock)
    {
        var title = L.LT("timelock.unlocked.title");
        // A lock with a body of its own gets its own dialog. The others share one per command:
        // three locks without a body open a single generic dialog, yet the caller marks all three
        // as announced.
        if (timeLock.Body is { } body)
        {
            StandardDialog.DefaultDialog(timeLock.Title?.DisplayText ?? title, body.DisplayText);
        }
        else if (!shownGeneric)
        {
            shownGeneric = true;
            StandardDialog.DefaultDialog(title, L.LT("timelock.unlocked.generic"));
        }
    }
}
