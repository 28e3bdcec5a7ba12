namespace jux.decks;

/// <summary>Enters bans, which the server lists by the text of each card's id.</summary>
public abstract class AddBansCommand(Dictionary<string, string> bans) : Command
{
    protected override IEnumerator execute()
    {
        Finder.FindOrThrow<BannedItemManager>().Add(bans.Select(ban => KeyValuePair.Create(new ArchetypeID(ban.Key), ban.Value)));
        yield break;
    }
}

/// <summary>Enters new bans.</summary>
[method: MessageCommandConstructor]
public sealed class BanArchetypeIDsCommand(BanArchetypeIDs message) : AddBansCommand(message.CardsMap);

/// <summary>Enters the whole ban list.</summary>
[method: MessageCommandConstructor]
public sealed class AllBannedCardsByFormatCommand(AllBannedCardsByFormat message) : AddBansCommand(message.CardsMap);

/// <summary>Lifts one card's ban in one format.</summary>
[method: MessageCommandConstructor]
public sealed class UnBanArchetypeIDForFormatCommand(UnBanArchetypeIDForFormat message) : Command
{
    protected override IEnumerator execute()
    {
        Finder.FindOrThrow<BannedItemManager>().Remove(message.CardIDs, message.BanFormat);
        yield break;
    }
}

/// <summary>Lifts every ban of some cards.</summary>
[method: MessageCommandConstructor]
public sealed class UnBanArchetypeIDsCommand(UnBanArchetypeIDs message) : Command
{
    protected override IEnumerator execute()
    {
        Finder.FindOrThrow<BannedItemManager>().Remove(message.CardIDs);
        yield break;
    }
}
