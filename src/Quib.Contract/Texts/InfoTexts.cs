namespace Quib.Contract;

/// <summary>The captions of the card info window beside a zoomed creature.</summary>
public static class InfoTexts
{
    public const string HitPoints = "playmat.info.hp";
    public const string Weakness = "playmat.info.weakness";
    public const string Resistance = "playmat.info.resistance";
    public const string Retreat = "playmat.info.retreat";
    public const string Energy = "playmat.info.energy";
    public const string Tools = "playmat.info.tools";
    public const string More = "playmat.info.more";

    /// <summary>Stands for a weakness, resistance or retreat cost that the card has none of.</summary>
    public const string None = "playmat.info.none";
    public const string Ok = "playmat.info.ok";
}
