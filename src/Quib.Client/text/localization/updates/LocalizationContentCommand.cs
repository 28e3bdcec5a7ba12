namespace jux.text;

/// <summary>Writes the texts of a content update into the localizer, in one transaction.</summary>
[method: MessageCommandConstructor]
public sealed class LocalizationContentCommand(LocalizationContentData message) : Command
{
    protected override IEnumerator execute()
    {
        var localizer = L.Localizer;
        // Inside a transaction that another writer holds open, the texts join that one, which is not ours to end.
        var own = localizer.BeginTransaction();
        try
        {
            localizer.SetPairs(message.AddedLoc ?? []);
            localizer.SetPairs(message.UpdatedLoc ?? []);
            localizer.RemoveKeys(message.DeletedLoc ?? []);
        }
        finally
        {
            if (own)
                localizer.EndTransaction();
        }
        yield break;
    }
}
