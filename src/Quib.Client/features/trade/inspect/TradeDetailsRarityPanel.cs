namespace jux.trade;

/// <summary>
/// The rarity summary of one side of a trade: a tile for each of its rows. The vesko rares are shown as holo rares, added into the holo
/// tile when there is one.
/// </summary>
public sealed class TradeDetailsRarityPanel : Behaviour
{
    public const string FoldedRarity = nameof(Rarities.RareVesko);
    public const string TargetRarity = nameof(Rarities.RareHolo);

    public readonly PropList<RarityCount> RenderData = [];

    /// <summary>Centres the tiles in a row.</summary>
    [Authored]
    public CenterLayout Layout = null!;

    /// <summary>The width of a tile and the gap between two.</summary>
    [Authored]
    public float RarityItemWidth = RarityTemplates.TileWidth;

    [Authored]
    public float ItemGap = 0.5f;

    /// <summary>The tile of one rarity: its symbol and count.</summary>
    [Authored]
    public SceneObject RarityItemTemplate = null!;

    /// <summary>The tiles shown, in the order of their rows.</summary>
    public IReadOnlyList<SceneObject> Tiles => Layout.ItemCollection;

    protected override void OnCreate()
    {
        RenderData.ListReplaced += handleListReplaced;
        RenderData.Cleared += handleCleared;
    }

    protected override void OnStart() => Layout.Init(RarityItemWidth, ItemGap, 0f, autoPosition: true);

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

    // A tile for each row shown, made afresh for each new list.
    private void handleListReplaced(object? sender, EventArgs e)
    {
        destroyTiles();
        var tiles = new List<SceneObject>();
        foreach (var (index, row) in Fold(RenderData).Index())
        {
            var tile = RarityItemTemplate.Instantiate(Layout.Transform);
            tile.GetComponentOrThrow<EzListItemRenderer>().Init(index, row, selected: false);
            tiles.Add(tile);
        }
        Layout.ItemCollection.SetItems(tiles);
    }

    private void handleCleared(object? sender, EventArgs e)
    {
        destroyTiles();
        Layout.ItemCollection.ClearAll();
    }

    private void destroyTiles()
    {
        foreach (var tile in Layout.ItemCollection)
            tile.Destroy();
    }
}
