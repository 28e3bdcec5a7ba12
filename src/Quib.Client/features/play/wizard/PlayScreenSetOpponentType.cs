namespace jux.play;

/// <summary>Chooses the kind of opponent and with it the wizard's steps; the first remembered choice moves the wizard on once.</summary>
public sealed class PlayScreenSetOpponentType : PlayScreenControl
{
    [Authored]
    public PlayScreenOption[] options = [];

    [Authored(Optional = true)]
    public VersusDeckOptionValidator? deckValidator;

    [Authored]
    public MatchSetupTypes.Opponent opponentType;

    /// <summary>The deck type chosen with this opponent when none is yet; <c>NONE</c> for none.</summary>
    [Authored]
    public DeckDefinitions.DeckType deckType;

    private PlayScreenModel? model;
    private CheckBox checkbox = null!;

    protected override void OnCreate()
    {
        model = PlayScreenModel.Find();
        checkbox = RequireComponent<CheckBox>();
        setup = new PlayScreenOptionSetup(controller, GamePrefs.PlayScreenOpponentType, opponentType.ToString());
    }

    protected override void OnStart()
    {
        if (model?.OpponentType != opponentType)
            return;
        checkbox.IsChecked = true;
        controller.changeCurrentOptions(options);
    }

    public void OnActivate(bool isActivated)
    {
        if (model is null || (!setup!.wasSet() && !isActivated))
            return;
        setup.ShouldResetOptions();
        model.OpponentType = opponentType;
        if (model.SelectedDeckType == DeckDefinitions.DeckType.NONE && deckType != DeckDefinitions.DeckType.NONE && !inTutorial())
            model.SelectedDeckType = deckType;
        controller.changeCurrentOptions(options);
        controller.optionUpdated(option);
        if (deckValidator is not null && options.Length > 1)
            deckValidator.previousValidator = options[1].validator;
        setup.AdvanceAndSet();
    }

    public void ResetOptions()
    {
        if (model is null)
            return;
        model.Difficulty = MatchSetupTypes.Difficulty.NONE;
        (model.ChallengedFriend, model.SelectedDeck) = (null, null);
    }

    public void resetActiveState()
    {
        checkbox.OptionCanBeNone = true;
        checkbox.IsChecked = false;
    }

    /// <summary>During the tutorial, before the versus lesson, no deck type is chosen for the player.</summary>
    private static bool inTutorial()
    {
        var settings = GameAccountSettings.Instance;
        return settings.GetSetting((int)NUX.IsNuxEnabled)?.Value == 1 && settings.GetSetting((int)NUX.PVPInstructional)?.Value != 1;
    }
}
