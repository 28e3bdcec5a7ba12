namespace jux.playmat;

/// <summary>Lists the statistics of one player of the summary.</summary>
public sealed class EOGSummaryStatListSubscriber : Subscriber<EndGameSummaryData>
{
    [Authored]
    public bool player1 = true;

    protected override void modelChanged() =>
        this.GetComponentOrThrow<EOGSummaryPlayerStatListDataSource>()
            .RenderData.SetItems(Model.stats.Where(stat => stat.player1 == player1));
}

/// <summary>The rows of one player's statistics.</summary>
public sealed class EOGSummaryPlayerStatListDataSource : EzDataSource<EOGSummaryPlayerStatListRenderer, SummaryStatData>;

/// <summary>The picture shown beside a statistic of one kind.</summary>
public readonly record struct EOGSummaryStatImage(StatImageType Type, SceneObject Shown);
