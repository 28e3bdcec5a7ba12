namespace jux.cards.render;

/// <summary>The keys and patterns with which the face parts write a card's texts.</summary>
public static class CardFaceTexts
{
    /// <summary>The damage, then its sign, as in "30+".</summary>
    public const string DamagePattern = "{1}{0}";

    /// <summary>A description that holds this is a reminder for the rules engine, not for the player.</summary>
    public const string HiddenDescriptionMarker = "[hidden]";

    /// <summary>The key of a card type's name, as the stand-in of a card whose picture is not there yet writes it.</summary>
    public static string TypeKey(CardTypes type) => $"cards.face.type.{type.ToString().ToLowerInvariant()}";

    /// <summary>The rule line of a trainer of the highest rarity, then its own text.</summary>
    public const string RuleAndTextPattern = "{0}\n{1}";

    public const string TopRarityTrainerRuleKey = "cards.face.toprarityrule";

    /// <summary>Takes the retreat cost as icons.</summary>
    public const string RetreatKey = "cards.face.retreat";
}
