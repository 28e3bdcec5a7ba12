namespace fhw.core.tips;

/// <summary>The account's help tips, and those that the player has dismissed for good.</summary>
public sealed class RequestedHelpTips : NetworkMessageEvent
{
    [JsonName("tips")]
    public Tip[] Tips = [];

    [JsonName("dismissedTips")]
    public TipID[] DismissedTips = [];
}

/// <summary>A help tip as the server defines it: its event and its content, each a JSON text of its own.</summary>
public sealed class Tip
{
    [JsonName("id")]
    public TipID? ID;

    [JsonName("name")]
    public string? Name;

    [JsonName("eventJSON")]
    public string? EventJSON;

    [JsonName("flavors")]
    public string[] Flavors = [];

    [JsonName("dataJSON")]
    public string? DataJSON;
}

/// <summary>The tip event that a tip listens for, and the data that tells a resolver when it is met.</summary>
public sealed class TipEvent
{
    [JsonName("name")]
    public string? Name;

    [JsonName("data")]
    public string? Data;

    /// <summary>The parsed <see cref="Data"/>.</summary>
    public TipEventData? Predicates;
}

public sealed class TipEventData
{
    [JsonName("predicates")]
    public AttributePredicate[]? Predicates;

    [JsonName("sceneQualifiers")]
    public SceneStateTipQualifier[] SceneQualifiers = [];

    [JsonName("prefabName")]
    public string? PrefabName;

    [JsonName("VO")]
    public string? VO;
}

/// <summary>A test of one attribute's values; how the operator compares is the comparer's.</summary>
public sealed class AttributePredicate : IEquatable<AttributePredicate>
{
    [JsonName("attributeMask")]
    public AttributeMask? AttributeMask;

    [JsonName("maskOperator")]
    public string? MaskOperator;

    public bool Equals(AttributePredicate? other) =>
        other is not null && Equals(AttributeMask, other.AttributeMask) && MaskOperator == other.MaskOperator;

    public override bool Equals(object? obj) => Equals(obj as AttributePredicate);

    public override int GetHashCode() => 0;

    public override string ToString() => JSON.ToJSON(this);
}

/// <summary>An attribute by its id, and the values to test it against, typed as the attribute is.</summary>
public sealed class AttributeMask : IEquatable<AttributeMask>
{
    public const string KeyMember = "key";
    public const string ValuesMember = "values";

    public int Key;
    public object?[] Values = [];

    public bool Equals(AttributeMask? other) =>
        other is not null && Key == other.Key && Values.Length == other.Values.Length && Values.SequenceEqual(other.Values);

    public override bool Equals(object? obj) => Equals(obj as AttributeMask);

    public override int GetHashCode() => 0;
}

public sealed class AttributePredicates
{
    [JsonName("predicates")]
    public AttributePredicate[] Predicates = [];
}

/// <summary>A condition on a scene's state; a condition whose second part is the negation word asks for its opposite.</summary>
public sealed class SceneStateTipQualifier
{
    public const string NegationWord = "not";
    private const char Separator = '_';

    private bool? negated;

    [JsonName("scene")]
    public string? Scene;

    [JsonName("condition")]
    public string? Condition;

    [JsonName("values")]
    public string[] Values = [];

    public bool NotInCondition() => negated ??= (Condition ?? "").Split(Separator) is [_, var second, ..] && second == NegationWord;
}

/// <summary>What a tip shows. It is read by its field names; a tip that does not say is dismissed for good by default.</summary>
public sealed class TipContent
{
    public string? displayType { get; set; }
    public string? title { get; set; }
    public string? body { get; set; }
    public string? category { get; set; }
    public bool dismissable { get; set; }
    public bool dismissByDefault { get; set; } = true;
}
