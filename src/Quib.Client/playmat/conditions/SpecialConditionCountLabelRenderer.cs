using System.Globalization;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>Shows how many damage counters burn or poison will place on a card, when that is more than the usual amount.</summary>
public sealed class SpecialConditionCountLabelRenderer : VersionedSubscriber<SpecialConditionAmountsData>
{
    /// <summary>The usual counters: two for burn, one for poison. Fewer or as many show nothing.</summary>
    private const int StandardBurnCounters = 2;
    private const int StandardPoisonCounters = 1;

    [Authored]
    public SpecialConditions SpecialCondition = SpecialConditions.Poisoned;

    /// <summary>The condition's symbol on the token under the label, which steps aside while the label shows a count.</summary>
    [Authored(Optional = true)]
    public SceneObject? Symbol;

    /// <summary>Damage per counter.</summary>
    [Authored]
    public int DamageCounterMinValue = 10;

    private FreeTypePluginTextArea label = null!;
    private int minIncreaseToShowCounters;
    private SpecialConditionAmountsData? playerCounterData;

    /// <summary>The last burn count came from the card's own amounts, not its player's.</summary>
    private bool useModelData = true;
    private bool ownerLookedUp;

    protected override void OnCreate() => label = this.GetComponentOrThrow<FreeTypePluginTextArea>();

    protected override void dirtyUpdate()
    {
        setDataToUse();
        int amount;
        int threshold;
        switch (SpecialCondition)
        {
            case SpecialConditions.Burned:
                // A card without a burn amount of its own burns by its player's.
                useModelData = Model.BurnAmount > 0;
                var source = useModelData ? Model : playerCounterData ?? Model;
                (amount, threshold) = (source.BurnAmount + source.BurnBonusAmount, StandardBurnCounters);
                break;
            case SpecialConditions.Poisoned:
                (amount, threshold) = (Model.PoisonAmount + Model.PoisonBonusAmount, StandardPoisonCounters);
                break;
            default:
                label.Text = minIncreaseToShowCounters < 0 ? "0" : "";
                return;
        }

        var counters = amount / DamageCounterMinValue;
        minIncreaseToShowCounters = threshold;
        label.Text = counters > threshold ? counters.ToString(CultureInfo.InvariantCulture) : "";
        Symbol?.SetActive(label.Text.Length == 0);
    }

    private void setDataToUse()
    {
        if (ownerLookedUp)
            return;

        ownerLookedUp = true;
        if (CurrentMatch.Entities is not { } entities)
            return;
        var owner = Data.TryGetOne<EntityComponent>()?.OwningPlayerID;
        var player = owner == entities.Player1AccountID ? entities.Player1Zones.Player : entities.Player2Zones.Player;
        playerCounterData = player?.Composition?.TryGetOne<SpecialConditionAmountsData>();
    }
}
