/*
 * Gives the playmat's questions and buttons their text keys, which name a text and are not the
 * words a player reads. A dialog's keys share a stem and differ in the ending, such as title,
 * message, yes and no. As constants they are copied into the assemblies that use them, so those
 * must be rebuilt when a value changes.
 */
namespace Quib.Contract;

/// <summary>The texts of choosing by hand on the playmat: the ability menu, its confirmations and reminders, and the next button.</summary>
public static class ChoiceTexts
{
    public const string Retreat = "choice.retreat";
    public const string RetreatConfirmTitle = "choice.retreat.confirm.title";
    public const string RetreatConfirmMessage = "choice.retreat.confirm.message";
    /// <summary>
    /// An alternative to the message above, with the same key plus ".free"; the title and both
    /// buttons have no such variant.
    /// </summary>
    public const string RetreatConfirmFreeMessage = "choice.retreat.confirm.message.free";
    public const string RetreatConfirmButton = "choice.retreat.confirm.yes";
    public const string RetreatCancelButton = "choice.retreat.confirm.no";

    public const string ZoConfirmTitle = "choice.zo.confirm.title";
    public const string ZoConfirmMessage = "choice.zo.confirm.message";
    /// <summary>
    /// Keyed without a particular question in the stem, unlike the retreat, energy and end-turn
    /// buttons.
    /// </summary>
    public const string ConfirmButton = "choice.confirm.yes";
    public const string CancelButton = "choice.confirm.no";

    public const string EnergyReminderTitle = "choice.energy.title";
    public const string EnergyReminderMessage = "choice.energy.message";
    public const string EnergyReminderConfirm = "choice.energy.yes";
    public const string EnergyReminderCancel = "choice.energy.no";

    /// <summary>The countdown beside a timed question, under the pointer.</summary>
    public const string Countdown = "choice.countdown";

    public const string NextDone = "choice.next.done";
    public const string NextCancel = "choice.next.cancel";
    public const string NextEndTurn = "choice.next.endturn";
    public const string NextSkip = "choice.next.skip";
    public const string EndTurnWarningTitle = "choice.endturn.title";
    public const string EndTurnWarningMessage = "choice.endturn.message";
    /// <summary>
    /// Another message for the same warning, whose title and buttons have only one form.
    /// </summary>
    public const string EndTurnWarningAbilityMessage = "choice.endturn.message.ability";
    public const string EndTurnWarningConfirm = "choice.endturn.yes";
    public const string EndTurnWarningCancel = "choice.endturn.no";

    public const string AbilityLabel = "choice.kind.ability";
    public const string PowerLabel = "choice.kind.power";
    public const string BodyLabel = "choice.kind.body";
}
