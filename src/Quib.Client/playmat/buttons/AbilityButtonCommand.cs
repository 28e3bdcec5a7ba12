namespace jux.playmat;

/// <summary>
/// Drives one button of the ability menu: shows it after its delay, takes its click, asks for confirmation where the button was given
/// a dialog, reminds the player of energy that could still be played before an attack, and fades the button out once it is finished.
/// </summary>
public sealed class AbilityButtonCommand : Command, IClickReceiver
{
    /// <summary>The button's animation shows it while this is true.</summary>
    public const string ShowParameter = "Shown";

    private const float fadeOutSeconds = 0.5f;

    private readonly SceneObject button;
    private readonly float delay;
    private readonly Animator? animator;
    private readonly ParticleEmitter[] particles;
    private DisplayPopupCommand? spawnDialogOnClick;
    private bool showDialogPending;

    // The button's question that is open: the confirmation that it was given, or the reminder of energy still to play.
    private DisplayPopupCommand? asking;

    public AbilityButtonCommand(
        JuxAbilityDescription? description,
        SceneObject button,
        float delay,
        DisplayPopupCommand? spawnDialogOnClick
    )
    {
        Description = description;
        this.button = button;
        this.delay = delay;
        this.spawnDialogOnClick = spawnDialogOnClick;
        var data = button.GetComponentOrThrow<AbilityMenuButtonComponentData>();
        data.ClickSender.SetReceiver(this);
        animator = data.Animator;
        particles = data.Particles;
    }

    public AbilityButtonCommand(SceneObject button, float delay)
        : this(null, button, delay, null) { }

    public JuxAbilityDescription? Description { get; }

    public AbilityID? AbilityID => Description?.AbilityID;

    public SceneObject Button => button;

    public GlobalTransform Transform => new(button.Transform);

    /// <summary>The player has committed to this button, or the menu no longer needs it.</summary>
    public bool Finished { get; private set; }

    /// <summary>
    /// The menu no longer needs the button, as when its choice has ended: a question that the button opened goes with it, unanswered,
    /// rather than standing over what comes next.
    /// </summary>
    public void Finish()
    {
        Finished = true;
        asking?.TakeAway();
    }

    public void OnClick() => clickValidation().Execute();

    protected override IEnumerator execute()
    {
        yield return new WaitForSeconds(delay);
        animator?.SetBool(ShowParameter, true);
        while (true)
        {
            if (Finished)
            {
                spawnDialogOnClick = null;
                animator?.SetBool(ShowParameter, false);
                foreach (var effect in particles)
                {
                    effect.Stop();
                    effect.Clear();
                }
                yield return new WaitForSeconds(fadeOutSeconds);
                button.Destroy();
                yield break;
            }

            if (showDialogPending && spawnDialogOnClick is { } dialog)
            {
                showDialogPending = false;
                var confirmation = asking = new DisplayPopupCommand(dialog);
                yield return confirmation.Execute();
                asking = null;
                if (confirmation.CanContinue)
                    Finished = true;
            }
            yield return null;
        }
    }

    private IEnumerator clickValidation()
    {
        if (Description is PlayAbility)
        {
            Finished = true;
            yield break;
        }

        // A tutorial may refuse an attack other than the one it asks for, or the retreat.
        ClientTrigger first = Description is RetreatAbility ? new RetreatSelectedTrigger() : new AttackSelectedOtherThanTrigger(AbilityID);
        foreach (var wait in ClientTriggerSignal.Signal(first))
            yield return wait;
        if (first.Denied)
            yield break;
        foreach (var wait in ClientTriggerSignal.Signal(new AttackSelectedTrigger()))
            yield return wait;

        if (spawnDialogOnClick is not null)
            showDialogPending = true;
        else if (Description is RetreatAbility)
            Finished = true;
        else
            yield return validateClick().Execute();
    }

    /// <summary>Before an attack, reminds the player once more of an energy card that could still be attached this turn.</summary>
    private IEnumerator validateClick()
    {
        var done = true;
        var remind =
            GamePrefs.AbilityReminder.Value
            && PlaymatProvider.Find() is { RemindersDisabled: false }
            && Description is not (null or ZamoAbility or ZamoPower);
        var selection = Finder.FindOrThrow<Selection>();
        if (remind && selection.CurrentChoice is { Parent: IEntityListSelection } choice && choice.MayCancel)
        {
            var parent = (IEntityListSelection)choice.Parent!;
            var chosen = parent.PreviousSelections.ToList();
            var root = selection.CurrentOffer!;
            root.Cancel();
            var entities = PlaymatProvider.Find().model?.matchEntities;
            var energyAvailable =
                selection.CurrentChoice is IEntityListSelection cards
                && cards.AvailableSelections.Any(id =>
                    entities is not null && entities.All.TryGetValue(id, out var card) && EntityUtil.IsEnergy(card)
                );
            if (selection.CurrentChoice is IEntityListSelection again)
            {
                foreach (var id in chosen)
                    again.Select(id);
            }
            if (selection.CurrentChoice?.MayAdvance == true)
                root.Advance();

            if (energyAvailable)
            {
                done = false;
                var reminder = new DisplayPopupCommand(
                    HintPopupManager.YesNoTemplate,
                    new DataComposition(
                        new NeverShowAgainData(false, GamePrefs.AbilityReminder),
                        new PopupDialogModel(
                            ChoiceTexts.EnergyReminderTitle,
                            ChoiceTexts.EnergyReminderMessage,
                            ChoiceTexts.EnergyReminderConfirm,
                            ChoiceTexts.EnergyReminderCancel,
                            null
                        )
                    )
                );
                asking = reminder;
                yield return reminder.Execute();
                asking = null;
                done = reminder.CanContinue;
            }
        }

        if (done)
            Finished = true;
    }
}
