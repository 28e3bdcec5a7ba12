using System.Globalization;

namespace jux.playmat;

/// <summary>
/// Puts a portrait in a player's corner: the player's own avatar, the computer trainer's picture, the human opponent's avatar, or
/// a stranger's silhouette where no avatar may be shown.
/// </summary>
public sealed class PlayerAvatarRenderer : Behaviour
{
    [Authored]
    public SceneObject avatarUnknownTemplate = null!;

    /// <summary>A portrait rendered from an avatar.</summary>
    [Authored]
    public SceneObject avatarCustomTemplate = null!;

    /// <summary>A portrait from a trainer's picture.</summary>
    [Authored]
    public SceneObject avatarMeshTemplate = null!;

    [Authored]
    public Transform avatarPortaitAnchor = null!;

    private AvatarImageManager? avatarImageManager;

    public TextureWidget? customAvatarIcon { get; private set; }

    public TextureWidget? avatarIcon { get; private set; }

    /// <summary>The portraits made so far; each introduction of the player makes one more.</summary>
    public SceneObject? Portrait { get; private set; }

    public void initialize(EntityComponent entity, bool isPlayer, bool isNPC)
    {
        avatarImageManager ??= AvatarImageManager.Find();
        if (isPlayer)
            StartRoutine(playerRoutine());
        else if (isNPC)
            updateTrainerImage();
        else
            StartRoutine(opponentRoutine());
    }

    public void updateTrainerImage()
    {
        if (trainingPortrait() is { } own)
            createAvatar(own);
        else if (avatarImageManager?.activeOpponentPortrait.Texture is { } texture)
            createAvatar(texture);
        else
            createUnknownAvatar();
    }

    /// <summary>
    /// The trainers of the training run, the tutorial's two among them, are drawn each in a portrait of their own, which the
    /// tutorial and training screens show too; the list of computer trainers gives them only the common picture.
    /// </summary>
    private static Texture? trainingPortrait() =>
        MatchSetupModel.Current?.Trainer?.NameKey is { } key && TrainingWire.Trainers.Contains(key)
            ? Resources.Load<Texture>(string.Format(CultureInfo.InvariantCulture, ArtNames.TrainerPortraitPattern, key))
            : null;

    public SceneObject instantiate(SceneObject template)
    {
        var instance = InstantiateUtil.Instantiate(template, avatarPortaitAnchor, zeroTransform: true);
        setLocationToTemplate(instance, template);
        return Portrait = instance;
    }

    public void createAvatar(Texture texture)
    {
        avatarIcon = instantiate(avatarMeshTemplate).GetComponentInChildren<TextureWidget>();
        avatarIcon?.Texture = texture;
    }

    public void createCustomAvatar(Texture texture)
    {
        customAvatarIcon = instantiate(avatarCustomTemplate).GetComponentInChildren<TextureWidget>();
        customAvatarIcon?.Texture = texture;
    }

    public void createUnknownAvatar() => instantiate(avatarUnknownTemplate);

    protected override void OnStart() => avatarImageManager ??= AvatarImageManager.Find();

    private static void setLocationToTemplate(SceneObject instance, SceneObject template) =>
        (instance.Transform.LocalScale, instance.Transform.LocalPosition) = (
            template.Transform.LocalScale,
            template.Transform.LocalPosition
        );

    private IEnumerator playerRoutine()
    {
        var data = Finder.TryFind<FHWDataManager>();
        var match = data?.Get(MatchSetupModel.Name) as MatchSetupModel;
        var user = data?.Get(BaseUserModel.Name) as BaseUserModel;
        if (user is null)
            yield break;
        if (user.IsDeviceIDAccount || (match?.IsTutorialGame == true && Finder.TryFind<NUXManager>()?.IsInFunnel == true))
        {
            createUnknownAvatar();
            yield break;
        }
        if (avatarImageManager is not { } images)
        {
            createUnknownAvatar();
            yield break;
        }

        if (images.playerPortrait.Texture is null)
        {
            // A client started straight into a rejoined game has not had the player's avatar decks yet: the match says what they wear.
            var own = UserModel.User()?.AccountID == match?.PlayerAccount && DeckModel.GetDeckModel()?.DefaultAvatarDeck is not null;
            images.updatePlayerPortrait(own ? null : match?.PlayerExtras?.AvatarProfile);
            // No screen before the board has drawn the portrait, as the versus screen does: it is drawn now, and waited for.
            while (images.playerPortrait is { IsReady: false } && images.playerBaseRenderer.renderingCount > 0)
                yield return null;
        }
        while (
            images.playerFullBody is { Texture: not null, IsReady: false } || images.playerPortrait is { Texture: not null, IsReady: false }
        )
            yield return null;
        yield return new WaitForEndOfFrame();

        if (images.playerPortrait.Texture is not { } portrait)
            createUnknownAvatar();
        else if (images.playerPortrait.IsCustomAvatar)
            createCustomAvatar(portrait);
        else
            createAvatar(portrait);
    }

    private IEnumerator opponentRoutine()
    {
        if (avatarImageManager is not { } images)
        {
            createUnknownAvatar();
            yield break;
        }
        images.renderOpponentPortrait();
        while (!images.activeOpponentPortrait.IsReady || images.activeOpponentPortrait.Texture is null)
            yield return null;
        createCustomAvatar(images.activeOpponentPortrait.Texture!);
    }
}
