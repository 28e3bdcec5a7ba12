/*
 * Supplies the wire tests with messages whose marked fields range over enums, dictionaries, sets,
 * tuples, nullable values and type-hinted objects, and with a base fixture that makes them known
 * to the client. The static constructor registers the classes once, before the first fixture is
 * built; each fixture instance then loads the attribute table anew.
 */
namespace Quib.Client.Tests.net;

public enum SampleKind
{
    Attack,
    Power,
}

[TypeHinting("kind")]
public abstract class SampleAbility
{
    [JsonName]
    public int Cost;
}

public sealed class SampleStrike : SampleAbility;

public sealed class SampleRetreat : SampleAbility
{
    [JsonName]
    public SampleKind? Kind;
}

public sealed class SampleEffect : EffectMessage
{
    [JsonName]
    public int Damage;
}

public sealed class SampleMessage : NetworkMessageEvent
{
    [JsonName]
    public SampleAbility[]? Abilities;

    [JsonName]
    public Dictionary<ArchetypeID, int>? Counts;

    [JsonName]
    public Dictionary<SampleKind, string?>? Names;

    [JsonName]
    public HashSet<long>? Numbers;

    [JsonName]
    public KeshTime? At;

    [JsonName]
    public DateTime? On;

    [JsonName]
    public Color? Tint;

    [JsonName]
    public Tuple<int, string>? Pair;

    [JsonName]
    public SampleKind? Kind;

    [JsonName]
    public IGameMessage? Msg;

    [JsonName]
    public LocalizableText?[]? Texts;

    [JsonName]
    public object? Anything;
    /// <summary>
    /// Has no JsonName, unlike the fields above; its 7 differs from the default of an int, so an
    /// untouched value can be told from a zeroed one.
    /// </summary>
    public int Unmarked = 7;
}

/// <summary>A client with the sample classes and a small table of attributes.</summary>
public abstract class WireFixture : ClientFixture
{
    public const string Id = "f1e2d3c4-b5a6-4788-99aa-bbccddeeff00";

    public static readonly AttributeDefinition<int?> Health = new(1);
    public static readonly AttributeDefinition<string[]> Tags = new(2);
    public static readonly AttributeDefinition<ArchetypeID> Evolves = new(-3);
    public static readonly AttributeDefinition<SampleKind?> Kind = new(4);
    public static readonly AttributeDefinition<LocalizableText> Title = new(5);

    static WireFixture()
    {
        FhwModelAnalyzer.RegisterJSONMessage(typeof(SampleMessage));
        FhwModelAnalyzer.RegisterJSONMessage(typeof(SampleEffect));
        FhwModelAnalyzer.RegisterTypeHintedClass(typeof(SampleStrike));
        FhwModelAnalyzer.RegisterTypeHintedClass(typeof(SampleRetreat));
    }

    /// <summary>
    /// GetFields without flags returns public fields only, static ones included, so a definition
    /// must be public to enter the table.
    /// </summary>
    protected WireFixture() => AttributeDefinitions.Initialize(new FieldsToAttributeDefinitions(typeof(WireFixture).GetFields()));
}
