namespace jux.tournaments;

/// <summary>Reads the session's tournament switch and asks whether the player is in the middle of a tournament.</summary>
public sealed class CheckActiveTournamentCommand : Command
{
    public static RequestMap IsUserInActiveTournament() => SessionProvider.GenerateSimpleMessage(TournamentWire.IsUserInActiveTournament);

    protected override IEnumerator execute()
    {
        var option = BaseUserModel.Current?.ServerSessionInfo?.Options?.GetValueOrDefault(TournamentWire.EnabledOption);
        Finder.FindOrThrow<FHWDataManager>().Get<TournamentStateModel>(TournamentStateModel.Name)!.Enabled =
            bool.TryParse(option, out var on) && on;
        MessageCenterBehaviour.Find().SendMessage(IsUserInActiveTournament());
        yield break;
    }
}
