namespace Quib.Contract;

/// <summary>The requests of friends and chat.</summary>
public static class SocialWire
{
    public const string GetFriendRoster = "GetFriendRoster";
    public const string GetPublicRooms = "GetPublicRooms";
}
