using System.Globalization;

namespace jux.playmat;

/// <summary>One entry of the playmat's action panel: an action with the cards, actions and steps that belong to it, and its icon.</summary>
public sealed class PlaymatActionData(PlaymatActionData.Actions action)
{
    /// <summary>The icon of an action is its base name in this format.</summary>
    public const string IconFormat = "{0}";

    public enum Actions
    {
        NONE = 0,
        ChooseActiveVexling = 1,
        DefaultVexlingPlayAbility = 2,
        EvolveVexlingPlayAbility = 3,
        DefaultEnergyPlayAbility = 4,
        UseTrainerCard = 5,
        DefaultStadiumPlayAbility = 6,
        UseVexlingAbility = 7,
        UseStadiumCard = 8,
        UseVexlingAttack = 9,
        BaseRetreat = 10,
        UndoLastAction = 11,
        Cancel = 12,
        ShowPlaymat = 13,
        Continue = 14,
        EndTurn = 15,
        EvolveIZPlayAbility = 16,
    }

    public Actions Action { get; set; } = action;

    public List<Guid> EntityIDs { get; set; } = [];

    public List<SelectableAction> SelectableActions { get; set; } = [];

    public List<TargetInformation[]> TargetInfoLists { get; set; } = [];

    public void AddEntity(Guid identifier) => EntityIDs.Add(identifier);

    public void AddSelectableAction(SelectableAction selectableAction) => SelectableActions.Add(selectableAction);

    public void AddTargetInfoList(TargetInformation[] infos) => TargetInfoLists.Add(infos);

    public static string IconSpriteName(PlaymatActionData entry) => IconSpriteName(entry.Action);

    /// <summary>Actions that mean the same to the player share an icon; an action not listed takes the icon of playing a card.</summary>
    public static string IconSpriteName(Actions action) =>
        string.Format(
            CultureInfo.InvariantCulture,
            IconFormat,
            action switch
            {
                Actions.NONE => Icons.Dot,
                Actions.EvolveVexlingPlayAbility or Actions.EvolveIZPlayAbility => Icons.Up,
                Actions.DefaultEnergyPlayAbility => Icons.Bolt,
                Actions.UseTrainerCard or Actions.DefaultStadiumPlayAbility => Icons.Lantern,
                Actions.UseVexlingAbility or Actions.UseStadiumCard => Icons.Sparkle,
                Actions.UseVexlingAttack => Icons.Versus,
                Actions.BaseRetreat => Icons.Back,
                Actions.UndoLastAction => Icons.Undo,
                Actions.Cancel => Icons.Close,
                Actions.Continue or Actions.EndTurn => Icons.Forward,
                _ => Icons.Card,
            }
        );
}
