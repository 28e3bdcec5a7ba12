namespace Quib.Contract;

/// <summary>What client and server say to each other about avatars.</summary>
public static class AvatarWire
{
    /// <summary>The genders of <see cref="TradeWire.SendRandomAvatarRequest"/>.</summary>
    public const string Male = "male";

    public const string Female = "female";

    /// <summary>The answer to a random avatar request, and the key of the deck in it.</summary>
    public const string RandomDeckReply = "RequestedRandomAvatarDeck";

    public const string RandomDeckKey = "avatarDeck";

    /// <summary>The save reason of an avatar that the player dressed.</summary>
    public const string SaveReason = "AvatarBuilder";
}
