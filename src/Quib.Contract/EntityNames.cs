namespace Quib.Contract;

/// <summary>The class names by which the server tells what kind of thing a match entity is.</summary>
public static class EntityNames
{
    public const string PlayArea = "com.fernhollowworks.game.core.PlayArea";
    public const string SlottedPlayArea = Prefix + "SlottedPlayArea";
    public const string Playmat = Prefix + "QuibPlayMat";
    public const string Player = Prefix + "QuibPlayerEntity";
    public const string Vexling = Prefix + "Vexling";
    public const string Trainer = Prefix + "TrainerCard";
    public const string Energy = Prefix + "Energy";
    public const string Tessil = Prefix + "TessilVexling";
    public const string TessilHalf = Prefix + "HalfTessil";

    private const string Prefix = "com.fernhollowworks.quib.rules.entities.";
}
