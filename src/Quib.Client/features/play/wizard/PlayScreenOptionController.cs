namespace jux.play;

/// <summary>Moves between the steps of the play screen's wizard and keeps the play-now control and the previews up to date.</summary>
public sealed class PlayScreenOptionController : Behaviour
{
    [Authored]
    public PlayScreenOption[] options = [];

    [Authored(Optional = true)]
    public PlayScreenOption? currentOption;

    [Authored(Optional = true)]
    public PlayScreenArrow? arrow;

    [Authored]
    public PlayScreenPlayNow playNowButton = null!;

    // A friend left by a challenge made from the social panel is not this screen's answer: the friend's step starts unanswered, so
    // that the player walks the steps before it, the deck among them, rather than find every step answered on the first.
    protected override void OnCreate()
    {
        if (PlayScreenModel.Find() is { ChallengePending: false } model)
            model.ChallengedFriend = null;
    }

    protected override void OnStart()
    {
        initOptions();
        optionUpdated(null);
        currentOption?.transition(true);
    }

    public void GotoOption(PlayScreenOption option)
    {
        if (option == currentOption)
            return;
        currentOption?.transition(false);
        currentOption = option;
        option.transition(true);
        optionUpdated(null);
    }

    public void goToNextOption()
    {
        if (currentOption?.next is { } next)
        {
            currentOption.transition(false);
            currentOption = next;
            next.transition(true);
        }
        optionUpdated(null);
    }

    public void goToNextValidOption()
    {
        if (currentOption?.next is { } next && currentOption.validator.isValid())
        {
            currentOption.transition(false);
            currentOption = next;
            next.transition(true);
        }
        optionUpdated(null);
    }

    public void optionUpdated(PlayScreenOption? updatedOption)
    {
        if (areAllOptionsValid())
            playNowButton.allValid();
        else if (currentOption?.validator.isValid() == true)
            playNowButton.currentIsValid();
        else
            playNowButton.currentIsInvalid(onLastOption());

        foreach (var option in options)
            option.UpdatePreview(false);
        updatedOption?.UpdatePreview(true);
    }

    public void optionsUpdated() => optionUpdated(null);

    public void changeCurrentOptions(PlayScreenOption[]? newOptions)
    {
        foreach (var option in options)
            option.SceneObject.SetActive(false);
        if (newOptions is null)
            return;
        options = newOptions;
        foreach (var option in options)
            option.SceneObject.SetActive(true);
        initOptions();
    }

    public bool areAllOptionsValid() => options.All(option => option.validator is not { } validator || validator.isValid());

    public bool onLastOption() => currentOption is not null && options.Length > 0 && options[^1] == currentOption;

    public void initOptions()
    {
        for (var each = 0; each < options.Length; each++)
        {
            options[each].prev = each > 0 ? options[each - 1] : null;
            options[each].next = each < options.Length - 1 ? options[each + 1] : null;
        }
    }
}
