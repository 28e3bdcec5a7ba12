namespace jux.app;

/// <summary>Keeps a handheld from signing in by itself again after the account was used elsewhere.</summary>
public sealed class DuplicateLoginCommand : Command
{
    [MessageCommandConstructor]
    public DuplicateLoginCommand(AccountDuplicateLogin message) { }

    protected override IEnumerator execute()
    {
        if (Device.IsMobile)
            GamePrefs.AutoLogin.Set(false);
        yield break;
    }
}
