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

    /// <summary>
    /// The remembered text of this choice where another choice shares its kind of opponent; none for the kind's own name. The practice
    /// game and the trainer challenge are both played against the computer.
    /// </summary>
    [Authored(Optional = true)]
    public string? rememberedAs;

    /// <summary>What the practice game against the computer is remembered as, apart from the trainer challenge.</summary>
    public const string PracticeChoice = "Practice";

    private PlayScreenModel? model;
    private CheckBox checkbox = null!;

    protected override void OnCreate()
    {
        model = PlayScreenModel.Find();
        checkbox = RequireComponent<CheckBox>();
        setup = new PlayScreenOptionSetup(controller, GamePrefs.PlayScreenOpponentType, rememberedAs ?? opponentType.ToString());
    }

    protected override void OnStart()
    {
        if (model?.OpponentType != opponentType)
            return;
        // Two choices against the computer share the kind PvE: each comes back checked only when it is the one remembered, so that
        // a trainer challenge left behind does not reopen as practice, nor practice as a trainer challenge.
        if (opponentType == MatchSetupTypes.Opponent.PvE && !setup!.wasSet())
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
