using System.Globalization;

namespace jux.versus;

/// <summary>
/// The versus intro between a found match and the board: the opponent on the left, the player on the right, a bar that slides in.
/// It waits for both avatar pictures (or its longest wait), then a moment more, and goes on to the match.
/// </summary>
public sealed class VersusScreenView : VersionedView<VersusScreenModel>
{
    public const string BackgroundFormat = "backgrounds/versus/{0}";
    public const string IconRingFormat = "backgrounds/versus/{0}-ring";

    /// <summary>How long the screen stays once both pictures are there, as long as a trainer's last line stays up.</summary>
    public const float TimeDelay = 3f;

    /// <summary>Where a match goes after its introduction.</summary>
    public const string NextScene = SceneNames.Playmat;

    [Authored]
    public SceneObject City = null!;

    [Authored]
    public TextureWidget background = null!;

    [Authored]
    public TextureWidget iconRingTexture = null!;

    [Authored]
    public VersusPlayerView lPlayerView = null!;

    [Authored]
    public VersusPlayerView rPlayerView = null!;

    [Authored]
    public AvatarRendererProgressWatcher lAvatar = null!;

    [Authored]
    public AvatarRendererProgressWatcher rAvatar = null!;

    [Authored]
    public ClipPlayer battlebarSlideAnimation = null!;

    [Authored]
    public string battlebarSlideAnimationClipName = "Slide";

    [Authored]
    public float maximumWaitTime = 25f;

    public bool maximumWaitTimeReached { get; private set; }

    protected override void OnStart()
    {
        base.OnStart();
        if (Finder.TryFind<TransitionManager>() is { Connected: false })
            return;
        Model = new VersusScreenModel();
        StartRoutine(endRoutine());
        maximumWaitTimeReached = false;
        StartRoutine(waitAtMost());
    }

    protected override void dirtyUpdate()
    {
        var named = Model.league != LeagueTypes.League.NONE ? Model.league.ToString() : Model.mode.ToString();
        if (Resources.Load<Texture>(string.Format(CultureInfo.InvariantCulture, BackgroundFormat, named.ToLowerInvariant())) is { } ground)
            background.Texture = ground;
        City.SetActive(Model.league == LeagueTypes.League.CityChampionship);
        if (
            Resources.Load<Texture>(
                string.Format(CultureInfo.InvariantCulture, IconRingFormat, Model.mode.ToString().ToLowerInvariant())
            ) is
            { } ring
        )
            iconRingTexture.Texture = ring;
        battlebarSlideAnimation.Play(battlebarSlideAnimationClipName);
        rPlayerView.Model = new VersusPlayerModel(Model.localDeck, Model.screenName);
        lPlayerView.Model = new VersusPlayerModel(Model.opponentKind, (Guid)Model.opponentAccountID);
        if (Model.avatarImageManager is { } avatars)
        {
            rAvatar.InitWithAvatarImageInfoAndTexture(avatars.playerFullBody, avatars.playerFullBody.Texture);
            lAvatar.InitWithAvatarImageInfoAndTexture(avatars.activeOpponentFullBody, avatars.activeOpponentFullBody.Texture);
        }
    }

    private IEnumerator waitAtMost()
    {
        yield return new WaitForSeconds(maximumWaitTime);
        maximumWaitTimeReached = true;
    }

    /// <summary>Nothing else makes the two pictures before the match, so the screen asks for them and waits for them.</summary>
    private IEnumerator endRoutine()
    {
        if (Model.avatarImageManager is not null)
            CommandUtil.Execute(new UpdatePortraitsCommand());
        while (
            !maximumWaitTimeReached
            && Model.avatarImageManager is not { playerFullBody.IsReady: true, activeOpponentFullBody.IsReady: true }
        )
            yield return null;
        yield return new WaitForSeconds(TimeDelay);
        CommandUtil.Execute(new ChangeSceneCommand(NextScene, forceLoad: true));
    }
}
