namespace jux.tutorial;

/// <summary>The row of a step's buttons: made from the step's transitions, shown once its dialogue is said, or run by themselves.</summary>
public sealed class NUXFullScreenButtonsController : Behaviour
{
    private const float PopSeconds = 0.25f;
    private const float PoppedFrom = 0.1f;
    private const float HiddenStepSeconds = 0.5f;

    [Authored]
    public NUXSceneButton buttonTemplate = null!;

    [Authored]
    public WidgetGrid buttonGrid = null!;

    private NUXSceneButton[] activeButtons = [];

    public NUXFullScreenStep.ButtonDisplay ButtonDisplay { get; set; }

    public IReadOnlyList<NUXSceneButton> ActiveButtons => activeButtons;

    /// <summary>
    /// Whether the step's choices ask the player to pick one in the frame; set before <see cref="ButtonChoices"/>. Return presses the
    /// row's button only when it is the row's only one and the frame offers no choice beside it, so that the key never picks for the
    /// player between ways on; Escape presses it too when that button leaves the game.
    /// </summary>
    public bool ChoosingInFrame { get; set; }

    /// <summary>Makes one button for each transition, in order, in place of the old ones.</summary>
    public NUXButtonTransition[] ButtonChoices
    {
        get;
        set
        {
            field = value;
            foreach (var old in activeButtons)
                old.SceneObject.Destroy();
            activeButtons = new NUXSceneButton[value.Length];
            for (var index = 0; index < value.Length; index++)
            {
                var button = buttonTemplate.Instantiate(Transform);
                button.SceneObject.SetActive(true);
                button.Choice = value[index];
                button.Transform.LocalScale = new(PoppedFrom, PoppedFrom, 1f);
                button.SceneObject.ScaleTo(Vector3.One, PopSeconds, Easing.OutBack);
                activeButtons[index] = button;
            }
            if (activeButtons is [var only] && !ChoosingInFrame)
            {
                only.SceneObject.AddComponent(new KeyBinding { Key = Key.Return });
                // A farewell has no way back, so Escape, the key of leaving, takes its one way out as well.
                if (only.Choice is NUXQuitTransition)
                    only.SceneObject.AddComponent(new KeyBinding { Key = Key.Escape });
            }
            buttonGrid.Reposition();
        }
    } = [];

    /// <summary>Set each time the step's awaited line is whole: the buttons show, or run by themselves.</summary>
    public bool ButtonsEnabled
    {
        get;
        set
        {
            field = value;
            switch (ButtonDisplay)
            {
                case NUXFullScreenStep.ButtonDisplay.HideUntilReady:
                    foreach (var button in activeButtons)
                        button.Shown.Show(value, value);
                    break;
                case NUXFullScreenStep.ButtonDisplay.StayHidden:
                    foreach (var button in activeButtons)
                    {
                        button.Shown.Show(false, false);
                        button.Pressed.IsEnabled = false;
                    }
                    StartRoutine(runHiddenButtons());
                    break;
            }
        }
    }

    /// <summary>A step whose only button moves it on is also moved on by a press anywhere.</summary>
    public void AdvanceView()
    {
        if (ButtonChoices is [NUXAdvanceTransition advance])
            advance.Execute();
    }

    /// <summary>Whether a press anywhere would move the step on: its only button is an advance.</summary>
    public bool AdvancesOnPress => ButtonChoices is [NUXAdvanceTransition];

    private IEnumerator runHiddenButtons()
    {
        yield return new WaitForSeconds(HiddenStepSeconds);
        foreach (var button in activeButtons.ToArray())
        {
            if (ButtonsEnabled)
                button.Choice?.Execute();
        }
    }
}
