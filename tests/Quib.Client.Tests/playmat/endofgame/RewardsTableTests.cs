/*
 * Checks the rewards tab in two parts: how EndGameRewardsDataSource turns rows into the cells of a
 * ListView, and how the token row fills its labels from a finished game. The constructor builds
 * the table with one template for each cell identifier, and the first test sets rows on the source
 * and reads the visible cells after a frame. The second test uses neither, but builds a token row
 * with tokenRow and sets its record directly. In both, the objects have to be spawned and stepped
 * before data is set.
 */
using jux.playmat;
using RenderTypes = jux.playmat.RewardsTabItemData.RenderTypes;

namespace Quib.Client.Tests.playmat.endofgame;

/// <summary>The rewards tab's rows in the toolkit's table list: one cell per drawn kind, none for headers, spacers and totals.</summary>
public sealed class RewardsTableTests : ClientFixture
{
    /// <summary>
    /// Shared by the rows of the table test, which are told apart by reference and not by their
    /// message.
    /// </summary>
    private static readonly GameCompletedMessage Message = new();

    private readonly EndGameRewardsDataSource source;
    private readonly ListView list;

    public RewardsTableTests()
    {
        // The identifier is the link between a row and its template: the data source asks for a
        // cell by this name.
        ListCell cell(string identifier) =>
            new SceneObject(identifier).With(new EzListItemRenderer { Identifier = identifier }).AsTemplate().GetComponent<ListCell>()!;
        // Ten rows of 50 need 500 of the 1000 units the panel shows, so a row without a cell is
        // missing because of its kind and not because it is scrolled out of view.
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
        // The index in this array is the row number expected below: headers at 0 and 4, the spacer
        // at 2, the total at 3 and the daily reward at 9 get no cell.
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

        // Sorted by row, as the order of VisibleCells is not what is being tested.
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
        // Same checks the reference, so a cell that carried a copy or a neighbour's record would
        // fail.
        Assert.All(shown, cell => Assert.Same(rows[cell.Row], cell.GetComponent<EzListItemRenderer>()!.RenderData.Value));
        Assert.All(shown, cell => Assert.Equal(cell.Row, cell.GetComponent<EzListItemRenderer>()!.Index.Value));
        // The cells' receiver is the object of the data source.
        Assert.All(shown, cell => Assert.Same(source.SceneObject, cell.Receiver));
        // The token row keeps the header's room above it.
        Assert.Equal(list.CellAt(5)!.Transform.LocalPosition.Y + 200f, list.CellAt(1)!.Transform.LocalPosition.Y, 0.01f);

        // Clearing the source has to take the cells away as well, once a frame has passed.
        source.RenderData.ClearAll();
        Step();
        Assert.Empty(list.VisibleCells);
    }

    [Fact]
    public void The_token_row_joins_its_first_three_sources_by_plus_signs_and_totals_every_source_but_the_wheels()
    {
        AddTexts(
            (EndGameDialogTexts.PlusSign, "+"),
            ("win", "Victory"),
            ("first", "First win today"),
            ("quest", "Quest"),
            ("streak", "Streak")
        );
        GameText.Start();
        // The row is spawned without the table, so its parts can be read directly.
        var (row, tokens, pluses, total) = tokenRow();

        var message = new GameCompletedMessage();
        // The wheel's 100 tokens share the "win" text, so if they were not left out they would
        // show as a second "Victory". The booster is no token reward and is passed over, which
        // makes Quest the third source and Streak the fourth.
        message.RewardList.AddRange([
            token("Win", "win", 10),
            token("FirstWin", "first", 5),
            token(GameCompletedMessageUtil.SpinWheelReward, "win", 100),
            new GameRewardDefinition
            {
                Name = "RandomBooster",
                RewardType = "Booster",
                RewardAmount = 1,
            },
            token("Quest", "quest", 3),
            token("Streak", "streak", 2),
        ]);
        row.RenderData.SetValue(new RewardsTabItemData(RenderTypes.TokenRewards, message));
        Assert.Equal(
            ["Victory 10", "First win today 5", "Quest 3"],
            tokens.Select(shown => $"{shown.SourceLabel.Text.Value} {shown.AmountLabel.Text.Value}")
        );
        // Three sources need two plus signs, so both are active.
        Assert.All(pluses, plus => Assert.Equal((true, "+"), (plus.SceneObject.ActiveSelf, plus.PlusLabel.Text.Value)));
        // 10 + 5 + 3 + 2 = 20: Streak counts although it has no place of its own in the row, while
        // the wheel's 100 do not.
        Assert.Equal("20", total.TotalAmountLabel.Text.Value);

        // A later record of one source hides the rest again.
        message.RewardList.RemoveAll(reward => reward.Name != "Quest");
        // The message is the same object with fewer rewards; a new record around it is what makes
        // the row read it again.
        row.RenderData.SetValue(new RewardsTabItemData(RenderTypes.TokenRewards, message));
        // The pieces are listed in the order they stand in the row. With one source left, the
        // first place stays and the signs and places after it are switched off.
        Assert.Equal(
            [true, false, false, false, false],
            new SceneObject[]
            {
                tokens[0].SceneObject,
                pluses[0].SceneObject,
                tokens[1].SceneObject,
                pluses[1].SceneObject,
                tokens[2].SceneObject,
            }.Select(shown => shown.ActiveSelf)
        );
        // Quest has moved from the third place to the first, and the total falls from 20 to 3.
        Assert.Equal(("Quest", "3"), (tokens[0].SourceLabel.Text.Value, total.TotalAmountLabel.Text.Value));
    }

    /// <summary>
    /// The description is a text key, not the wording: "win" is shown as "Victory" through the
    /// texts the test added.
    /// </summary>
    private static GameRewardDefinition token(string name, string description, int amount) =>
        new()
        {
            Name = name,
            RewardType = GameCompletedMessageUtil.TokensType,
            RewardAmount = amount,
            RewardDescription = new LocalizableText(description),
        };

    /// <summary>
    /// Builds the token row by hand, with three places for sources, two plus signs between them and
    /// a total. It returns the very renderers it wired up, so a test can read their labels without
    /// searching the scene.
    /// </summary>
    private (
        EndGameRewardsTokensItemRenderer Row,
        EndGameRewardsTokenRenderer[] Tokens,
        EndGameRewardsTokenPlusRenderer[] Pluses,
        EndGameRewardsTokenTotalRenderer Total
    ) tokenRow()
    {
        // Returns the label for the renderer's field and passes its object out, because the caller
        // has to place that object under a parent as well.
        static FuiLabel label(string name, out SceneObject holder)
        {
            var made = new FuiLabel();
            holder = new SceneObject(name).With<JuxFTPTextArea>().With(made);
            return made;
        }
        SceneObject tokenObject(int index, out EndGameRewardsTokenRenderer made)
        {
            made = new EndGameRewardsTokenRenderer
            {
                AmountLabel = label("Amount", out var amount),
                SourceLabel = label("Source", out var source),
            };
            return new SceneObject($"Token{index}", amount, source).With(made);
        }
        SceneObject plusObject(int index, out EndGameRewardsTokenPlusRenderer made)
        {
            made = new EndGameRewardsTokenPlusRenderer { PlusLabel = label("Plus", out var sign) };
            return new SceneObject($"Plus{index}", sign).With(made);
        }
        var total = new EndGameRewardsTokenTotalRenderer
        {
            TotalLabel = label("TotalLabel", out var totalText),
            TotalAmountLabel = label("TotalAmount", out var totalAmount),
        };
        // Creates the pieces in their order in the row and collects their renderers through the
        // out variables, which the row below needs.
        var pieces = new[]
        {
            tokenObject(1, out var first),
            plusObject(1, out var firstPlus),
            tokenObject(2, out var second),
            plusObject(2, out var secondPlus),
            tokenObject(3, out var third),
            new SceneObject("Total", totalText, totalAmount).With(total),
        };
        var row = new EndGameRewardsTokensItemRenderer
        {
            TitleLabel = label("Title", out var title),
            EndGameRewardsTokenRenderer1 = first,
            EndGameRewardsTokenPlusRenderer1 = firstPlus,
            EndGameRewardsTokenRenderer2 = second,
            EndGameRewardsTokenPlusRenderer2 = secondPlus,
            EndGameRewardsTokenRenderer3 = third,
            EndGameRewardsTokenTotalRenderer = total,
        };
        // Spawned after the references are set, so the row starts with its parts in place; the
        // frame that follows lets it start before a test sets a record.
        new SceneObject("Tokens", [title, .. pieces]).With(row).Spawn();
        Step();
        return (row, [first, second, third], [firstPlus, secondPlus], total);
    }
}
