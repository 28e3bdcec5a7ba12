/*
 * Averages the progress of its steps and adds their versions to its own, so that polling this one
 * component reveals a change in any of them.
 */
namespace fhw.core.data;

/// <summary>Several loading steps, shown as one progress.</summary>
public class LoadableDataComponent(List<LoadableDataViewModel> viewModels) : VersionedDataComponent
{
    public List<LoadableDataViewModel> ViewModels { get; } = viewModels;

    /// <summary>
    /// Average throws on an empty list, so no steps count as finished; steps at 0.5 and 1 give
    /// 0.75.
    /// </summary>
    public float Progress => ViewModels.Count == 0 ? 1f : ViewModels.Average(step => step.Progress);

    public override ulong Version =>
        base.Version + ElementVersions.Sum<LoadableDataViewModel, List<LoadableDataViewModel>.Enumerator>(ViewModels.GetEnumerator());

    /// <summary>
    /// The clone shares this list, so a step added to one shows in both.
    /// </summary>
    public override LoadableDataComponent Clone() => new(ViewModels);

    public override string ToString() => $"{Progress:P0} of {string.Join(", ", ViewModels)}";
}
