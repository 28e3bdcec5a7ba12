namespace jux.app;

/// <summary>Files an empty user model.</summary>
public sealed class CreateUserModelCommand : Command
{
    protected override IEnumerator execute()
    {
        Finder.FindOrThrow<FHWDataManager>().Add(new UserModel());
        yield break;
    }
}

/// <summary>Files the switches that sign-in sets later, all off.</summary>
public sealed class RegisterFeatureStateModelsCommand : Command
{
    protected override IEnumerator execute()
    {
        Finder.FindOrThrow<FHWDataManager>().Add(new TournamentStateModel(enabled: false));
        Finder.FindOrThrow<FHWDataManager>().Add(new LeaderboardsFeatureModel());
        yield break;
    }
}

/// <summary>Applies the saved video settings.</summary>
public sealed class InitScreenResolutionCommand : Command
{
    protected override IEnumerator execute()
    {
        Finder.FindOrThrow<SettingsManager>().ApplyVideoSettings(VideoSettingsPayload.AllFromPrefs(true));
        yield break;
    }
}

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
