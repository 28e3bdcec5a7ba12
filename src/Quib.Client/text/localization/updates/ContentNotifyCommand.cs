using System.Globalization;

namespace jux.text;

/// <summary>Answers an announcement of new content by asking for it, after any match and a short random pause.</summary>
[method: MessageCommandConstructor]
public sealed class ContentNotifyCommand(ContentDataNotify message) : Command
{
    // So that not every client asks in the same second.
    private const int PauseChoices = 3;

    protected override IEnumerator execute()
    {
        var versions = DynamicVersionsModel.Current;
        foreach (var update in message.ContentUpdates)
            if (
                versions?.Versions.VersionData.TryGetValue(update.Content ?? "", out var held) == true
                && held != update.Revision.ToString(CultureInfo.InvariantCulture)
            )
                Log.Info($"There is new content of {update.Content}.");
        if (versions is not null)
            versions.PendingNotification = message;

        while (SceneLoader.ActiveScene == SceneNames.Playmat)
            yield return null;
        yield return new WaitForSeconds(Random.Shared.Next(PauseChoices));

        Log.Info("Asking for the new content.");
        MessageCenterBehaviour.Find().SendMessage(OutgoingRequests.GetContentData(LocaleNames.LocaleString()));
    }
}
