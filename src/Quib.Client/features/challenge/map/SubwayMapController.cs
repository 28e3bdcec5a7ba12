using System.Globalization;
using jux.play;

namespace jux.challenge;

/// <summary>
/// The trainers of the league being played as a line of stations: locked, open, beaten with the chosen deck, or beaten with another.
/// Tapping an open or beaten station chooses that trainer in the trainer list.
/// </summary>
public sealed class SubwayMapController : Behaviour
{
    public const string StationPrefix = "Station";
    public const string LineName = "Line";

    [Authored]
    public WidgetGrid grid = null!;

    [Authored]
    public SceneObject completedPrefab = null!;

    [Authored]
    public SceneObject completedWithDifferentDeckPrefab = null!;

    [Authored]
    public SceneObject uncompletedPrefab = null!;

    [Authored]
    public SceneObject lockedPrefab = null!;

    [Authored]
    public PlayScreenTrainerListDataSource trainerDataSource = null!;

    private readonly List<SceneObject> subwayRenderers = [];
    private readonly List<string> kinds = [];
    private PlayScreenModel? model;

    public IReadOnlyList<SceneObject> Stations => subwayRenderers;

    /// <summary>The names of the templates of the stations, in their order.</summary>
    public IReadOnlyList<string> StationKinds => kinds;

    protected override void OnEnabled() => Rebuild();

    public void Rebuild()
    {
        foreach (var station in subwayRenderers)
            station.Destroy();
        subwayRenderers.Clear();
        kinds.Clear();
        model = PlayScreenModel.Find();
        if (model?.SelectedLeagueScenario is not { } root)
            return;
        var children = root.BaseScenario.ChildrenIDs;
        for (var index = 0; index < children.Length; index++)
        {
            if (model.Scenarios.GetValueOrDefault(children[index]) is not { } scenario)
                continue;
            var template = templateFor(scenario);
            kinds.Add(template.Name);
            var station = template.Instantiate(grid.Transform);
            station.Name = StationPrefix + index.ToString("D2", CultureInfo.InvariantCulture);
            station.Transform.LocalPosition = Vector3.Zero;
            station.Transform.LocalScale = Vector3.One;
            // The line runs back to the station before; the first has none.
            station.FindChild(LineName)?.SetActive(index > 0);
            station.GetComponentInChildren<SubwayMapRenderer>()?.Place(this, index);
            subwayRenderers.Add(station);
        }
        StartRoutine(layOut());
    }

    /// <summary>Chooses the station's trainer in the list, and brings the row before it to the top.</summary>
    public void mapItemClicked(SubwayMapRenderer renderer)
    {
        var row = renderer.cellIndex;
        if (trainerDataSource.IsSelected(row))
            return;
        trainerDataSource.SelectRow(trainerDataSource.list, row);
        trainerDataSource.list.ScrollToRow(Math.Max(0, row - 1));
    }

    private SceneObject templateFor(TrainerChallengeScenario scenario)
    {
        if (!scenario.Available)
            return lockedPrefab;
        if (!scenario.Completed)
            return uncompletedPrefab;
        return scenario.BeatenWith(model?.SelectedTCDeck?.DeckID) ? completedPrefab : completedWithDifferentDeckPrefab;
    }

    private IEnumerator layOut()
    {
        yield return null;
        grid.RepositionNow = true;
    }
}
