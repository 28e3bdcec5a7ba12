namespace jux.socialv2;

/// <summary>Sends one social request. Its effects come back as messages of their own.</summary>
public abstract class SocialRequestCommand(RequestMap request) : Command
{
    protected override IEnumerator execute()
    {
        MessageCenterBehaviour.Find().SendMessage(request);
        afterSending();
        yield return null;
    }

    protected virtual void afterSending() { }
}
