using jux.playmat;
using RenderTypes = jux.playmat.RewardsTabItemData.RenderTypes;

namespace Quib.Client.Tests.playmat.endofgame;

/// <summary>The rewards tab's rows in the toolkit's table list: one cell per drawn kind, none for headers, spacers and totals.</summary>
public sealed class RewardsTableTests : ClientFixture
{
    private static readonly GameCompletedMessage Message = new();

    private readonly EndGameRewardsDataSource source;
    private readonly ListView list;

    public RewardsTableTests()
    {
        ListCell cell(string identifier) =>
            new SceneObject(identifier).With(new EzListItemRenderer { Identifier = identifier }).AsTemplate().GetComponent<ListCell>()!;
        var table = new SceneObject("RewardsTable")
            .With(new Panel { ClipSize = new Vector2(400f, 1000f) })
            .With(out source, new EndGameRewardsDataSource())
            .With(
                out list,
                new ListView
                {
                    CellTemplates =
                    [
                        cell(EndGameRewardsDataSource.TokenCell),
                        cell(EndGameRewardsDataSource.CardCell),
                        cell(EndGameRewardsDataSource.BoosterCell),
                        cell(EndGameRewardsDataSource.PrizeCell),
                    ],
                    CellSize = new(400f, 50f),
                }
            );
        table.Spawn();
        Step();
    }

    private static RewardsTabItemData Row(RenderTypes type, string label = "") => new(type, Message, label);

    [Fact]
    public void Each_drawn_kind_gets_its_cell_with_its_record_and_the_others_leave_their_room_empty()
    {
        RewardsTabItemData[] rows =
        [
            Row(RenderTypes.TokenHeader, "Tokens"),
            Row(RenderTypes.TokenRewards, "Win"),
            Row(RenderTypes.Spacer),
            Row(RenderTypes.TokenTotal, "30"),
            Row(RenderTypes.CardHeader, "Cards"),
            Row(RenderTypes.CardRewards),
            Row(RenderTypes.BoosterRewards),
            Row(RenderTypes.PrizeWheelReward),
            Row(RenderTypes.PrizeWheelRewardBonus),
            Row(RenderTypes.DailyReward),
        ];
        source.RenderData.SetItems(rows);
        Step();

        var shown = list.VisibleCells.OrderBy(cell => cell.Row).ToArray();
        Assert.Equal(
            [
                (1, EndGameRewardsDataSource.TokenCell),
                (5, EndGameRewardsDataSource.CardCell),
                (6, EndGameRewardsDataSource.BoosterCell),
                (7, EndGameRewardsDataSource.PrizeCell),
                (8, EndGameRewardsDataSource.PrizeCell),
            ],
            shown.Select(cell => (cell.Row, cell.Identifier))
        );
        Assert.All(shown, cell => Assert.Same(rows[cell.Row], cell.GetComponent<EzListItemRenderer>()!.RenderData.Value));
        Assert.All(shown, cell => Assert.Equal(cell.Row, cell.GetComponent<EzListItemRenderer>()!.Index.Value));
        Assert.All(shown, cell => Assert.Same(source.SceneObject, cell.Receiver));
        // The token row keeps the header's room above it.
        Assert.Equal(list.CellAt(5)!.Transform.LocalPosition.Y + 200f, list.CellAt(1)!.Transform.LocalPosition.Y, 0.01f);

        source.RenderData.ClearAll();
        Step();
        Assert.Empty(list.VisibleCells);
    }
}
