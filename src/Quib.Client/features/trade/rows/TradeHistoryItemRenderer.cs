namespace jux.trade;

/// <summary>
/// One row of the trade history: the partner, the first item received and the first given (each with its set's icon and the count of
/// the items not named), public or private, and the day it ended, green with a tick when the trade went through and red with a cross
/// when it was called off.
/// </summary>
public sealed class TradeHistoryItemRenderer : ListRowItemRenderer
{
    private const float ColorDelaySeconds = 0.01f;

    public static readonly Color AcceptedColor = new(0f, 1f, 0f, 1f);
    public static readonly Color CancelledColor = new(1f, 0f, 0f, 1f);

    [Authored]
    public JuxFTPTextArea Col1ValueLabel = null!;

    [Authored]
    public JuxFTPTextArea Col2ValueLabel = null!;

    [Authored]
    public JuxFTPTextArea Col3ValueLabel = null!;

    [Authored]
    public JuxFTPTextArea Col4ValueLabel = null!;

    [Authored]
    public JuxFTPTextArea Col5ValueLabel = null!;

    /// <summary>The icon of the set of the first item received.</summary>
    [Authored]
    public AssetBundleTexture Col2SetIcon = null!;

    /// <summary>The icon of the set of the first item given.</summary>
    [Authored]
    public AssetBundleTexture Col3SetIcon = null!;

    /// <summary>Marks a lot that the player cannot take, which an ended trade never is.</summary>
    [Authored]
    public SceneObject NotValidTradeIcon = null!;

    [Authored]
    public SceneObject NotValidTradeIconBackground = null!;

    [Authored]
    public SpriteWidget AcceptedIcon = null!;

    [Authored]
    public string AcceptedIconName = Icons.Check;

    [Authored]
    public string CanceledIconName = Icons.Close;

    /// <summary>The colour of the day: whether the trade went through or not.</summary>
    public readonly Prop<Color> Column5TextColor = new(AcceptedColor);

    // Sets whose icon the set-icon bundle does not hold: no name, and the two kinds of item that have no set of their own.
    private static readonly HashSet<string> setNamesWithoutAnIcon =
    [
        "",
        SetCodes.AvatarItems.ToLowerInvariant(),
        SetCodes.RewardItems.ToLowerInvariant(),
    ];

    protected override void OnCreate()
    {
        base.OnCreate();
        RenderData.ValueChanged += handleRenderDataChanged;
        Column5TextColor.ValueChanged += handleColorChanged;
    }

    protected override void OnDestroyed()
    {
        RenderData.ValueChanged -= handleRenderDataChanged;
        Column5TextColor.ValueChanged -= handleColorChanged;
        base.OnDestroyed();
    }

    private void handleRenderDataChanged(object? sender, ValueChangeEventArgs<object?> change) => Show(record(change.NewValue));

    private void handleColorChanged(object? sender, ValueChangeEventArgs<Color> change) => Col5ValueLabel.SetColor(change.NewValue);

    private static LotHistory? record(object? data) =>
        data switch
        {
            LotHistory history => history,
            DataComposition row => row.TryGetOne<TradeLotData>()?.history,
            _ => null,
        };

    /// <summary>Writes the five columns for a record; without one, the texts go empty.</summary>
    public void Show(LotHistory? history)
    {
        NotValidTradeIcon.SetActive(false);
        NotValidTradeIconBackground.SetActive(false);
        if (history is null)
        {
            foreach (var label in (JuxFTPTextArea[])[Col1ValueLabel, Col2ValueLabel, Col3ValueLabel, Col4ValueLabel])
                label.Text = "";
            return;
        }

        var self = TradeLotData.SignedIn();
        var accepted = !TradeLotData.IsCancelled(history);
        var takenByOther = accepted && history.AcceptedBy != self;
        // The player's own lot that nobody took has no partner, and the own-name text says so, unless it was a private one, which
        // names the partner it was made to. It is known by the maker's id, since the entry keeps the name that the player went by when
        // the lot was made, a guest's numbered name before one was chosen.
        Col1ValueLabel.Text =
            history.OfferedBy == self && !takenByOther
                ? TradeUtil.AdjustedTradeUsername(history.IsPrivate && !accepted ? history.AcceptedByUsername : null)
                : TradeUtil.AdjustedTradeUsername(takenByOther ? history.AcceptedByUsername : history.OfferedByUsername);
        var offer = OfferSummary(history);
        var returned = ReturnSummary(history);
        // Column 2 is what the player received, column 3 what they gave.
        var (received, given) = history.OfferedBy != self ? (offer, returned) : (returned, offer);
        show(received, Col2ValueLabel, Col2SetIcon);
        show(given, Col3ValueLabel, Col3SetIcon);
        Col4ValueLabel.Text = L.LT(history.IsPrivate ? TradeTexts.KindPrivate : TradeTexts.KindPublic);
        Col5ValueLabel.Text = Clock.ToLocal(DateTimeOffset.FromUnixTimeMilliseconds(history.AcceptedDttm).UtcDateTime).ToStandardString();
        Column5TextColor.SetValue(accepted ? AcceptedColor : CancelledColor);
        AcceptedIcon.SpriteName = accepted ? AcceptedIconName : CanceledIconName;
        AcceptedIcon.Color = Column5TextColor.Value;
        StartRoutine(updateColor());
    }

    /// <summary>The maker's first offered item, its set's icon and its name with the count of the items not named.</summary>
    public static (string Icon, string Text) OfferSummary(LotHistory history) =>
        history.Offer is { Length: > 0 } offer ? summary(offer[0].ArchetypeID, offer.Length, copies(offer)) : (defaultIcon, "");

    /// <summary>What came back: the counter-offer's first item, else the first card asked for, else nothing.</summary>
    public static (string Icon, string Text) ReturnSummary(LotHistory history) =>
        history.CounterOffer is { Length: > 0 } counter ? summary(counter[0].ArchetypeID, counter.Length, copies(counter))
        : history.CardPrice is { Count: > 0 } price ? summary(price.First().Key, price.Values.Sum(), price.Count == 1)
        : (defaultIcon, "");

    private static string defaultIcon => new ArchetypeInfo("", "").SetIconName;

    private static bool copies(LotHistory.HistoryOfferItem[] items) =>
        Array.TrueForAll(items, item => item.ArchetypeID == items[0].ArchetypeID);

    private static (string Icon, string Text) summary(Guid archetype, int count, bool copiesOfOne)
    {
        var info = TradeUtil.GetArchetypeInfo(new ArchetypeID(archetype));
        return (TradeUtil.AdjustedSetIconSpriteName(info.SetIconName), TradeUtil.MoreString(info.DisplayName, count, copiesOfOne));
    }

    private void show((string Icon, string Text) side, JuxFTPTextArea label, AssetBundleTexture icon)
    {
        label.Text = side.Text;
        var name = setNamesWithoutAnIcon.Contains(side.Icon) ? "" : side.Icon;
        icon.SceneObject.SetActive(name.Length > 0);
        if (name.Length > 0)
            icon.LoadAsset(AssetBundleNames.FormatAssetRequest(BundleNames.SetIcons, name));
    }

    // Once more a moment later, over whatever the label's own styling did when its text changed.
    private IEnumerator updateColor()
    {
        yield return new WaitForSeconds(ColorDelaySeconds);
        Col5ValueLabel.SetColor(Column5TextColor.Value);
    }
}
