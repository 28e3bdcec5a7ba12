namespace jux.trade;

/// <summary>Drops the tags of an earlier sign-in and asks for this player's, without waiting for them.</summary>
public sealed class LoadArchetypeFlagsCommand : Command
{
    protected override IEnumerator execute()
    {
        ArchetypeFlagsData.Instance.UnloadFlags();
        ArchetypeFlagsData.Instance.Handle(_ => { });
        yield break;
    }
}
