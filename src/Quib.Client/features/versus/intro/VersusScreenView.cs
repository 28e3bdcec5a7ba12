using System.Globalization;
using jux.challenge;

namespace jux.versus;

/// <summary>
/// The versus intro between a found match and the board: the opponent on the left, the player on the right, a bar that slides in.
/// It waits for both avatar pictures (or its longest wait), then a moment more, and goes on to the match.
/// </summary>
public sealed class VersusScreenView : VersionedView<VersusScreenModel>
{
    public const string BackgroundFormat = "backgrounds/versus/{0}";
    public const string IconRingFormat = "backgrounds/versus/{0}-ring";

    /// <summary>Stands between a trainer's taunt stem and the number of the line.</summary>
    public const string TauntSeparator = ".";

    /// <summary>Where a match goes after its introduction.</summary>
    public const string NextScene = SceneNames.Playmat;

    [Authored]
    public SceneObject City = null!;

    [Authored]
    public TextureWidget background = null!;

    [Authored]
    public TextureWidget iconRingTexture = null!;

    [Authored]
    public VersusSpeechBubble speechBubble = null!;

    [Authored]
    public VersusPlayerView lPlayerView = null!;

    [Authored]
    public VersusPlayerView rPlayerView = null!;

    [Authored]
    public ClipPlayer battlebarSlideAnimation = null!;

    [Authored]
    public string battlebarSlideAnimationClipName = "Slide";

    [Authored]
    public float maximumWaitTime = 25f;

    public bool maximumWaitTimeReached { get; private set; }

    /// <summary>The screen waits only for the pictures and its last moment before it goes on to the match.</summary>
    public bool IsLeaving { get; private set; }

    protected override void OnStart()
    {
        base.OnStart();
        if (Finder.TryFind<TransitionManager>() is { Connected: false })
            return;
        Model = new VersusScreenModel();
        // A trainer without lines has nothing to say: the screen goes on as outside a trainer challenge.
        if (Model.isTrainerChallenge && trainerLines(Model.trainer) is { Length: > 0 } lines)
        {
            var name = L.Has(Model.screenName) ? L.LT(Model.screenName) ?? Model.screenName : Model.screenName;
            speechBubble.onFinish += startEnding;
            speechBubble.SetupBubble(lines, name);
        }
        else
        {
            speechBubble.SceneObject.SetActive(false);
            startEnding();
        }
        maximumWaitTimeReached = false;
        StartRoutine(waitAtMost());
        // The pictures are asked for at once, so that they are made while a trainer talks rather than after.
        if (Model.avatarImageManager is not null)
            portraits = CommandUtil.Execute(new UpdatePortraitsCommand());
    }

    private Routine? portraits;

    protected override void OnDestroyed()
    {
        speechBubble.onFinish -= startEnding;
        base.OnDestroyed();
    }

    /// <summary>A tap on the screen: in a trainer challenge it moves the trainer's lines on.</summary>
    public void OnClick()
    {
        if (Model?.isTrainerChallenge == true && speechBubble.SceneObject.ActiveSelf)
            speechBubble.AdvanceSpeechBubble();
    }

    /// <summary>The trainer's banter when it has any, otherwise its numbered taunts, up to the first number without a text.</summary>
    public static string[] trainerLines(TrainerOpponent? trainer)
    {
        if (trainer is null)
            return [];
        if (trainer.BanterText is { Count: > 0 } banter)
            return [.. banter.Select(text => text.DisplayText ?? "").Where(text => text.Length > 0)];
        var lines = new List<string>();
        if (trainer.SmackTalk is not { Length: > 0 } stem)
            return [];
        for (var n = 1; L.Has(stem + TauntSeparator + n.ToString(CultureInfo.InvariantCulture)); n++)
            lines.Add(L.LT(stem + TauntSeparator + n.ToString(CultureInfo.InvariantCulture)) ?? "");
        return [.. lines];
    }

    private void startEnding()
    {
        if (IsLeaving)
            return;
        IsLeaving = true;
        StartRoutine(endRoutine());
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
    }

    private IEnumerator waitAtMost()
    {
        yield return new WaitForSeconds(maximumWaitTime);
        maximumWaitTimeReached = true;
    }

    /// <summary>Nothing else makes the two pictures before the match, so the screen asks for them and waits for them.</summary>
    private IEnumerator endRoutine()
    {
        if (Model.avatarImageManager is not null && portraits is null)
            portraits = CommandUtil.Execute(new UpdatePortraitsCommand());
        while (
            !maximumWaitTimeReached
            && Model.avatarImageManager is not { playerFullBody.IsReady: true, activeOpponentFullBody.IsReady: true }
        )
            yield return null;
        yield return new WaitForSeconds(speechBubble.TimeDelay);
        speechBubble.onFinish -= startEnding;
        CommandUtil.Execute(new ChangeSceneCommand(NextScene, forceLoad: true));
    }
}
