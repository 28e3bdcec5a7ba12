namespace jux.avatar;

/// <summary>Makes the pictures of both players of the current match, and completes when they are ready.</summary>
public sealed class UpdatePortraitsCommand : Command
{
    protected override IEnumerator execute()
    {
        var manager = Finder.FindOrThrow<AvatarImageManager>();
        var setup = MatchSetupModel.Current;
        var user = BaseUserModel.Current;

        if (manager.playerPortrait.Texture is null)
        {
            // Someone else's replay shows that player on the near side.
            var other = setup is not null && user?.Account?.AccountID is { } me && setup.PlayerAccount is { } near && me != near;
            manager.updatePlayerPortrait(other ? setup!.PlayerExtras?.AvatarProfile : null);
        }

        if (setup is not null)
        {
            if (setup.TrainerChallenge || setup.OpponentKind is not (MatchSetupTypes.Opponent.PvP or MatchSetupTypes.Opponent.Friend))
                manager.updateTrainerImage();
            else if (setup.OpponentExtras?.AvatarProfile is { } opponent)
                manager.updateOpponentPortrait(opponent);

            while (!manager.activeOpponentFullBody.IsReady)
                yield return null;
        }

        while (!manager.playerFullBody.IsReady)
            yield return null;
    }
}
