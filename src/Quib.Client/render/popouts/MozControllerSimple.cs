namespace fhw.core.ui;

/// <summary>Asks its watcher every frame which source lies under the pointer, and shows one content for it.</summary>
public sealed class MozControllerSimple : MozContentHandler
{
    public MozMarkupWatcher? watcher;

    public MozContentSimpleBase? content;

    protected override void OnStart()
    {
        if (!watcher.StillExists())
            throw new Exception($"The pop-out controller {Name} has no watcher");
        if (!content.StillExists())
            throw new Exception($"The pop-out controller {Name} has no content");
        CurrentContent = content;
        base.OnStart();
    }

    protected override void OnFrame()
    {
        var source = watcher!.CurrentMozSource;
        if (!ReferenceEquals(source, CurrentSource))
            CurrentSource = source;
        updateContentScreenPosition();
    }
}
