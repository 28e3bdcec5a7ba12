namespace jux.cards;

/// <summary>
/// The name of a match entity: a zone's or a card's localizable name, and the card-name text by which cards are matched and grouped.
/// </summary>
/// <remarks>Both attributes are the entity's own objects, so the data follows every later change.</remarks>
public sealed class EntityNameData(Attribute<LocalizableText> juxNameAttr, Attribute<string> cardNameAttr) : NameData(juxNameAttr)
{
    private readonly Attribute<LocalizableText> juxNameAttr = juxNameAttr;

    public string? CardName => cardNameAttr.Value;

    public override ulong Version => base.Version + cardNameAttr.Version;

    public override EntityNameData Clone() => new(juxNameAttr, cardNameAttr);

    public override string ToString() => $"EntityName({UnlocalizedName}, {CardName})";
}
