namespace jux.avatar;

/// <summary>An avatar that the server put together at random for the gender that was asked for.</summary>
public sealed class RequestedRandomAvatarDeck : NetworkMessageEvent
{
    [JsonName(AvatarWire.RandomDeckKey)]
    public DeckRecord? AvatarDeck;
}
