using fhw.core.settings.serverSettings.save;

namespace fhw.core.settings.serverSettings.storage;

/// <summary>Saves all that was queued since the last pass in one message; the requests of a batch share one result.</summary>
public sealed class KeshServerSettingStorage : ServerSettingStorage
{
    protected override IEnumerator OnStartRoutine() => processSaves(Finder.FindOrThrow<SessionProvider>());

    private IEnumerator processSaves(SessionProvider session)
    {
        while (true)
        {
            while (!session.Initialized)
                yield return null;
            while (session.Initialized && PendingSaves == 0)
                yield return null;

            var saves = drainQueue();
            SaveAccountSettings? command = null;
            if (session.Initialized)
            {
                Log.Guard(() =>
                {
                    var map = GetExpected();
                    saves.ForEach(save => save.ApplyTo(map));
                    command = new(accountProvider, map);
                });
                // As a routine of its own, so that its exception does not end this one.
                yield return command;
                if (command is { Success: false })
                    Log.Error("The server did not save the account's settings");
            }
            else if (saves.Count > 0)
            {
                Log.Warning($"The session ended before {saves.Count} changes of the account's settings were saved");
            }

            foreach (var save in saves)
                save.Complete(command is { Success: true });
        }
    }
}
