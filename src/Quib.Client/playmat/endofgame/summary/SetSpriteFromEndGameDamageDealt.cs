/*
 * Chooses one of three sprite names by comparing a damage number with two thresholds; the caller
 * passes the number to SetSprite.
 */
namespace jux.playmat;

/// <summary>A small, a larger or a great burst beside the biggest hit, by its size.</summary>
public sealed class SetSpriteFromEndGameDamageDealt : Behaviour
{
    [Authored]
    public string smallDamageSpriteName = Icons.Sparkle;

    [Authored]
    public string mediumDamageSpriteName = Icons.Bolt;

    [Authored]
    public string largeDamageSpriteName = Icons.StarFilled;

    [Authored]
    public int mediumDamageThreshold = 31;

    [Authored]
    public int largeDamageThreshold = 100;

    [Authored]
    public SpriteWidget damageSprite = null!;

    /// <summary>
    /// The larger threshold is tested first and both are inclusive: by default 30 is small, 31
    /// medium, 100 large.
    /// </summary>
    public void SetSprite(int damageDealt) =>
        damageSprite.SpriteName =
            damageDealt >= largeDamageThreshold ? largeDamageSpriteName
            : damageDealt >= mediumDamageThreshold ? mediumDamageSpriteName
            : smallDamageSpriteName;
}
