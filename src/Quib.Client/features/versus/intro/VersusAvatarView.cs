using jux.avatar;

namespace jux.versus;

/// <summary>
/// The full-length picture of one player on the versus intro: it has the player's or a person opponent's avatar made and shows it
/// when it is ready; a trainer's or the computer's picture is already made and shows as it is. The manager swaps in a trainer's
/// picture when the opponent turns out to be one, so the view keeps showing whichever picture the manager holds for its side.
/// </summary>
public sealed class VersusAvatarView : Behaviour
{
    [Authored]
    public TextureWidget playerTexture = null!;

    [Authored]
    public AvatarRendererProgressWatcher progressWatcher = null!;

    /// <summary>The local player's picture when set, the opponent's when not.</summary>
    [Authored]
    public bool isPlayer;

    /// <summary>The size at which the opponent's finished picture is shown.</summary>
    [Authored]
    public Vector2 opponentPictureSize;

    private AvatarImageManager imageManager = null!;
    private bool done;

    protected override IEnumerator? OnStartRoutine()
    {
        imageManager = Finder.FindOrThrow<AvatarImageManager>();
        return isPlayer ? player() : opponent();
    }

    protected override void OnFrame()
    {
        if (!done)
            return;
        var shown = isPlayer ? imageManager.playerFullBody : imageManager.activeOpponentFullBody;
        if (
            !ReferenceEquals(progressWatcher.avatarImageInfo, shown) || !ReferenceEquals(progressWatcher.bodyTexture.Texture, shown.Texture)
        )
            progressWatcher.InitWithAvatarImageInfoAndTexture(shown, shown.Texture);
    }

    private IEnumerator opponent()
    {
        var setup = MatchSetupModel.Current;
        if (
            setup is
            { OpponentKind: MatchSetupTypes.Opponent.PvP or MatchSetupTypes.Opponent.Friend, TrainerChallenge: false, Practice: false }
        )
        {
            if (setup.OpponentExtras?.AvatarProfile is { } profile)
                imageManager.updateOpponentPortrait(profile);
            progressWatcher.InitWithAvatarImageInfoAndTexture(
                imageManager.activeOpponentFullBody,
                imageManager.activeOpponentFullBody.Texture
            );
            while (!imageManager.activeOpponentFullBody.IsReady)
                yield return null;
            var image = imageManager.activeOpponentFullBody;
            playerTexture.Texture = image.Texture;
            playerTexture.Transform.LocalScale = new Vector3(opponentPictureSize.X, opponentPictureSize.Y, 0f);
            progressWatcher.avatarImageInfo = image;
        }
        else
        {
            var image = imageManager.activeOpponentFullBody;
            progressWatcher.InitWithAvatarImageInfoAndTexture(image, image.Texture);
            if (image.IsReady)
                progressWatcher.ShowImmediatelyAndTurnOff();
        }
        done = true;
    }

    private IEnumerator player()
    {
        var setup = MatchSetupModel.Current;
        var user = BaseUserModel.Current;
        var guest = user is { IsDeviceIDAccount: true };
        if (imageManager.playerFullBody is { IsReady: true })
        {
            progressWatcher.ShowImmediatelyAndTurnOff();
            done = true;
            yield break;
        }

        if (guest || (setup is not null && user?.Account?.AccountID is { } me && setup.PlayerAccount is { } near && me != near))
        {
            imageManager.updatePlayerPortrait(setup?.PlayerExtras?.AvatarProfile);
            progressWatcher.ShowImmediatelyAndTurnOff();
        }
        else
        {
            progressWatcher.InitWithAvatarImageInfoAndTexture(imageManager.playerFullBody, imageManager.playerFullBody.Texture);
            imageManager.updatePlayerPortrait();
        }

        while (!imageManager.playerFullBody.IsReady)
            yield return null;
        if (!guest)
            playerTexture.Texture = imageManager.playerFullBody.Texture;
        progressWatcher.avatarImageInfo = imageManager.playerFullBody;
        done = true;
    }
}
