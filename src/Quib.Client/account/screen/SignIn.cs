namespace jux.account;

/// <summary>The two ways in which the controls of the sign-in screen start a sign-in.</summary>
public static class SignIn
{
    public static bool IsOffline => Device.Reachability == Reachability.None;

    public static void WithName(string username, string password)
    {
        // A guest's attempt that never reached the server leaves this set.
        GamePrefs.LoginAfterMovie.Set(false);
        JuxLoginViewMediator.Current?.TriedName = username;
        new SetLoginCredentialsCommand(username, password).Then(new LoginCommand(asGuest: false)).Execute();
    }

    public static void AsGuest()
    {
        GamePrefs.LoginAfterMovie.Set(true);
        JuxLoginViewMediator.Current?.TriedName = null;
        new KontagentEvent(AnalyticsWire.Events.GuestPressed).Send();
        new SetLoginCredentialsCommand().Then(new LoginCommand(asGuest: true)).Execute();
    }
}
