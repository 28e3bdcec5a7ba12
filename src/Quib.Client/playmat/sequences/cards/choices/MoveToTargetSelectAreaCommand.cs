/*
 * Passes the displayed card from the ability-select area to the target-select area. Any card
 * already in the target area is flown back first, and that flight is stepped to its end before the
 * second begins. The areas' displayed entities are changed before the matching flight is stepped
 * through.
 */
using System.Globalization;

namespace jux.playmat;

/// <summary>
/// The card shown in the ability-select area steps aside into the target-select area, after the card shown there has gone back.
/// </summary>
public sealed class MoveToTargetSelectAreaCommand(Stack<string> sequenceStack) : Command
{
    public const string FromTargetSelectTag = "FromTargetSelect";
    public const string FromAbilitySelectTag = "FromAbilitySelect";
    public const string IntoTargetSelectTag = "IntoTargetSelect";

    public MoveToTargetSelectAreaCommand()
        : this(new Stack<string>()) { }

    protected override IEnumerator execute()
    {
        var provider = PlaymatProvider.Find();
        var target = provider.targetSelectArea;
        var ability = provider.abilitySelectArea;
        // With no card in the ability area the command ends here, and a card in the target area
        // stays put.
        if (ability.DisplayedEntity?.TryGetOne<EntityComponent>() is not { } stepping)
            yield break;

        if (target.DisplayedEntity?.TryGetOne<EntityComponent>() is { } shown)
        {
            var back = new EntityCurveMotionCommand(
                shown,
                new Stack<string>([
                    FromTargetSelectTag,
                    string.Format(
                        CultureInfo.InvariantCulture,
                        PathTags.ToLocationTagFormat,
                        CurveMotionProvider.GetLocationNameFor(shown)
                    ),
                ])
            ).Play();
            // Emptied only after the location name for the way back has been read.
            target.SetDisplayedEntity(null);
            foreach (var step in back)
                yield return step;
        }

        sequenceStack.Push(FromAbilitySelectTag);
        sequenceStack.Push(IntoTargetSelectTag);
        var aside = new EntityCurveMotionCommand(stepping, sequenceStack).Play();
        // Both tags come off again, leaving the caller's stack as it was given.
        sequenceStack.Pop();
        sequenceStack.Pop();
        // The card was captured in stepping at the start, so clearing this area does not lose it.
        ability.SetDisplayedEntity(null);
        target.SetDisplayedEntity(stepping.Composition);
        foreach (var step in aside)
            yield return step;
    }
}
