namespace jux.tutorial;

/// <summary>Takes away every arrow shown under the action's handle.</summary>
public sealed class HideArrowCommand(HideArrow action) : Command
{
    protected override IEnumerator execute()
    {
        NuxProvider.Find().HideDoinkers(action.Handle);
        yield break;
    }
}
