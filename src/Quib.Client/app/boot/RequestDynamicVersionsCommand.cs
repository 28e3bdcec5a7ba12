namespace jux.app;

/// <summary>Asks for the server's versions, and waits until some are known.</summary>
public sealed class RequestDynamicVersionsCommand : Command
{
    protected override IEnumerator execute()
    {
        MessageCenterBehaviour.Find().SendSimpleMessage(NoticeWire.GetDynamicVersions);
        while (!Finder.FindOrThrow<FHWDataManager>().HasKey(ModelNames.DynamicVersions))
            yield return null;
    }
}
