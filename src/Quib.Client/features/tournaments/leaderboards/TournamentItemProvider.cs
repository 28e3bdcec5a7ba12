/*
 * Supplies a list with reward tier items by copying one of two authored templates, chosen by the
 * datum's type. RequestRenderer makes and places a copy and ReleaseRenderer destroys it, so copies
 * are not reused and each request instantiates anew.
 */
namespace jux.tournaments;

/// <summary>Makes a tier renderer for each reward tier of the list, and destroys it when the list lets it go.</summary>
public sealed class TournamentItemProvider : Behaviour, IItemProvider
{
    [Authored]
    public TournamentLeaderBoardReward weeklyRewardRenderer = null!;

    [Authored]
    public TournamentLeaderBoardReward monthlyRewardRenderer = null!;

    private readonly HashSet<TournamentLeaderBoardReward> renderers = [];

    /// <summary>
    /// Measured on the template itself, so no copy is made; a template without MonoBounds gives
    /// default bounds.
    /// </summary>
    public Bounds PrecalculateItemSize(object? datum, bool selected, int index) =>
        (datum is WeeklyLeaderboardTier ? weeklyRewardRenderer : monthlyRewardRenderer).GetComponent<MonoBounds>() is { } bounds
            ? bounds
            : default;

    public IListItem RequestRenderer(object? datum, bool selected, int index, LocalTransform startingPosition)
    {
        var renderer = InstantiateUtil.Instantiate(
            datum is MonthlyLeaderboardTier ? monthlyRewardRenderer : weeklyRewardRenderer,
            Transform,
            true
        );
        renderer.SceneObject.SetActive(true);
        startingPosition.ApplyToTransform(renderer.Transform);
        (renderer.Data, renderer.Index) = (datum, index);
        renderers.Add(renderer);
        return renderer;
    }

    /// <summary>
    /// Any item handed in is destroyed, but only a tier renderer has to be taken out of the set
    /// first.
    /// </summary>
    public void ReleaseRenderer(IListItem renderer)
    {
        if (renderer is TournamentLeaderBoardReward tier)
            renderers.Remove(tier);
        renderer.SceneObject.Destroy();
    }
}
