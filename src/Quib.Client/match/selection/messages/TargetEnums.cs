/*
 * Grades how suitable an entity is as a target, in two enums that are linked by an explicit
 * conversion. The same name can have different numbers in each (Depleted is 5 as a strength and 3
 * as a preference), so a cast between them would change the meaning; PreferenceToStrength maps by
 * name instead. The analyzer builds a pair from an array in the token stream, consuming the entity
 * before the preference because the position alone tells them apart.
 */
namespace fhw.core.match.selection;

/// <summary>How strongly a valid target is recommended.</summary>
public enum TargetStrength
{
    Strong = 0,
    Weak = 1,
    Negative = 2,
    Forced = 3,
    Enhanced = 4,
    Depleted = 5,
    Super = 6,
    CanAutoSelect = 7,
    Any = 8,
    ForcedAttacker = 9,
}

/// <summary>The server's judgement of a candidate.</summary>
public enum TargetPreference
{
    Optimal = 0,
    Suboptimal = 1,
    ForcedAttacker = 2,
    Depleted = 3,
    Super = 4,
    Negative = 5,
    Unselectable = 6,
}

public static class TargetPreferenceConversion
{
    /// <summary>
    /// Unselectable has no strength, so it throws like an undefined number does; callers have to
    /// sort it out before they convert.
    /// </summary>
    public static TargetStrength PreferenceToStrength(TargetPreference preference) =>
        preference switch
        {
            TargetPreference.Optimal => TargetStrength.Strong,
            TargetPreference.Suboptimal => TargetStrength.Weak,
            TargetPreference.ForcedAttacker => TargetStrength.Forced,
            TargetPreference.Depleted => TargetStrength.Depleted,
            TargetPreference.Super => TargetStrength.Super,
            TargetPreference.Negative => TargetStrength.Negative,
            _ => throw new ArgumentOutOfRangeException(nameof(preference), preference, "No target strength answers this preference."),
        };
}

/// <summary>A candidate with the server's judgement of it, sent as a two-element array.</summary>
public sealed record TargetPreferencePair(EntityID Entity, TargetPreference Preference);

/// <summary>Reads [entity id, preference].</summary>
public sealed class TargetPreferencePairAnalyzer() : FhwTypeAnalyzer(typeof(TargetPreferencePair))
{
    /// <summary>
    /// Only a peek comes before the false return, so a declined value stays unread in the stream.
    /// Once the opening token is popped, malformed content throws instead.
    /// </summary>
    public override bool Analyze(FhwModelAnalyzer analyzer, MorePeekableStream stream, Type targetType, out object? result)
    {
        result = null;
        if (stream.Peek().Type != TokenType.ArrayBegin)
            return false;

        stream.Pop();
        var entity = analyzer.ConsumeValue<EntityID>(stream);
        var preference = analyzer.ConsumeValue<TargetPreference>(stream);
        // The array holds exactly two elements: in [id, 3, 7] the 7 is popped here and raises the
        // exception.
        if (stream.Pop() is { Type: not TokenType.ArrayEnd } extra)
            throw new TokenException(extra, FhwModelAnalyzer.ErrorUnexpectedToken);
        result = new TargetPreferencePair(entity ?? throw new FormatException("A preference names no entity."), preference);
        return true;
    }
}
