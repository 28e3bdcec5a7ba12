using RenderTypes = jux.playmat.RewardsTabItemData.RenderTypes;

namespace jux.playmat;

/// <summary>
/// The rows of the rewards tab for the toolkit's table list. Token, card, pack and prize rows get the cell of their kind; headers,
/// spacers, totals and the daily row get none and leave their room empty.
/// </summary>
public sealed class EndGameRewardsDataSource : EzDataSource
{
    public const string TokenCell = "TokenCell";
    public const string CardCell = "CardCell";
    public const string BoosterCell = "BoosterCell";
    public const string PrizeCell = "PrizeCell";

    /// <summary>Replacing or clearing it reloads the list.</summary>
    public readonly PropList<RewardsTabItemData> RenderData = [];

    /// <summary>When it is not set, the list on this object.</summary>
    [Authored(Optional = true)]
    public ListView? List;

    /// <summary>The cell that shows a kind of row, or null for a kind that the table draws no cell for.</summary>
    public static string? CellIdentifier(RenderTypes type) =>
        type switch
        {
            RenderTypes.TokenRewards => TokenCell,
            RenderTypes.CardRewards => CardCell,
            RenderTypes.BoosterRewards => BoosterCell,
            RenderTypes.PrizeWheelReward or RenderTypes.PrizeWheelRewardBonus => PrizeCell,
            _ => null,
        };

    public override int RowCount(ListView list) => RenderData.Count;

    public override ListCell? CellForRow(ListView list, int row)
    {
        var record = RenderData[row];
        if (CellIdentifier(record.renderType) is not { } identifier)
            return null;

        var cell = list.Dequeue(identifier);
        cell.Receiver = SceneObject;
        cell.GetComponentOrThrow<EzListItemRenderer>().Init(row, record, IsSelected(row));
        return cell;
    }

    protected override void OnCreate()
    {
        List ??= GetComponent<ListView>();
        List?.DataSource = this;
        RenderData.ListReplaced += reload;
        RenderData.Cleared += reload;
    }

    protected override void OnDestroyed()
    {
        RenderData.ListReplaced -= reload;
        RenderData.Cleared -= reload;
    }

    private void reload(object? sender, EventArgs args) => List?.ReloadData();
}
