namespace jux.app;

/// <summary>Asks which features are open, now that the models that hold the answer exist.</summary>
public sealed class SendPostLoginMessageCommand : Command
{
    protected override IEnumerator execute()
    {
        MessageCenterBehaviour.Find().SendSimpleMessage(FeatureWire.GetFeatureStatuses_v2);
        yield break;
    }
}
