namespace jux.decks;

/// <summary>One kind of game's mark beside a deck: a sprite that says whether the deck may be played in it, and the kind's name.</summary>
public sealed class DeckValidRenderer : Behaviour
{
    [Authored]
    public SpriteWidget validSprite = null!;

    [Authored]
    public JuxFTPTextArea typeLabel = null!;
}
