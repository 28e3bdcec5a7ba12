namespace jux.playmat;

/// <summary>Switches off the nudges that idle cards get, for a scripted step that wants the board still.</summary>
public sealed class DisableRemindersCommand : Command
{
    protected override IEnumerator execute()
    {
        PlaymatProvider.Find().SetRemindersDisabled(true);
        yield break;
    }
}
