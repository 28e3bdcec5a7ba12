namespace jux.decks;

/// <summary>An energy button of the wizard: ticked, it narrows the offered cards to those of its type and the other ticked ones.</summary>
public sealed class DeckWizardEnergyFilter : Behaviour
{
    /// <summary>Stands for no tooltip, and is never shown.</summary>
    public const string EmptyTooltip = "-";

    [Authored]
    public VexlingTypes filterValue;

    [Authored]
    public DeckWizardDialogView eventReceiver = null!;

    [Authored]
    public CheckBox button = null!;

    [Authored]
    public float checkmarkTweenDuration = 0.5f;

    public bool addFilter { get; private set; }

    public string tooltipText =>
        filterValue
            is VexlingTypes.Colorless
                or VexlingTypes.Darkness
                or VexlingTypes.Dragon
                or VexlingTypes.Fairy
                or VexlingTypes.Fighting
                or VexlingTypes.Fire
                or VexlingTypes.Grass
                or VexlingTypes.Lightning
                or VexlingTypes.Metal
                or VexlingTypes.Psychic
                or VexlingTypes.Water
            ? SymbolTextUtil.EnergyNameKeys.GetValueOrDefault(SymbolTextUtil.EnergyTokens.GetValueOrDefault(filterValue) ?? "")
                ?? EmptyTooltip
            : EmptyTooltip;

    /// <summary>Called by the check box when the player ticks or unticks it.</summary>
    public void OnStateChanged(bool ticked)
    {
        addFilter = ticked;
        eventReceiver.OnFilterActivate(this);
    }

    public void OnHover(bool isOver)
    {
        if (button.CheckMark is { } mark)
            mark.SceneObject.FadeTo(isOver || button.IsChecked ? 1f : 0f, checkmarkTweenDuration);
    }

    public void OnTooltip(bool show)
    {
        var text = tooltipText;
        FTPTooltip.ShowText(show && text != EmptyTooltip ? L.LT(text) : null, this);
    }
}
