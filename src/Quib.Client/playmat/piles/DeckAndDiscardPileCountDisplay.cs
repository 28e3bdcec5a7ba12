/*
 * Compares a combined version of both piles on each frame and rewrites the two labels from the
 * piles' child counts when it differs from the cached one.
 */
using System.Globalization;

namespace jux.playmat;

/// <summary>The number of cards in a deck and in a discard pile, rewritten only when either pile changes.</summary>
public sealed class DeckAndDiscardPileCountDisplay : Behaviour
{
    [Authored]
    public EntityObject DeckEntityObject = null!;

    [Authored]
    public EntityObject DiscardEntityObject = null!;

    [Authored]
    public JuxFTPTextArea DeckCountLabel = null!;

    [Authored]
    public JuxFTPTextArea DiscardCountLabel = null!;

    /// <summary>
    /// Null until the first write, so even a combined version of 0 fills the labels once.
    /// </summary>
    private ulong? cachedVersion;

    protected override void OnFrame()
    {
        // Until both objects have an entity nothing is written or cached, so neither count appears
        // alone.
        if (DeckEntityObject.Entity is not { } deck || DiscardEntityObject.Entity is not { } discard)
            return;

        var version = DeckEntityObject.Version + DiscardEntityObject.Version;
        if (cachedVersion == version)
            return;

        cachedVersion = version;
        DeckCountLabel.Text = deck.Children.Count.ToString(CultureInfo.CurrentCulture);
        DiscardCountLabel.Text = discard.Children.Count.ToString(CultureInfo.CurrentCulture);
    }
}
