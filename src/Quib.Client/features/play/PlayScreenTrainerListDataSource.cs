/*
 * Feeds a list with the trainers of the league selected in the shared PlayScreenModel and writes
 * the player's choice back to it. Rows are read from the model on each call, so a change of league
 * needs onLeagueChanged to reload the list. A click passes through OnListSelect to SelectRow; the
 * row callbacks then update the model and notify the controller. In the other direction,
 * updateSelection brings the list's selection and scroll into line with the model.
 */
using jux.challenge;

namespace jux.play;

/// <summary>The trainers of the chosen league, open ones to choose and locked ones greyed; the chosen trainer is kept in view.</summary>
public sealed class PlayScreenTrainerListDataSource : ListDataSource
{
    public const string TrainerTemplate = "Trainer";
    public const string LockedTrainerTemplate = "LockedTrainer";

    [Authored]
    public ListView list = null!;

    [Authored]
    public PlayScreenOptionController controller = null!;

    [Authored]
    public PlayScreenOption option = null!;

    private PlayScreenModel? scenarioModel;
    /// <summary>
    /// The league whose rows were last loaded, kept so that a repeated notice for the same league
    /// does not reload the list.
    /// </summary>
    private TrainerChallengeScenario? cachedSelectedLeague;

    protected override void OnCreate() => Init();

    protected override void OnEnabled() => updateSelection();

    public void Init()
    {
        scenarioModel = PlayScreenModel.Find();
        list.DataSource = this;
    }

    private IReadOnlyList<ScenarioID> rows() => scenarioModel?.SelectedLeagueScenario?.BaseScenario.ChildrenIDs ?? [];

    /// <summary>
    /// Null when the row is out of range, the model has not arrived or the ID has no scenario;
    /// callers treat that as a locked row.
    /// </summary>
    public TrainerChallengeScenario? scenarioAt(int row) =>
        row >= 0 && row < rows().Count ? scenarioModel?.Scenarios.GetValueOrDefault(rows()[row]) : null;

    public override int RowCount(ListView listView) => listNumberOfRowsInSection();

    public int listNumberOfRowsInSection() => rows().Count;

    public override ListCell CellForRow(ListView listView, int row) => listCellForRowAtIndexPath(listView, row);

    public ListCell listCellForRowAtIndexPath(ListView listView, int row)
    {
        var scenario = scenarioAt(row);
        var available = scenario?.Available == true;
        var cell = listView.Dequeue<PlayScreenTrainerRenderer>(available ? TrainerTemplate : LockedTrainerTemplate);
        cell.Show(scenario, available, IsSelected(row));
        cell.starGauge?.setGauge(scenario?.Stars ?? 0);
        return cell;
    }

    public override void OnListSelect(ListCell cell)
    {
        if (IsSelected(cell.Row) || scenarioAt(cell.Row) is not { Available: true })
            return;
        SelectRow(cell.List, cell.Row);
    }

    protected override void OnRowSelected(ListView listView, int row) => indexPathSelected(row);

    protected override void OnRowDeselected(ListView listView, int row) => indexPathDeselected(row);

    public void indexPathSelected(int row)
    {
        scenarioModel?.SelectedOpponentScenario = scenarioAt(row);
        controller.optionUpdated(option);
    }

    public void indexPathDeselected(int row)
    {
        // Clears the choice only if it is still this row's trainer, so a deselection that comes
        // after a new choice leaves the new one alone.
        if (scenarioModel?.SelectedOpponentScenario == scenarioAt(row))
            scenarioModel?.SelectedOpponentScenario = null;
        controller.optionUpdated(option);
    }

    public void updateSelection()
    {
        // A call while the object is inactive does nothing; OnEnabled runs this again.
        if (!SceneObject.ActiveInHierarchy || scenarioModel?.SelectedLeagueScenario is null)
            return;
        if (scenarioModel.SelectedOpponentScenario is not { } trainer)
        {
            DeselectAll(list);
            return;
        }
        // A trainer from another league gives −1, which leaves selection and scroll as they are.
        var row = rows().ToList().IndexOf(trainer.BaseScenario.ScenarioID);
        if (row < 0)
            return;
        if (!IsSelected(row))
            SelectRow(list, row);
        // With 8 trainers, row 0 goes to the start, rows 6 and 7 to the end, and rows 1 to 5 wait
        // a frame; row 5 then scrolls to row 3.
        if (row == 0)
            list.Position = 0f;
        else if (row < rows().Count - 2)
            StartRoutine(waitForTrainerListThenUpdateSelection(row));
        else
            list.Position = 1f;
    }

    /// <summary>Shows the chosen trainer third from the top, once the list has laid out its rows.</summary>
    public IEnumerator waitForTrainerListThenUpdateSelection(int row)
    {
        yield return null;
        list.ScrollToRow(row);
        list.ScrollToRow(Math.Max(0, row - 2));
    }

    public void onLeagueChanged()
    {
        if (scenarioModel?.SelectedLeagueScenario != cachedSelectedLeague)
        {
            DeselectAll(list);
            list.ReloadData();
            cachedSelectedLeague = scenarioModel?.SelectedLeagueScenario;
            list.Position = 0f;
        }
        // Runs after the reset to the start, so that a chosen trainer in this league has the last
        // word on the scroll position.
        updateSelection();
    }
}
