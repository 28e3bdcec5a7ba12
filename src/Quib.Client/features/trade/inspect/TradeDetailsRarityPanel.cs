using System.Globalization;

namespace jux.trade;

/// <summary>How many cards of each rarity one side of a trade holds, drawn again whenever the side's list is replaced.</summary>
public sealed class TradeDetailsRarityPanel : Behaviour
{
    private const string Separator = "   ";

    [Authored]
    public SmallTradePanelDataSource DataSource = null!;

    [Authored]
    public JuxFTPTextArea RarityLabel = null!;

    protected override void OnCreate() => DataSource.RenderData.ListReplaced += handleListReplaced;

    protected override void OnDestroyed() => DataSource.RenderData.ListReplaced -= handleListReplaced;

    /// <summary>Each rarity present with its count, commonest first; items without a rarity count as common.</summary>
    public static string Summary(IEnumerable<SmallUnivItemData> items) =>
        string.Join(
            Separator,
            items
                .GroupBy(item => item.archetype?.Rarity() is { } rarity and not Rarities.UNSET ? rarity : Rarities.Common)
                .OrderBy(group => group.Key)
                .Select(group => $"{L.LT(RarityKey(group.Key))} {group.Sum(item => item.count).ToString(CultureInfo.CurrentCulture)}")
        );

    public static string RarityKey(Rarities rarity) => $"collection.rarity.{rarity}";

    private void handleListReplaced(object? sender, EventArgs e) => RarityLabel.Text = Summary(DataSource.RenderData);
}
