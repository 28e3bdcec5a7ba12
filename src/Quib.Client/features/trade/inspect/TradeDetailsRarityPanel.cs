namespace jux.trade;

/// <summary>
/// The rarity summary of one side of a trade: a tile for each of its rows, after a caption that says what they count. The vesko rares
/// are shown as holo rares, added into the holo tile when there is one.
/// </summary>
public sealed class TradeDetailsRarityPanel : Behaviour
{
    public const string FoldedRarity = nameof(Rarities.RareVesko);
    public const string TargetRarity = nameof(Rarities.RareHolo);

    public readonly PropList<RarityCount> RenderData = [];

    /// <summary>The row of tiles: one rarity tile for each row shown, centred in its list.</summary>
    [Authored]
    public RarityPanelDataSource DataSource = null!;

    /// <summary>The width of a tile and the gap between two.</summary>
    [Authored]
    public float RarityItemWidth = RarityTemplates.TileWidth;

    [Authored]
    public float ItemGap = 0.5f;

    /// <summary>The tile of one rarity, its symbol and count, of which the list makes its cells.</summary>
    [Authored]
    public ListCell RarityItemTemplate = null!;

    /// <summary>
    /// The words that stand just before the first tile and say what the tiles count; the two are centred together. A side with no
    /// tiles, or with more than leave the caption room, shows none.
    /// </summary>
    [Authored(Optional = true)]
    public SceneObject? Caption;

    [Authored(Optional = true)]
    public float CaptionWidth;

    private float? listHome;

    /// <summary>The rows shown as tiles, in their order.</summary>
    public IReadOnlyList<RarityCount> Shown => DataSource.RenderData;

    private ListView List => DataSource.List ?? throw new InvalidOperationException($"The rarity summary '{Name}' has no list.");

    protected override void OnCreate()
    {
        List.CellTemplates = [RarityItemTemplate];
        RenderData.ListReplaced += handleListReplaced;
        RenderData.Cleared += handleCleared;
    }

    protected override void OnStart()
    {
        List.CellSize = List.CellSize with { X = RarityItemWidth };
        List.Spacing = List.Spacing with { X = ItemGap };
    }

    protected override void OnDestroyed()
    {
        RenderData.ListReplaced -= handleListReplaced;
        RenderData.Cleared -= handleCleared;
    }

    /// <summary>The rows to show as tiles, in the order given.</summary>
    public static List<RarityCount> Fold(IReadOnlyList<RarityCount> rows)
    {
        var folded = rows.Where(row => row.Rarity == FoldedRarity).Sum(row => row.Count);
        var hasTarget = rows.Any(row => row.Rarity == TargetRarity);
        var shown = new List<RarityCount>();
        var targetFilled = false;
        foreach (var row in rows)
        {
            if (row.Rarity == TargetRarity && !targetFilled)
            {
                shown.Add(row with { Count = row.Count + folded });
                targetFilled = true;
            }
            else if (row.Rarity == FoldedRarity)
            {
                if (!hasTarget)
                    shown.Add(row with { Rarity = TargetRarity });
            }
            else
                shown.Add(row);
        }
        return shown;
    }

    /// <summary>The room before the first tile that centres this many tiles in a list of that width; none once they fill it.</summary>
    public static float CentringPadding(float width, int tiles, float tileWidth, float gap) =>
        tiles == 0 ? 0f : MathF.Max(0f, (width - tiles * tileWidth - (tiles - 1) * gap) / 2f);

    /// <summary>
    /// How far the tiles move over to make room for the caption before them, so that the two stand centred together; none when the
    /// caption is not shown.
    /// </summary>
    public static float CaptionShift(float width, int tiles, float tileWidth, float gap, float captionWidth) =>
        tiles > 0 && captionWidth > 0f && tiles * tileWidth + tiles * gap + captionWidth <= width ? (captionWidth + gap) / 2f : 0f;

    private void handleListReplaced(object? sender, EventArgs e)
    {
        var shown = Fold(RenderData);
        var width = List.RequireComponent<Panel>().ClipSize.X;
        var padding = CentringPadding(width, shown.Count, RarityItemWidth, ItemGap);
        List.Padding = padding;
        placeCaption(width, padding, Caption is null ? 0f : CaptionShift(width, shown.Count, RarityItemWidth, ItemGap, CaptionWidth));
        DataSource.RenderData.SetItems(shown);
    }

    private void placeCaption(float width, float padding, float shift)
    {
        if (Caption is null)
            return;
        var list = List.Transform;
        listHome ??= list.LocalPosition.X;
        list.LocalPosition = list.LocalPosition with { X = listHome.Value + shift };
        Caption.SetActive(shift > 0f);
        var captionRight = listHome.Value + shift - width / 2f + padding - ItemGap;
        Caption.Transform.LocalPosition = Caption.Transform.LocalPosition with { X = captionRight - CaptionWidth / 2f };
    }

    private void handleCleared(object? sender, EventArgs e)
    {
        Caption?.SetActive(false);
        DataSource.RenderData.ClearAll();
    }
}
