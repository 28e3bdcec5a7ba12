namespace Quib.Contract;

/// <summary>The reward texts by which an event notice's list of rewards is read.</summary>
public static class PromotionWire
{
    /// <summary>The name of a reward that stands for another, which it holds as its opened reward.</summary>
    public const string WrappedReward = "OpenedMysteryBoxReward";

    /// <summary>A reward of this name is listed on its own, not added to others of its product.</summary>
    public const string UngroupedName = EndOfGameWire.BoosterName;

    /// <summary>Rewards of this type are listed by their currency, not by a product.</summary>
    public const string UngroupedType = EndOfGameWire.TokensType;
}
