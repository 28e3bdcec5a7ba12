using jux.versus;

namespace jux.tournaments;

/// <summary>The season's own description, in the text area beside it.</summary>
public sealed class SeasonDescriptionRenderer : VersionedSubscriber<VersusSeasonRewardsModel>
{
    public JuxFTPTextArea label { get; private set; } = null!;

    protected override void OnCreate() => label = RequireComponent<JuxFTPTextArea>();

    protected override void dirtyUpdate() => label.Text = Model.SeasonDescription;
}

/// <summary>Says that the season has nothing to earn when it has no tiers of rewards, or when no season runs.</summary>
public sealed class NoSeasonRewardsLabelRenderer : Subscriber<VersusSeasonRewardsModel>
{
    public JuxFTPTextArea? label { get; private set; }

    protected override void start() => label = RequireComponent<JuxFTPTextArea>();

    protected override void modelChanged()
    {
        label ??= RequireComponent<JuxFTPTextArea>();
        label.Text = Model.SeasonConfig is { Tiers.Length: > 0 } ? "" : L.LT(SeasonTexts.NoRewards) ?? "";
    }
}

/// <summary>
/// The card at the top of the season's track, turned on its side where the card is a wide one (a two-part card or one of the last
/// stage).
/// </summary>
public sealed class NewSeasonHighestRewardRenderer : VersionedSubscriber<VersusSeasonRewardsModel>
{
    [Authored]
    public TriggeredInstantiator CardInstantiator = null!;

    public Vector3 horizontalCardPosition = new(-0.2f, 0f, 0f);
    public Vector3 horizontalCardRotation = new(0f, 0f, 270f);

    public SubscriptionProvider? cardProvider { get; private set; }
    public Vector3 initialCardPosition { get; private set; }
    public Vector3 initialCardRotation { get; private set; }

    protected override void start()
    {
        var card = CardInstantiator.Instantiate()!;
        cardProvider = card.GetComponent<SubscriptionProvider>();
        initialCardRotation = card.Transform.LocalEulerAngles;
        initialCardPosition = card.Transform.LocalPosition;
    }

    protected override void dirtyUpdate()
    {
        if (
            Model.resetRewardID is not { Length: > 0 } id
            || !Guid.TryParse(id, out var guid)
            || Finder.TryFind<ArchetypesUtil>()?.GetArchetype(new ArchetypeID(guid)) is not { } archetype
            || CardInstantiator.LiveInstance is not { } card
        )
            return;
        card.SetActive(false);
        cardProvider?.SetData(CardTextCache.CachedViewModel(new ArchetypeID(guid)));
        (card.Transform.LocalEulerAngles, card.Transform.LocalPosition) = (initialCardRotation, initialCardPosition);
        if (archetype.TryGetOne<EvolutionData>() is { } evolution && (evolution.IsTessil || evolution.Stage == VexlingStage.Drask))
            (card.Transform.LocalEulerAngles, card.Transform.LocalPosition) = (horizontalCardRotation, horizontalCardPosition);
        card.SetActive(true);
    }
}
