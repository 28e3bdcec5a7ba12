/*
 * Sorts an action by comparing its Description with the wire constants, so callers such as
 * SelectionUtils.NextActionSelectionIsRetreat need not know the strings; a null action fails each
 * test.
 */
namespace jux.selection.utils;

/// <summary>Tells the actions of a turn apart by the description that the server gives them.</summary>
public static class SelectableActionUtil
{
    public static bool IsRetreat(SelectableAction? action) => action?.Description == SelectionWire.Actions.Retreat;

    public static bool IsUndo(SelectableAction? action) => action?.Description == SelectionWire.Actions.Undo;

    /// <summary>
    /// Two descriptions count as evolving, so a caller that must tell them apart has to compare
    /// Description itself.
    /// </summary>
    public static bool IsEvolve(SelectableAction? action) =>
        action?.Description is SelectionWire.Actions.Evolve or SelectionWire.Actions.EvolveIZ;

    public static bool IsPlayEnergy(SelectableAction? action) => action?.Description == SelectionWire.Actions.PlayEnergy;

    public static bool IsPlayVexling(SelectableAction? action) =>
        action?.Description is SelectionWire.Actions.PlayCreature or SelectionWire.Actions.PlayTessil;

    public static bool IsPlayStadium(SelectableAction? action) => action?.Description == SelectionWire.Actions.PlayStadium;
}
