using fhw.core.selection.selectionNodeCommands;

namespace jux.playmat;

/// <summary>
/// Presents a step of repeated picks, such as damage counters placed one by one: the card pulled back for it moves on aside.
/// </summary>
public sealed class MultiSelectSelectionCommand(SelectionCommand? previous, bool fromCancel) : PlaymatSelectionCommand(previous, fromCancel)
{
    protected override IEnumerator enterFromAdvance()
    {
        var provider = PlaymatProvider.Find();
        if (provider.abilitySelectArea.DisplayedEntity?.TryGetOne<EntityComponent>() is not { } shown)
            yield break;

        var motion = SelectionMotions.ToTargetSelectArea(shown).Play();
        provider.targetSelectArea.SetDisplayedEntity(shown.Composition);
        while (motion.MoveNext())
            yield return motion.Current;
    }
}
