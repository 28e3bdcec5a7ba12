/*
 * Turns each datum of the item list into a row object and keeps track of the rows in use. Both
 * measuring and requesting go through choose, which picks the template by the record's render type
 * and remembers it. A request then copies the template, places the copy, registers it and sends it
 * the record; a release unregisters and destroys it.
 */
using jux.playmat;
using RenderTypes = jux.playmat.RewardsTabItemData.RenderTypes;

namespace fhw.core.layout.itemlist;

/// <summary>Makes the rows of the rewards tab, each from the template of its kind, and hands each row its record by name.</summary>
public sealed class EndGameRewardsItemInstantiator : Behaviour, IItemProvider
{
    [Authored]
    public SceneObject tokenRewardTemplate = null!;

    [Authored(Optional = true)]
    public SceneObject? cardRewardTemplate;

    [Authored(Optional = true)]
    public SceneObject? boosterRewardTemplate;

    /// <summary>
    /// Must carry an EndGameRewardsPrizeWheelItemRenderer, because choose writes the bonus flag to
    /// it, even when a row is only being measured.
    /// </summary>
    [Authored]
    public SceneObject prizeRewardTemplate = null!;

    [Authored]
    public SceneObject headerTemplate = null!;

    [Authored]
    public SceneObject spacerTemplate = null!;

    [Authored]
    public SceneObject tokenTotalTemplate = null!;

    [Authored(Optional = true)]
    public SceneObject? dailyRewardTemplate;

    /// <summary>The template of the last request; a record of no known kind keeps it.</summary>
    public SceneObject? Template { get; private set; }

    private readonly HashSet<IListItem> renderers = [];

    public IReadOnlyCollection<IListItem> Renderers => renderers;

    public Bounds PrecalculateItemSize(object? datum, bool selected, int index) => choose(datum)?.GetComponent<MonoBounds>();

    public IListItem RequestRenderer(object? datum, bool selected, int index, LocalTransform startingPosition)
    {
        // Has to come before the copy is made, since it also sets the prize template's flag. It
        // yields null when the template of that kind is not set, or when an unknown kind comes
        // before any template was chosen.
        var template = choose(datum) ?? throw new InvalidOperationException($"The rewards tab has no row for {datum}.");
        var copy = template.Instantiate(Transform);
        copy.SetActive(true);
        var renderer = copy.GetComponentInterfaceOrThrow<IListItem>();
        startingPosition.ApplyToTransform(renderer.Transform);
        (renderer.Data, renderer.Index) = (datum, index);
        renderers.Add(renderer);
        // Rows built on EndGameRewardsListItem ignore a record assigned to Data, so this message
        // is what brings it to them. It is sent by method name: the nameof follows a rename in the
        // root renderer only, and the other row renderers must keep the same name to be reached.
        copy.SendMessage(nameof(EndGameRewardsRootItemRenderer.handleRenderDataValueChange), datum);
        return renderer;
    }

    public void ReleaseRenderer(IListItem renderer)
    {
        renderers.Remove(renderer);
        renderer.SceneObject.Destroy();
    }

    private SceneObject? choose(object? datum)
    {
        // A datum that is no rewards record counts as NONE and so reuses the last template: after
        // a header it would get headerTemplate.
        var type = (datum as RewardsTabItemData)?.renderType ?? RenderTypes.NONE;
        if (type is RenderTypes.PrizeWheelReward or RenderTypes.PrizeWheelRewardBonus)
            // The copy made next carries the flag.
            prizeRewardTemplate.GetComponentOrThrow<EndGameRewardsPrizeWheelItemRenderer>().isBonusPrize =
                type == RenderTypes.PrizeWheelRewardBonus;
        Template = type switch
        {
            RenderTypes.TokenRewards => tokenRewardTemplate,
            RenderTypes.CardRewards => cardRewardTemplate,
            RenderTypes.BoosterRewards => boosterRewardTemplate,
            RenderTypes.PrizeWheelReward or RenderTypes.PrizeWheelRewardBonus => prizeRewardTemplate,
            RenderTypes.Spacer => spacerTemplate,
            RenderTypes.TokenTotal => tokenTotalTemplate,
            RenderTypes.DailyReward => dailyRewardTemplate,
            RenderTypes.TokenHeader or RenderTypes.PrizeHeader or RenderTypes.BoosterHeader or RenderTypes.CardHeader => headerTemplate,
            _ => Template,
        };
        return Template;
    }
}
