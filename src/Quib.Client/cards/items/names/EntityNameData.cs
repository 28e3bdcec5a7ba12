namespace jux.cards.items;

/// <summary>
/// The name of a match entity, and the printed card name by which the playmat matches and groups cards. Both attributes are the
/// entity's own, so the data follows their later changes.
/// </summary>
public sealed class EntityNameData(Attribute<LocalizableText> juxNameAttr, Attribute<string> cardNameAttr) : NameData(juxNameAttr)
{
    private readonly Attribute<LocalizableText> juxNameAttr = juxNameAttr;

    public string? CardName => cardNameAttr.Value;

    public override ulong Version => base.Version + cardNameAttr.Version;

    public override EntityNameData Clone() => new(juxNameAttr, cardNameAttr);
}
