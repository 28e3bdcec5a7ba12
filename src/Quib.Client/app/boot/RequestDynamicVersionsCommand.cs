namespace jux.app;

/// <summary>
/// Asks for the server's versions, and waits until some are known, or the server has said that it cannot give them: the version
/// label and the content's notices then go without them.
/// </summary>
public sealed class RequestDynamicVersionsCommand : Command
{
    private bool failed;

    protected override IEnumerator execute()
    {
        var center = MessageCenterBehaviour.Find();
        center.AddListener<DynamicVersionsFailed>(onFailed);
        center.SendSimpleMessage(NoticeWire.GetDynamicVersions);
        while (!failed && !Finder.FindOrThrow<FHWDataManager>().HasKey(ModelNames.DynamicVersions))
            yield return null;
        center.RemoveListener<DynamicVersionsFailed>(onFailed);
    }

    private void onFailed() => failed = true;
}
