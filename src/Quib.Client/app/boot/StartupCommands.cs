namespace jux.app;

/// <summary>Switches "remember my name" off, once for each installation.</summary>
public sealed class ResetRememberUsernameCommand : Command
{
    protected override IEnumerator execute()
    {
        if (GamePrefs.RememberUsernameReset)
            yield break;

        GamePrefs.RememberUsername.Set(false);
        GamePrefs.RememberUsernameReset.Set(true);
    }
}

/// <summary>Makes popups without a transition of their own grow and shrink.</summary>
public sealed class SetDefaultPopupTransitionCommand : Command
{
    protected override IEnumerator execute()
    {
        Finder.FindOrThrow<PopupManagerBehaviour>().DefaultTransition = typeof(JuxTransitionBehaviour);
        yield break;
    }
}
