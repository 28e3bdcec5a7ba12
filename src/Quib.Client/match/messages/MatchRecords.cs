/*
 * Carries what an attack did to one target, and the data of a tutorial prompt. The analyzer builds
 * the attack record by hand from a token stream: it takes an object's opening token, gathers key
 * and value pairs into locals in whatever order they come, and creates the record only at the
 * closing token. The prompt is plain data, filled through its JSON names, and shares nothing with
 * the attack types.
 */
namespace fhw.core.match;

/// <summary>What an attack did to one target.</summary>
public sealed record QuibAttackInfo(
    EntityID EntityID,
    int DamageAmount,
    bool WeaknessTriggered,
    bool ResistanceTrigger,
    int DamageModification
);

/// <summary>Reads an attack's effect on one target, key by key.</summary>
public sealed class QuibAttackInfoAnalyzer() : FhwTypeAnalyzer(typeof(QuibAttackInfo))
{
    /// <summary>
    /// Keys are matched exactly, case included, so "EntityID" would end in the unknown-member
    /// exception.
    /// </summary>
    public const string EntityKey = "entityID";
    public const string DamageKey = "damageAmount";
    public const string WeaknessKey = "weaknessTriggered";
    public const string ResistanceKey = "resistanceTrigger";
    public const string ModificationKey = "damageModification";

    public override bool Analyze(FhwModelAnalyzer analyzer, MorePeekableStream stream, Type targetType, out object? result)
    {
        result = null;
        // Peeking leaves the stream untouched when the value is not an object.
        if (stream.Peek().Type != TokenType.ObjectBegin)
            return false;

        stream.Pop();
        EntityID? entity = null;
        // Only the entity is required; an omitted number stays 0 and an omitted flag false.
        var (damage, weakness, resistance, modification) = (0, false, false, 0);
        while (!stream.IsCompleted)
        {
            var token = stream.Pop();
            if (token.Type == TokenType.ObjectEnd)
            {
                result = new QuibAttackInfo(
                    entity ?? throw new InvalidOperationException("An attack's target names no entity."),
                    damage,
                    weakness,
                    resistance,
                    modification
                );
                return true;
            }
            if (token.Type != TokenType.Property)
                throw new InvalidOperationException($"An attack's target holds {token.Type} where a key belongs.");

            // Each case must consume its value, so that the next token popped is a key or the
            // object's end. A repeated key overwrites the earlier value.
            switch (token.Name)
            {
                case EntityKey:
                    entity = new EntityID(analyzer.ConsumeValue<string>(stream)!);
                    break;
                case DamageKey:
                    damage = analyzer.ConsumeValue<int>(stream);
                    break;
                case WeaknessKey:
                    weakness = analyzer.ConsumeValue<bool>(stream);
                    break;
                case ResistanceKey:
                    resistance = analyzer.ConsumeValue<bool>(stream);
                    break;
                case ModificationKey:
                    modification = analyzer.ConsumeValue<int>(stream);
                    break;
                default:
                    throw new InvalidOperationException($"An attack's target has no member \"{token.Name}\".");
            }
        }
        // Reached when the stream ends before the object closes; the tokens read so far are
        // already consumed.
        return false;
    }
}

/// <summary>A step of a scripted lesson shown in a match.</summary>
public sealed class TutorialPrompt
{
    [JsonName]
    public LocalizableText? Title;

    [JsonName]
    public LocalizableText? Prompt;

    [JsonName("instructionString")]
    public LocalizableText? Instructions;

    /// <summary>
    /// Null means no position was given, which differs from (0, 0).
    /// </summary>
    [JsonName]
    public Vector2? Position;

    [JsonName]
    public List<string> Buttons = [];

    [JsonName]
    public bool BlockOnVoiceover;
}
