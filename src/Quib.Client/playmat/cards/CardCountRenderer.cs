using System.Globalization;

namespace jux.playmat;

/// <summary>
/// The number of cards that a card shown for a whole stack stands for, as a carousel sets it: shown from two cards on, so that a single
/// card carries no number.
/// </summary>
public sealed class CardCountRenderer : VersionedSubscriber<CardCountData>
{
    [Authored]
    public SceneObject cardCountObject = null!;

    [Authored]
    public JuxFTPTextArea cardCountText = null!;

    protected override void dirtyUpdate()
    {
        var count = Model.Count;
        cardCountText.Text = count >= 2 ? count.ToString(CultureInfo.InvariantCulture) : "";
        if (cardCountObject.ActiveSelf != count > 1)
            cardCountObject.SetActive(count > 1);
    }
}
