namespace jux.tutorial;

/// <summary>What a small tutorial dialog says and shows, and how it records that the player has seen it.</summary>
public sealed class NUXSmallDialogData(NUX kind, IReadOnlyList<NUXSpeechStep> steps) : DataComponent
{
    public NUX Kind { get; } = kind;

    public IReadOnlyList<NUXSpeechStep> Steps { get; } = steps;

    /// <summary>The thing the dialog is about: an archetype or a reward record.</summary>
    public object? Payload { get; init; }

    /// <summary>A template shown in the dialog's top frame.</summary>
    public string? ContentTemplate { get; init; }

    public ArchetypeComponent? Archetype { get; init; }

    /// <summary>Who speaks in every slot, whoever the lines name.</summary>
    public FteTrainer? TrainerOverride { get; init; }

    public BoolPrefDefinition? SeenPreference { get; init; }

    public void UpdatePreference() => SeenPreference?.Set(true);

    /// <summary>The account setting keyed by the kind says that it was seen.</summary>
    public void SaveCompletedNUX()
    {
        GameAccountSettings.Instance.GetSetting((int)Kind)?.SetValue(1);
    }

    public override string ToString() => $"Small tutorial dialog {Kind}, {Steps.Count} lines";
}
