/*
 * Answers two questions about each wizard step from the shared PlayScreenModel: isValid, whether
 * its choice is made, and isAnOption, whether it may be entered. PlayScreenOption asks isAnOption
 * before taking a click, and the controller asks isValid to set its button and to move on. Several
 * validators also consult an earlier step's validator, so losing an early answer closes the steps
 * that depend on it.
 */
namespace jux.play;

/// <summary>Says whether one step of the play screen's wizard is complete, and whether the player may enter it now.</summary>
public abstract class PlayScreenOptionValidator : Behaviour
{
    protected PlayScreenModel? model { get; set; }

    /// <summary>
    /// When true, OnCreate looks for the model only if the application is running; checkedModel
    /// still looks for it later.
    /// </summary>
    protected virtual bool findsModelOnlyWhileRunning => false;

    protected override void OnCreate()
    {
        if (!findsModelOnlyWhileRunning || AppStateManager.Running())
            model = PlayScreenModel.Find();
    }

    public virtual bool isValid() => false;

    public virtual bool isAnOption() => false;

    /// <summary>The model, or none after an error is logged: a validator without it is invalid.</summary>
    protected PlayScreenModel? checkedModel()
    {
        // Retries the lookup on each call while the model is missing, so one that appears after
        // OnCreate is still picked up.
        model ??= PlayScreenModel.Find();
        if (model is null)
            Log.Error($"{GetType().Name} on {SceneObject.Name} has no play screen model.");
        return model;
    }
}

public sealed class OpponentTypeValidator : PlayScreenOptionValidator
{
    public override bool isValid() => checkedModel() is { } found && found.OpponentType != MatchSetupTypes.Opponent.NONE;

    public override bool isAnOption() => true;
}

public sealed class DeckTypeOptionValidator : PlayScreenOptionValidator
{
    [Authored]
    public OpponentTypeValidator opponentValidator = null!;

    /// <summary>
    /// With the opponent back at NONE this is false even if a deck type is still selected, because
    /// the opponent's step is checked too.
    /// </summary>
    public override bool isValid() =>
        checkedModel() is { } found && opponentValidator.isValid() && found.SelectedDeckType != DeckDefinitions.DeckType.NONE;

    public override bool isAnOption() => opponentValidator.isValid();
}

public sealed class DifficultyOptionValidator : PlayScreenOptionValidator
{
    [Authored]
    public OpponentTypeValidator opponentValidator = null!;

    public override bool isValid() =>
        checkedModel() is { } found && opponentValidator.isValid() && found.Difficulty != MatchSetupTypes.Difficulty.NONE;

    public override bool isAnOption() => opponentValidator.isValid();
}

public sealed class VersusDeckOptionValidator : PlayScreenOptionValidator
{
    /// <summary>Set when an opponent type is chosen: the step before this one.</summary>
    [NotCopied]
    public PlayScreenOptionValidator? previousValidator;

    /// <summary>
    /// The deck is tested first, so without one the previous step isn't consulted.
    /// </summary>
    public override bool isValid() => checkedModel() is { SelectedDeck: not null } && previous()?.isValid() == true;

    public override bool isAnOption() => previous()?.isValid() == true;

    /// <summary>
    /// PlayScreenSetOpponentType assigns the previous validator when a choice is activated. Until
    /// then this logs an error and returns null, which makes both answers false.
    /// </summary>
    private PlayScreenOptionValidator? previous()
    {
        if (previousValidator is null)
            Log.Error($"{nameof(VersusDeckOptionValidator)} on {SceneObject.Name} has no previous validator.");
        return previousValidator;
    }
}

public sealed class FriendOptionValidator : PlayScreenOptionValidator
{
    public override bool isValid() => checkedModel() is { ChallengedFriend: not null };

    public override bool isAnOption() => checkedModel() is { OpponentType: MatchSetupTypes.Opponent.Friend };
}

public sealed class LeagueOptionValidator : PlayScreenOptionValidator
{
    protected override bool findsModelOnlyWhileRunning => true;

    /// <summary>
    /// The three leagues form one pattern, so the difficulty is required with each of them; another
    /// league leaves the step incomplete.
    /// </summary>
    public override bool isValid() =>
        checkedModel() is { } found
        && found.TCDifficulty != MatchSetupTypes.Difficulty.NONE
        && found.SelectedLeague is LeagueTypes.League.Gold or LeagueTypes.League.Platinum or LeagueTypes.League.CityChampionship;

    public override bool isAnOption() => true;
}

public sealed class TrainerOptionValidator : PlayScreenOptionValidator
{
    [Authored]
    public jux.challenge.TCDeckOptionValidator deckValidator = null!;

    protected override bool findsModelOnlyWhileRunning => true;

    /// <summary>
    /// Choosing a league that isn't the selected trainer's parent clears the scenario in
    /// PlayScreenSetLeague, which makes this step incomplete again.
    /// </summary>
    public override bool isValid() => checkedModel() is { SelectedOpponentScenario: not null };

    public override bool isAnOption() => deckValidator.isValid();
}
