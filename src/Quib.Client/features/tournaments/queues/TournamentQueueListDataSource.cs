/*
 * Remembers each row renderer that CellForRow hands out, so that RefreshData can update player
 * counts in place without setting the items again.
 */
using static jux.tournaments.TournamentRecords;

namespace jux.tournaments;

/// <summary>The rows of the tournaments on offer, whose player counts follow the queues.</summary>
public sealed class TournamentQueueListDataSource : EzDataSource<TournamentQueueListRenderer, TournamentDefinition>
{
    private readonly List<TournamentQueueListRenderer> tournamentRenderers = [];

    public void CleanList() => tournamentRenderers.RemoveAll(renderer => !renderer.Exists());

    /// <summary>
    /// Matches by tournament id, not by row number; a renderer whose tournament is no longer in
    /// RenderData is passed over.
    /// </summary>
    public void RefreshData()
    {
        foreach (var renderer in tournamentRenderers)
            if (RenderData.FirstOrDefault(definition => definition.TournamentID == renderer.tournamentGUID) is { } definition)
                renderer.UpdateCurrentPlayers(definition);
    }

    public override ListCell CellForRow(ListView list, int row)
    {
        var cell = base.CellForRow(list, row);
        var renderer = cell.GetComponentOrThrow<TournamentQueueListRenderer>();
        // The same renderer may come back for another row, and must be registered once only.
        if (!tournamentRenderers.Contains(renderer))
            tournamentRenderers.Add(renderer);
        return cell;
    }
}
