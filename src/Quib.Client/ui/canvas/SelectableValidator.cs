namespace fhw.core.ui;

/// <summary>Has a say in whether the selectable on its object may be used.</summary>
public interface ISelectableValidator
{
    bool Enabled { get; }

    bool Validate();
}

public interface ISelectableValidatorWithTooltip : ISelectableValidator
{
    LocalizableText? DisabledTooltip { get; }
}

/// <summary>Keeps a selectable interactable while all, or any, of the enabled validators on its object agree.</summary>
public sealed class SelectableValidator : Behaviour
{
    public enum ActiveType
    {
        Any,
        All,
    }

    [Authored]
    public ActiveType type = ActiveType.All;

    private List<ISelectableValidator> validators = [];

    public void Validate() =>
        this.GetComponentOrThrow<Selectable>().Interactable =
            type == ActiveType.All
                ? validators.TrueForAll(static validator => !validator.Enabled || validator.Validate())
                : validators.Exists(static validator => validator.Enabled && validator.Validate());

    protected override void OnStart()
    {
        validators = GetComponents<ISelectableValidator>();
        Validate();
    }

    protected override void OnFrame() => Validate();
}
