namespace jux.playmat;

/// <summary>
/// The names by which the end of a game asks for the picture of a kind of reward that has none of its own; the prize wheel draws those
/// that it offers with a sprite of the kit.
/// </summary>
public static class RewardPictures
{
    public const string Tokens = "reward-tokens";
    public const string Pack = "reward-pack";
    public const string Box = "reward-box";
    public const string Ticket = "reward-ticket";
    public const string Default = "reward-default";
}
