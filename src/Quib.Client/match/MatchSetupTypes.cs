/*
 * Lists the choices of a match setup; NONE is the zero value of Mode and Opponent, but comes last
 * in Difficulty, whose default is Beginner.
 */
namespace fhw.core.match;

/// <summary>The kinds of match that can be set up.</summary>
public static class MatchSetupTypes
{
    public enum Mode
    {
        NONE,
        TrainerChallenge,
        Versus,
        Tournament,
    }

    public enum Opponent
    {
        NONE,
        PvE,
        PvP,
        Friend,
    }

    public enum Difficulty
    {
        Beginner,
        Intermediate,
        Hard,
        Expert,
        NONE,
    }

    public enum Tabs
    {
        Deck,
    }
}
