namespace jux.cards.render;

/// <summary>Pairs a card type and an energy type with the background that stands for them while a card loads.</summary>
public sealed class LoadingBackgroundTexture : Behaviour
{
    [Authored]
    public CardTypes CardType;

    [Authored]
    public VexlingTypes EnergyType;

    [Authored(Optional = true)]
    public Texture? BackgroundTexture;
}
