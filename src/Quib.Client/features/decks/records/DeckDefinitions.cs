/*
 * Names deck kinds and formats; deck queries match FormatName's Modified and Expanded by member
 * name against a deck's format list, so renaming either changes the match.
 */
namespace jux.decks;

/// <summary>The kinds and formats of decks.</summary>
public static class DeckDefinitions
{
    public enum DeckType
    {
        NONE,
        Unlimited,
        Unfinished,
        Intermediate,
        Modified,
        ThemeDeck,
        TrainerChallengeDeck,
        Expanded,
        Legacy,
    }

    public enum FormatName
    {
        Unlimited,
        TrainerChallenge,
        Avatar,
        ThemeDeck,
        Modified,
        Expanded,
        Legacy,
    }
}
