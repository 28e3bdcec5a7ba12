namespace jux.ui;

/// <summary>The way to leave a screen that may have unsaved work.</summary>
public static class LeaveRequest
{
    /// <summary>Filed by the screen while it has unsaved work.</summary>
    public static SceneChangeVerificationModel? Verification =>
        Finder.FindOrThrow<FHWDataManager>().Get<SceneChangeVerificationModel>(ModelNames.SceneChangeVerificationModel);

    /// <summary>Runs the command at once, unless the screen wants a say.</summary>
    public static void Send(Command leave)
    {
        if (!HandToMediators(leave))
            leave.Execute();
    }

    /// <summary>True when the screen's mediators now decide whether the command runs.</summary>
    public static bool HandToMediators(Command leave, object? payload = null)
    {
        if (Verification is not { } model)
            return false;

        (model.LeaveCommand, model.CancelCommand, model.SkipPrompt) = (leave, null, false);
        return Finder.FindOrThrow<SceneChangeRequestMediatorNotifier>().NotifyMediators(payload);
    }
}
