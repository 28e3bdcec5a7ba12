/*
 * Controls that build a prompt from text keys, show it in the application scope and act on its
 * outcome when the command has ended. The bases own the asking and leave the two outcomes to
 * abstract methods. A yes-or-no question is split by its Result alone, while a dismissable choice
 * is first tested for having been closed.
 */
namespace jux.code.jux.gameModules.canvasTEST.general.promptDisplay;

/// <summary>A control that asks a question. A blank key leaves a button its usual caption.</summary>
public abstract class DisplayQuestionOnSelect : Behaviour
{
    [Authored, TextKey]
    public string HeaderLocKey = "";

    [Authored, TextKey]
    public string BodyLocKey = "";

    /// <summary>
    /// A key without characters gives null, on which the prompt's constructor takes its default
    /// caption, such as CommonTexts.Cancel for the first button.
    /// </summary>
    protected static LocalizedString? caption(string key) => key.Length > 0 ? new(key) : null;
}

/// <summary>Asks for a yes or a no, and acts on either.</summary>
public abstract class DisplayYesNoChoiceOnSelect : DisplayQuestionOnSelect
{
    [Authored(Optional = true), TextKey]
    public string NoLocKey = "";

    [Authored(Optional = true), TextKey]
    public string YesChoiceLocKey = "";

    /// <summary>
    /// The prompt is made anew at each call, so an earlier answer cannot carry over to the next
    /// showing.
    /// </summary>
    public void Event_ShowDialog() =>
        new DisplayGameModalPrompt<YesNoPrompt>(
            JuxModalScope.Application,
            new(HeaderLocKey, BodyLocKey, caption(NoLocKey), caption(YesChoiceLocKey))
        )
            .ThenEither(asked => asked.Prompt.Result, yesOption, noOption)
            .Execute();

    protected abstract void noOption();

    protected abstract void yesOption();
}

/// <summary>Yes quits, and no signs out.</summary>
public sealed class DisplayBinaryQuitOrLogoutOnSelect : DisplayYesNoChoiceOnSelect
{
    protected override void noOption() => QuitClientButton.LogoutGame();

    protected override void yesOption() => QuitClientButton.QuitGame();
}

/// <summary>Offers two choices, and does nothing when the dialog is closed.</summary>
public abstract class DisplayDismissableBinaryChoiceOnSelect : DisplayQuestionOnSelect
{
    [Authored(Optional = true), TextKey]
    public string FirstChoiceLocKey = "";

    [Authored(Optional = true), TextKey]
    public string SecondChoiceLocKey = "";

    public void Event_ShowDialog() =>
        new DisplayGameModalPrompt<DismissableChoicePrompt>(
            JuxModalScope.Application,
            new(HeaderLocKey, BodyLocKey, caption(FirstChoiceLocKey), caption(SecondChoiceLocKey))
        )
            .Then(asked => promptClosed(asked.Prompt))
            .Execute();

    protected abstract void firstOption();

    protected abstract void secondOption();

    private void promptClosed(DismissableChoicePrompt prompt)
    {
        // Closing the dialog leaves Result at its default of false, so without this test it would
        // run firstOption.
        if (prompt.Dismissed)
            return;

        // The prompter's first button resolves with false and its second with true.
        if (prompt.Result)
            secondOption();
        else
            firstOption();
    }
}

/// <summary>Quits after asking.</summary>
public sealed class DisplayQuitConfirmOnSelect : Behaviour
{
    /// <summary>
    /// No captions are passed, so the buttons read CommonTexts.Cancel and CommonTexts.Confirm.
    /// </summary>
    public void Event_ShowDialog() =>
        new DisplayGameModalPrompt<YesNoPrompt>(JuxModalScope.Application, new(QuitTexts.Title, QuitTexts.Message))
            .Then(asked => asked.Prompt.Result, QuitClientButton.QuitGame)
            .Execute();
}
