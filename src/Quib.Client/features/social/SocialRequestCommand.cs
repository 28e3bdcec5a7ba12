namespace jux.socialv2;

/// <summary>Sends one social request. Its effects come back as messages of their own.</summary>
public abstract class SocialRequestCommand(RequestMap request) : Command
{
    protected override IEnumerator execute()
    {
        // A request of a session that has ended since it was queued is dropped: the next sign-in asks again.
        var center = MessageCenterBehaviour.Find();
        if (!center.Initialized)
            yield break;

        center.SendMessage(request);
        afterSending();
        yield return null;
    }

    protected virtual void afterSending() { }
}
