namespace jux.playmat;

/// <summary>
/// Tells the scene when its card becomes the card pulled forward to choose its abilities, and when it stops being that card: once for
/// each change, and once at the first check whichever it is.
/// </summary>
public sealed class EventsForSelectingAbility : Subscriber
{
    [Authored(Optional = true)]
    public WiredEvent onSelectingAbility = new();

    [Authored(Optional = true)]
    public WiredEvent onNormal = new();

    private DataComposition? cachedComp;
    private SingleCardArea? abilitySelectArea;
    private bool? lastState;

    protected override void start() => abilitySelectArea = Finder.TryFind<PlaymatProvider>()?.abilitySelectArea;

    protected override void OnFrame()
    {
        var shown = abilitySelectArea?.DisplayedEntity;
        if (shown == cachedComp)
            return;
        check();
        cachedComp = shown;
    }

    protected override void dataChanged() => check();

    private void check()
    {
        var selecting = Data is not null && Data == abilitySelectArea?.DisplayedEntity;
        if (lastState == selecting)
            return;
        lastState = selecting;
        if (selecting)
            onSelectingAbility.Invoke();
        else
            onNormal.Invoke();
    }
}
