/*
 * Gives the keys under which the deck registration sheet's labels and messages are looked up; as
 * constants they are compiled into the code that uses them, so a changed value needs that code
 * rebuilt too.
 */
namespace Quib.Contract;

/// <summary>The texts of the deck registration sheet and its printing.</summary>
public static class RegistrationTexts
{
    public const string Title = "registration.title";
    public const string PlayerName = "registration.player";
    public const string PlayerID = "registration.playerid";
    public const string TotalCards = "registration.total";
    public const string Creatures = "registration.creatures";
    public const string Trainers = "registration.trainers";
    public const string Energy = "registration.energy";
    public const string Quantity = "registration.qty";
    public const string Set = "registration.set";
    public const string Number = "registration.number";
    public const string Print = "registration.print";
    /// <summary>
    /// Shares the stem "registration.toomany" with the body below: two halves of one message.
    /// </summary>
    public const string TooManyTitle = "registration.toomany.title";
    public const string TooManyBody = "registration.toomany.body";
}
