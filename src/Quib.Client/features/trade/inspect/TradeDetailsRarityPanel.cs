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

    [Authored]
    public RarityPanelDataSource DataSource = null!;

    protected override void OnCreate()
    {
        RenderData.ListReplaced += handleListReplaced;
        RenderData.Cleared += handleCleared;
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

    private void handleListReplaced(object? sender, EventArgs e) => DataSource.RenderData.SetItems(Fold(RenderData));

    private void handleCleared(object? sender, EventArgs e) => DataSource.RenderData.ClearAll();
}
