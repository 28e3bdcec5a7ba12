/*
 * Names the wording of the deck dialogs by dotted key: the operation, then the stage or case, then
 * title or body, so "deck.save.fail.size.body" is the body for a save that fails on size. The
 * compiler copies constants into the assemblies that use them, so a changed key reaches those only
 * when they are rebuilt.
 */
namespace Quib.Contract;

/// <summary>The texts of the dialogs that saving, copying, deleting and loading a deck show.</summary>
public static class DeckTransactionTexts
{
    public const string WaitTitle = "deck.save.wait.title";
    public const string WaitBody = "deck.save.wait.body";

    /// <summary>Takes the deck's name.</summary>
    public const string SavedTitle = "deck.save.saved.title";
    public const string SavedBody = "deck.save.saved.body";

    /// <summary>Takes the name that both decks have.</summary>
    public const string OverwriteTitle = "deck.save.overwrite.title";
    public const string OverwriteBody = "deck.save.overwrite.body";

    /// <summary>
    /// These two pairs lack the "fail" segment of the keys below, so a match on "deck.save.fail."
    /// does not take them in.
    /// </summary>
    public const string NoEnergyTitle = "deck.save.noenergy.title";
    public const string NoEnergyBody = "deck.save.noenergy.body";
    public const string NoEvolutionTitle = "deck.save.noevolution.title";
    public const string NoEvolutionBody = "deck.save.noevolution.body";

    public const string TooFewTitle = "deck.save.fail.toofew.title";
    public const string TooFewBody = "deck.save.fail.toofew.body";
    public const string SizeTitle = "deck.save.fail.size.title";
    public const string SizeBody = "deck.save.fail.size.body";
    public const string TooManyTitle = "deck.save.fail.toomany.title";
    public const string TooManyBody = "deck.save.fail.toomany.body";
    public const string InvalidTitle = "deck.save.fail.invalid.title";
    public const string InvalidBody = "deck.save.fail.invalid.body";

    /// <summary>When the server stored nothing.</summary>
    public const string RefusedTitle = "deck.save.refused.title";
    public const string RefusedBody = "deck.save.refused.body";

    /// <summary>
    /// The wait for a copy has a title key only, where saving and deleting also have a body key for
    /// theirs.
    /// </summary>
    public const string CloneTitle = "deck.clone.wait.title";
    /// <summary>
    /// The name goes into the body here, but into the title after a save, so the arguments of the
    /// two dialogs are not interchangeable.
    /// </summary>
    public const string ClonedTitle = "deck.clone.done.title";

    /// <summary>Takes the copy's name.</summary>
    public const string ClonedBody = "deck.clone.done.body";
    public const string CloneFailTitle = "deck.clone.fail.title";
    public const string CloneFailBody = "deck.clone.fail.body";

    /// <summary>Takes the deck's name.</summary>
    public const string DeleteTitle = "deck.delete.confirm.title";
    public const string DeleteBody = "deck.delete.confirm.body";
    /// <summary>
    /// The deck's name moves from the title of the confirmation to the body of this wait.
    /// </summary>
    public const string DeletingTitle = "deck.delete.wait.title";

    /// <summary>Takes the deck's name.</summary>
    public const string DeletingBody = "deck.delete.wait.body";

    public const string LoadTitle = "deck.load.confirm.title";
    public const string LoadBody = "deck.load.confirm.body";
    public const string LoadAvatarTitle = "deck.load.avatar.title";
    public const string LoadAvatarBody = "deck.load.avatar.body";
}
