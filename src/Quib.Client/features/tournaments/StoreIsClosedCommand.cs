namespace jux.tournaments;

/// <summary>Tells the player that nothing can be bought just now.</summary>
public sealed class StoreIsClosedCommand : Command
{
    [MessageCommandConstructor]
    public StoreIsClosedCommand(StoreIsClosed _) { }

    protected override IEnumerator execute()
    {
        StandardDialog.DefaultDialog(L.LT("store.closed.title"), L.LT("store.closed.body"));
        yield break;
    }
}
