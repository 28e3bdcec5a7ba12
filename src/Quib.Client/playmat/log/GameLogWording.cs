using System.Globalization;

namespace jux.playmat;

/// <summary>
/// Words a recorded <see cref="GameLogEntry"/> as the sentence the player reads: picks the text that fits the entry (a hidden draw, the
/// turn that opens a game, a swap of the other player's creatures, a card this side never saw, one coin or several, a line that joins
/// several cards) and puts the entry's names, numbers and words in its place.
/// </summary>
public static class GameLogWording
{
    /// <summary>The hit points that one damage counter stands for.</summary>
    private const int DamageCounterHitPoints = 10;

    /// <summary>The pattern that turns an entry's kind into the key of its text.</summary>
    private static readonly string gameLogLocKey = GameLogTexts.KeyPattern;

    /// <summary>
    /// The kinds whose card may leave a hidden deck or hand without this side ever seeing its face: their lines then speak of "a card"
    /// or count the cards, where they would otherwise name them.
    /// </summary>
    private static readonly HashSet<GameLogActions> MayBeUnseen =
    [
        GameLogActions.DiscardFromDeck,
        GameLogActions.DiscardFromHand,
        GameLogActions.MoveToLostZone,
        GameLogActions.SearchToHand,
    ];

    /// <summary>
    /// The sentence of <paramref name="entry"/>, its own side in <paramref name="ownColour"/> and the other in
    /// <paramref name="otherColour"/>.
    /// </summary>
    public static string Sentence(GameLogEntry entry, string ownColour, string otherColour)
    {
        if (entry.IsSuddenDeath)
            return L.LT(GameLogTexts.SuddenDeath) ?? GameLogTexts.SuddenDeath;

        var key = KeyOf(entry);
        var text = key.Length == 0 ? "" : L.LT(key, ownColour, otherColour) ?? key;

        text = text.Replace(GameLogTexts.Actor, entry.Actor ?? "", StringComparison.Ordinal)
            .Replace(GameLogTexts.Other, entry.Other ?? "", StringComparison.Ordinal)
            .Replace(GameLogTexts.Source, entry.Source ?? "", StringComparison.Ordinal)
            .Replace(GameLogTexts.Target, entry.Target ?? "", StringComparison.Ordinal)
            .Replace(GameLogTexts.Effect, entry.EffectName ?? "", StringComparison.Ordinal);
        foreach (var (name, number) in entry.Numbers ?? [])
            text = text.Replace(
                token(name),
                shown(entry.Type, name, number).ToString(CultureInfo.InvariantCulture),
                StringComparison.Ordinal
            );
        foreach (var (name, word) in entry.Words ?? [])
            text = text.Replace(token(name), word, StringComparison.Ordinal);
        return entry.MadeForThePlayer ? L.LT(GameLogTexts.MadeForThePlayer, text) ?? text : text;
    }

    /// <summary>The key of the text that words <paramref name="entry"/>, in the form that agrees with its counts.</summary>
    public static string KeyOf(GameLogEntry entry)
    {
        var side = entry.IsPlayer ? GameLogTexts.PlayerSide : GameLogTexts.OpponentSide;
        var kind = entry.Type.ToString();
        var unseen = string.IsNullOrEmpty(entry.Source);
        var argument = entry.Type switch
        {
            GameLogActions.DrawCard when unseen => string.Format(CultureInfo.InvariantCulture, GameLogTexts.HiddenDrawPattern, side, kind),
            GameLogActions.DrawCard => string.Format(CultureInfo.InvariantCulture, GameLogTexts.NamedDrawPattern, kind),
            GameLogActions.TurnUpdate when entry.OpensGame => kind.ToLowerInvariant() + GameLogTexts.OpeningTurnSuffix,
            GameLogActions.Retreat or GameLogActions.NewActiveVexling when entry.Other is not null => kind.ToLowerInvariant()
                + GameLogTexts.OthersCardSuffix,
            GameLogActions.Damage when entry.Numbers?.GetValueOrDefault(GameLogTexts.Damage) == 0 => kind.ToLowerInvariant()
                + (entry.FurtherHit ? GameLogTexts.FurtherHitSuffix : "")
                + GameLogTexts.NoDamageSuffix,
            GameLogActions.Damage when entry.FurtherHit => kind.ToLowerInvariant() + GameLogTexts.FurtherHitSuffix,
            GameLogActions.Knockout when entry.Target is null => kind.ToLowerInvariant() + GameLogTexts.ByNobodySuffix,
            GameLogActions.Heal when !string.IsNullOrEmpty(entry.EffectName) => kind.ToLowerInvariant() + GameLogTexts.ByAbilitySuffix,
            _ when unseen && MayBeUnseen.Contains(entry.Type) => kind.ToLowerInvariant() + GameLogTexts.UnseenCardSuffix,
            _ => kind.ToLowerInvariant(),
        };
        var key = string.Format(CultureInfo.InvariantCulture, gameLogLocKey, argument).ToLowerInvariant();
        // A single coin is told by the face it came up on; a toss of several by its counts, in the form that agrees with them.
        if (entry.Numbers?.TryGetValue(GameLogTexts.Flips, out var flips) == true)
            key =
                flips == 1
                    ? key + "." + (entry.Numbers.GetValueOrDefault(GameLogTexts.Heads) == 1 ? GameLogTexts.Heads : GameLogTexts.Tails)
                    : CountForms.Key(key, flips);
        if (entry.Type == GameLogActions.RockPaperScissors && entry.Words?.TryGetValue(GameLogTexts.Outcome, out var outcome) == true)
            key += "." + outcome;
        // Several cards drawn or found together are one line, which counts them or lists them.
        if (entry.Numbers?.TryGetValue(GameLogTexts.Cards, out var cards) == true)
            key = CountForms.Key(key + (entry.OpensGame ? GameLogTexts.OpeningHandSuffix : GameLogTexts.SeveralCardsSuffix), cards);
        return key;
    }

    /// <summary>
    /// The sentence of the game's end: who won and why, or, for a reason that the log does not know, simply who won; and whether it
    /// stands on the local player's side, which only the latter does, for the winner.
    /// </summary>
    public static (string Text, bool IsPlayer) MatchResult(string result, bool playerWon)
    {
        var reason = result.StartsWith(MatchResultWire.ReasonPrefix, StringComparison.Ordinal)
            ? result[MatchResultWire.ReasonPrefix.Length..]
            : result;
        reason = reason.ToLowerInvariant();
        // A reason may end in which of its kinds it was, as which time ran out in a game lost on time: its sentence says so when the
        // texts have one.
        var kind = reason.IndexOf('.', StringComparison.Ordinal) is var dot and >= 0 ? reason[dot..] : "";
        reason = reason[..(reason.Length - kind.Length)];
        if (!GameLogTexts.Reasons.Contains(reason))
            reason = GameLogTexts.DefaultReason;
        if (reason == GameLogTexts.DefaultReason)
            return (
                L.LT(
                    GameLogTexts.DefaultResultPrefix + (playerWon ? GameLogTexts.Won : GameLogTexts.Lost) + GameLogTexts.DefaultResultSuffix
                )!,
                playerWon
            );
        var key = string.Format(
            CultureInfo.InvariantCulture,
            GameLogTexts.ResultPattern,
            playerWon ? GameLogTexts.PlayerSide : GameLogTexts.OpponentSide,
            reason
        );
        return (L.LT(L.Has(key + kind) ? key + kind : key)!, false);
    }

    /// <summary>
    /// A number as its sentence says it: damage that came back, was placed by an ability or was put on a creature outside a hit is
    /// kept in counters of ten, and the sentence gives the damage that they stand for, as every other line of the log does.
    /// </summary>
    private static int shown(GameLogActions type, string name, int number) =>
        type is GameLogActions.ReflectDamage or GameLogActions.SimpleReflect or GameLogActions.DamageTransfer && name == GameLogTexts.Damage
            ? number * DamageCounterHitPoints
            : number;

    private static string token(string name) => string.Format(CultureInfo.InvariantCulture, GameLogTexts.TokenPattern, name);
}
