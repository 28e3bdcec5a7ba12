namespace jux.play;

/// <summary>A row of marks, the first so many lit and the rest unlit: a trainer's stars, a league's star level.</summary>
public sealed class ItemGauge : Behaviour
{
    [Authored]
    public SpriteWidget[] items = [];

    [Authored]
    public string spriteNameOn = Icons.StarFilled;

    [Authored]
    public string spriteNameOff = Icons.Star;

    /// <summary>Lights the first <paramref name="amount"/> marks; more than there are lights them all, none or fewer lights none.</summary>
    public void setGauge(int amount)
    {
        amount = Math.Clamp(amount, 0, items.Length);
        for (var index = 0; index < items.Length; index++)
            items[index].SpriteName = index < amount ? spriteNameOn : spriteNameOff;
    }
}
