using System.Globalization;
using jux.challenge;

namespace jux.play;

/// <summary>
/// The chosen trainer in their own words: portrait, name, a line about them, the stars the player has won from them and what the next
/// star pays. Without a chosen trainer the Society's host speaks instead.
/// </summary>
public sealed class TrainerAvatarCallout : Behaviour
{
    [Authored]
    public TextureWidget portraitSprite = null!;

    [Authored]
    public JuxFTPTextArea portraitLabel = null!;

    [Authored]
    public JuxFTPTextArea quoteLabel = null!;

    [Authored]
    public string defaultPortraitSpriteName = ArtNames.DefaultTrainer;

    [Authored]
    public string defaultPortraitLabelKey = "";

    [Authored]
    public string defaultCalloutLabelKey = "";

    /// <summary>What belongs to a chosen trainer only: the stars.</summary>
    [Authored]
    public SceneObject subFrame = null!;

    [Authored]
    public ItemGauge starGauge = null!;

    /// <summary>The coin of the tokens that the next of the first three stars pays, and their number.</summary>
    [Authored]
    public SceneObject zamoCoinReward = null!;

    [Authored]
    public JuxFTPTextArea zamoCoinQuantityLabel = null!;

    /// <summary>What the fourth star pays.</summary>
    [Authored]
    public SceneObject boosterPackLabel = null!;

    /// <summary>Heads the next star's reward while a star is left to win.</summary>
    [Authored]
    public SceneObject rewardLabel = null!;

    private PlayScreenModel? scenarioModel;
    private TrainerChallengeScenario? shown;
    private int shownStars = -1;

    protected override void OnEnabled()
    {
        scenarioModel ??= PlayScreenModel.Find();
        updateCallout();
    }

    protected override void OnFrame()
    {
        if (scenarioModel?.SelectedOpponentScenario != shown || shown?.Stars != shownStars)
            updateCallout();
    }

    public void updateCallout()
    {
        subFrame.SetActive(false);
        shown = scenarioModel?.SelectedOpponentScenario;
        shownStars = shown?.Stars ?? -1;
        if (shown is not { } trainer || !SceneObject.ActiveInHierarchy)
        {
            portraitSprite.Texture = TrainerOpponent.PortraitOf(defaultPortraitSpriteName);
            portraitLabel.Text = L.LT(defaultPortraitLabelKey);
            quoteLabel.Text = L.LT(defaultCalloutLabelKey);
            return;
        }
        portraitSprite.Texture = TrainerOpponent.PortraitOf(trainer.Trainer?.Image);
        portraitLabel.Text = trainer.Trainer?.Name?.DisplayText ?? "";
        quoteLabel.Text = trainer.Trainer?.Bio?.DisplayText ?? "";
        subFrame.SetActive(true);
        starGauge.setGauge(trainer.Stars);
        var tokens = ChallengeDifficulties.StarTokens;
        var coins = trainer.Stars >= 0 && trainer.Stars < tokens.Count;
        zamoCoinReward.SetActive(coins);
        if (coins)
            zamoCoinQuantityLabel.Text = tokens[trainer.Stars].ToString(CultureInfo.InvariantCulture);
        boosterPackLabel.SetActive(trainer.Stars == tokens.Count);
        rewardLabel.SetActive(trainer.Stars < ChallengeDifficulties.MaxStars);
    }
}
