/*
 * Carries a trainer's JSON-mapped texts, picture name and decks, and derives the match-request
 * name from the name's text key, null without a name.
 */
namespace jux.challenge;

/// <summary>The computer opponent of a scenario.</summary>
public sealed class TrainerInfo
{
    [JsonName]
    public LocalizableText? Name;

    [JsonName]
    public LocalizableText? Bio;

    [JsonName]
    public string? Image;

    [JsonName]
    public LocalizableText? Title;

    [JsonName]
    public ClientDeckRecord[] Decks = [];

    public string? MatchRequestName => Name is null ? null : LocaleNames.AIName(Name.ID);
}
