using jux.challenge;

namespace jux.play;

/// <summary>
/// The chosen trainer in their own words: portrait, name, a line about them and the stars the player has won from them. Without a
/// chosen trainer the Society's host speaks instead.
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
    }
}
