using CurrencyType = jux.ui.GlobalNavCurrencyNotificationBehaviour.CurrencyType;

namespace jux.tournaments;

/// <summary>How many tokens, tickets or festival keys the player owns, with objects that show only while they own one.</summary>
public sealed class SetupCurrencyDisplay : VersionedView<CurrencyModel>
{
    public static readonly IReadOnlyDictionary<CurrencyType, int> currencyTypeToKeyLookup = new Dictionary<CurrencyType, int>
    {
        [CurrencyType.PromoTournamentKey] = AttributeIds.PromoTournamentKeys,
        [CurrencyType.Tickets] = AttributeIds.Tickets,
        [CurrencyType.Tokens] = AttributeIds.Tokens,
    };

    [Authored]
    public CurrencyType currencyType = CurrencyType.PromoTournamentKey;

    [Authored]
    public SetLabelFromCurrencyAmount setLabel = null!;

    [Authored(Optional = true)]
    public SetActiveFromHaveCurrency? setActiveItems;

    private BaseUserModel? userModel;

    protected override void OnStart()
    {
        base.OnStart();
        userModel = BaseUserModel.Current;
        if (userModel is not null)
            Model = userModel.CurrencyModel;
    }

    protected override void dirtyUpdate()
    {
        // An amount that has not arrived yet counts as none.
        var amount = Math.Max(0, Model.CurrencyValue(currencyTypeToKeyLookup[currencyType]));
        setLabel.Set(amount);
        setActiveItems?.Set(amount > 0);
    }
}
