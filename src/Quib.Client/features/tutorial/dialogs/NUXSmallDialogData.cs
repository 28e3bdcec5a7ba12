namespace jux.tutorial;

/// <summary>What a small tutorial dialog says and shows, and how it records that the player has seen it.</summary>
public sealed class NUXSmallDialogData : DataComponent
{
    /// <summary>A dialog about a thing, with the template named by <paramref name="userExperiencePrefab"/> above its text.</summary>
    public NUXSmallDialogData(
        NUX nux,
        IReadOnlyList<NUXSpeechStep> steps,
        object? userExperienceData,
        string? userExperiencePrefab,
        BoolPrefDefinition? expPreference
    )
        : this(nux, steps, expPreference)
    {
        UserExperienceData = userExperienceData;
        if (!string.IsNullOrEmpty(userExperiencePrefab))
            ContentTemplate = Templates.Load(userExperiencePrefab)?.Transform;
    }

    public NUXSmallDialogData(NUX nux, IReadOnlyList<NUXSpeechStep> steps, BoolPrefDefinition? expPreference = null)
    {
        Steps = steps;
        Nux = nux;
        ExpPreference = expPreference;
    }

    /// <summary>A dialog about a deck or a card, whose picture it shows.</summary>
    public NUXSmallDialogData(NUX nux, IReadOnlyList<NUXSpeechStep> steps, ArchetypeComponent? deck, BoolPrefDefinition? expPreference)
        : this(nux, steps, expPreference) => Archetype = deck;

    public IReadOnlyList<NUXSpeechStep> Steps { get; }

    public NUX Nux { get; }

    /// <summary>Records that the player has seen the dialog; none for a dialog that may come again.</summary>
    public BoolPrefDefinition? ExpPreference { get; }

    /// <summary>A picture shown above the text.</summary>
    public Texture? Texture { get; init; }

    /// <summary>The thing the dialog is about: an archetype, a reward record or an achievement.</summary>
    public object? UserExperienceData { get; init; }

    /// <summary>A template whose copy the dialog shows in its top frame.</summary>
    public Transform? ContentTemplate { get; init; }

    public ArchetypeComponent? Archetype { get; init; }

    /// <summary>Who speaks in every slot, whoever the lines name.</summary>
    public FteTrainer? TrainerOverride { get; init; }

    public void UpdatePreference() => ExpPreference?.Set(true);

    /// <summary>The account setting keyed by the kind says that it was seen.</summary>
    public void SaveCompletedNUX()
    {
        GameAccountSettings.Instance.GetSetting((int)Nux)?.SetValue(1);
    }

    public override string ToString() => $"Small tutorial dialog {Nux}, {Steps.Count} lines";
}
