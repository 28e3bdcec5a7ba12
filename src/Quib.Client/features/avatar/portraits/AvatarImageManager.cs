namespace jux.avatar;

/// <summary>
/// Renders the portrait and full-body pictures of the player and the opponent from their avatar decks, and keeps them with their
/// load states for the screens that show avatars. A trainer opponent has two fixed pictures instead.
/// </summary>
public sealed class AvatarImageManager : Behaviour
{
    private const string TrainerPortraitPath = ArtNames.TrainerPortraitPattern;
    private const string TrainerFullBodyPath = ArtNames.TrainerFullBodyPattern;
    private const string TrainerFullBodyMarker = "_full";

    [Authored]
    public FlatAvatarBaseRenderer playerBaseRenderer = null!;

    [Authored]
    public FlatAvatarBaseRenderer opponentBaseRenderer = null!;

    [Authored]
    public RenderImageToTexture playerPortraitRenderer = null!;

    [Authored]
    public RenderImageToTexture playerFullBodyRenderer = null!;

    [Authored]
    public RenderImageToTexture opponentPortraitRenderer = null!;

    [Authored]
    public RenderImageToTexture opponentFullBodyRenderer = null!;

    [Authored]
    public SceneObject playerRoot = null!;

    [Authored]
    public SceneObject opponentRoot = null!;

    public AvatarImageLoadState playerPortrait { get; } = new();
    public AvatarImageLoadState playerFullBody { get; } = new();
    public AvatarImageLoadState trainerPortrait { get; } = new();
    public AvatarImageLoadState trainerFullBody { get; } = new();

    /// <summary>What screens show for the opponent: its own pictures, or the trainer's once a trainer has been shown.</summary>
    public AvatarImageLoadState activeOpponentPortrait { get; private set; } = new();

    public AvatarImageLoadState activeOpponentFullBody { get; private set; } = new();

    /// <summary>Setting it renders it.</summary>
    public AvatarConfiguration? playerAvatarModel
    {
        get;
        set
        {
            field = value;
            renderPlayerPortrait();
        }
    }

    public AvatarConfiguration? opponentAvatarModel
    {
        get;
        set
        {
            field = value;
            renderOpponentPortrait();
        }
    }

    public static AvatarImageManager? Find() => Finder.TryFind<AvatarImageManager>();

    /// <summary>Renders the player from the given deck, or else from the player's own avatar deck. A guest has no avatar.</summary>
    public void updatePlayerPortrait(DeckRecord? overrideDeck = null)
    {
        if (BaseUserModel.Current is { IsDeviceIDAccount: true })
        {
            playerFullBody.IsReady = true;
            return;
        }

        var deck = overrideDeck ?? DeckModel.GetDeckModel()?.DefaultAvatarDeck;
        if (deck is null)
        {
            if (AppInfo.IsDevelopmentBuild)
                Log.Info("The player has no avatar deck to render.", this);
            return;
        }

        playerAvatarModel = AvatarConfiguration.BuildFromDeck(deck);
    }

    public void updateOpponentPortrait(DeckRecord opponentDeck) => opponentAvatarModel = AvatarConfiguration.BuildFromDeck(opponentDeck);

    /// <summary>Shows the trainer of the current match in the opponent's place.</summary>
    public void updateTrainerImage()
    {
        if (MatchSetupModel.Current is not { } setup)
        {
            Log.Error("There is no match whose trainer could be shown.", this);
            return;
        }

        // A computer met in practice has no trainer of its own in the set-up, but the match names it, and it wears its own looks.
        var trainer =
            setup.Trainer
            ?? (
                setup.MatchInfo?.GameOptions.GetValueOrDefault(GameOptionKeys.TrainerName) is { Length: > 0 } name
                    ? PlaymatUtil.GetAITrainerByName(name)
                    : null
            );
        var image = trainer?.Image ?? jux.challenge.TrainerOpponent.DefaultImage;
        trainerPortrait.Texture = Resources.Load<Texture>(
            string.Format(TrainerPortraitPath, image.Replace(TrainerFullBodyMarker, "", StringComparison.Ordinal).ToLowerInvariant())
        );
        trainerFullBody.Texture = Resources.Load<Texture>(string.Format(TrainerFullBodyPath, image));
        (activeOpponentPortrait, activeOpponentFullBody) = (trainerPortrait, trainerFullBody);
        foreach (var state in new[] { trainerPortrait, trainerFullBody })
            (state.IsCustomAvatar, state.IsReady, state.Progress) = (false, true, 1f);
    }

    public void renderPlayerPortrait() =>
        renderSide(
            playerAvatarModel,
            playerBaseRenderer,
            playerRoot,
            playerPortraitRenderer,
            playerFullBodyRenderer,
            playerPortrait,
            playerFullBody
        );

    public void renderOpponentPortrait()
    {
        if (opponentAvatarModel is null)
            return;

        renderSide(
            opponentAvatarModel,
            opponentBaseRenderer,
            opponentRoot,
            opponentPortraitRenderer,
            opponentFullBodyRenderer,
            activeOpponentPortrait,
            activeOpponentFullBody
        );
    }

    public void EnsureActive()
    {
        playerRoot.SetActive(true);
        opponentRoot.SetActive(true);
    }

    public void Deactivate()
    {
        playerRoot.SetActive(false);
        opponentRoot.SetActive(false);
    }

    /// <summary>
    /// Writes the player's full-body picture to a PNG file on the desktop and says where. The picture is rendered afresh from the saved
    /// avatar on the player's doll, so <paramref name="afterwards"/> runs once that doll has been put away: a screen that dresses the
    /// doll itself can then dress it again.
    /// </summary>
    public void ExportAvatar(Action? afterwards = null) => StartRoutine(exportAvatar(afterwards));

    private void renderSide(
        AvatarConfiguration? model,
        FlatAvatarBaseRenderer baseRenderer,
        SceneObject root,
        RenderImageToTexture portraitRenderer,
        RenderImageToTexture fullBodyRenderer,
        AvatarImageLoadState portrait,
        AvatarImageLoadState fullBody
    )
    {
        if (model is null)
            return;

        // The doll is made while its root is active, so that it comes to life at once.
        root.SetActive(true);
        baseRenderer.Model = model;
        StartRoutine(render(baseRenderer, root, fullBodyRenderer, fullBody));
        StartRoutine(render(baseRenderer, root, portraitRenderer, portrait));
        StartRoutine(switchOff(baseRenderer, root));
    }

    private static IEnumerator render(
        FlatAvatarBaseRenderer baseRenderer,
        SceneObject root,
        RenderImageToTexture camera,
        AvatarImageLoadState state
    )
    {
        if (!root.ActiveSelf)
            root.SetActive(true);
        (state.IsReady, state.IsCustomAvatar) = (false, true);
        baseRenderer.renderingCount++;
        try
        {
            while (baseRenderer.genderView is { } doll && !doll.IsReadyToDisplay())
            {
                state.Progress = doll.GetProgress();
                yield return null;
            }

            yield return new WaitForEndOfFrame();
            state.Texture = camera.RenderAndSave();
            (state.IsReady, state.Progress) = (true, 1f);
        }
        finally
        {
            baseRenderer.renderingCount--;
            baseRenderer.clean();
        }
    }

    private static IEnumerator switchOff(FlatAvatarBaseRenderer baseRenderer, SceneObject root)
    {
        while (baseRenderer.renderingCount > 0)
            yield return null;
        root.SetActive(false);
    }

    private IEnumerator exportAvatar(Action? afterwards)
    {
        var user = BaseUserModel.Required;
        var path = Path.Combine(Folders.Desktop, CameraImageExport.SafeFileName(user.LoginCredentials?.Username) + AvatarArt.ExportSuffix);
        updatePlayerPortrait();
        while (!playerFullBody.IsReady)
            yield return null;

        if (playerFullBody.Texture is { } picture)
            File.WriteAllBytes(path, picture.EncodePng());
        StandardDialog.DefaultDialog(L.LT(AvatarTexts.ExportedTitle), L.LT(AvatarTexts.ExportedBody, path), null);
        while (playerBaseRenderer.renderingCount > 0 || playerRoot.ActiveSelf)
            yield return null;
        afterwards?.Invoke();
    }
}
