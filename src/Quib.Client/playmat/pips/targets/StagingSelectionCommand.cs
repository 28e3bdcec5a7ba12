using fhw.core.selection.selectionNodeCommands;

namespace jux.playmat;

/// <summary>
/// While the player picks targets, keeps the cards that the choice is about in the two large areas: the card in the ability-select
/// area moves on to the target-select area unless every target lies on it, and the targets' common card comes into the ability-select
/// area. Clicks on the board choose; nothing here selects.
/// </summary>
public abstract class StagingSelectionCommand(SelectionCommand? previous, bool fromCancel) : PlaymatSelectionCommand(previous, fromCancel)
{
    public const string AbilitySelectSourceTag = MoveToTargetSelectAreaCommand.FromAbilitySelectTag;
    public const string TargetSelectDestinationTag = MoveToTargetSelectAreaCommand.IntoTargetSelectTag;
    public const string AbilitySelectDestinationTag = "IntoAbilitySelect";

    /// <summary>Moves the card shown in the ability-select area on to the target-select area, and gives back the started flight.</summary>
    public static EntityCurveMotionCommand? MoveAbilitySelectToTargetSelect(SingleCardArea abilitySelect, PlaymatProvider provider)
    {
        if (abilitySelect.DisplayedEntity?.TryGetOne<EntityComponent>() is not { } card)
            return null;

        var motion = new EntityCurveMotionCommand(card, ViewerPaths.Stack(AbilitySelectSourceTag, TargetSelectDestinationTag)).Play();
        provider.targetSelectArea.SetDisplayedEntity(abilitySelect.DisplayedEntity);
        abilitySelect.SetDisplayedEntity(null);
        return motion;
    }

    /// <summary>The one routine of both target list commands; they differ only in what they read first.</summary>
    protected IEnumerator stage(PlaymatProvider provider, bool readKeepInPlace, bool requireNode)
    {
        var abilitySelect = provider.abilitySelectArea;
        var node = selection.CurrentChoice as IEntityListSelection;
        var keepInPlace = readKeepInPlace && keepsInPlace();
        if (!keepInPlace && abilitySelect.DisplayedEntity is { } shown)
        {
            var onShownCard = node is not null && node.AvailableSelections.All(id => liesOn(id, shown, provider));
            if (!onShownCard && MoveAbilitySelectToTargetSelect(abilitySelect, provider) is { } moving)
                yield return moving;
        }

        var present = SelectionUtils.Find().ShouldPresentTargetRoot() && (node is not null || !requireNode);
        if (present && node is { AvailableSelections.Count: > 0 } && provider.model?.matchEntities is { } entities)
        {
            var root = PlaymatUtil.GetRootEntity(entities[node.AvailableSelections[0]]);
            var motion = new EntityCurveMotionCommand(
                root,
                ViewerPaths.Stack(CurveMotionProvider.GetLocationNameFor(root), AbilitySelectDestinationTag)
            ).Play();
            abilitySelect.SetDisplayedEntity(root.Composition);
            yield return motion;
        }
        yield return null;
    }

    /// <summary>The offer may ask that the shown card stay where it is; a value that is missing or no boolean counts as no.</summary>
    private bool keepsInPlace() =>
        selection.OfferMessage is ISelectionParams offer
        && offer.Params.TryGetValue(SelectionWire.Params.KeepInPlace, out var keep)
        && keep is true;

    /// <summary>Walks up from the target: it lies on the shown card when the card is among its ancestors or is itself.</summary>
    private static bool liesOn(EntityID target, DataComposition shown, PlaymatProvider provider)
    {
        var all = provider.model?.matchEntities?.All;
        for (
            var entity = all is not null && all.TryGetValue(target, out var found) ? found : null;
            entity is not null;
            entity = entity.Parent
        )
        {
            if (entity.Composition == shown)
                return true;
        }
        return false;
    }
}
