using System.Globalization;

namespace jux.playmat;

/// <summary>One numbered prize slot into which a card can be dropped, glowing while it may take one.</summary>
public sealed class PrizePileDropTarget : DragAndDropArea
{
    /// <summary>The slot shows no number.</summary>
    public const int NoNumber = -1;

    [Authored]
    public HintRenderer hintRenderer = null!;

    [Authored(Optional = true)]
    public JuxFTPTextArea? numberLabel;

    private BoxCollider? boxCollider;

    public int PrizeNumber { get; private set; } = NoNumber;

    private BoxCollider collider => boxCollider ??= this.GetComponentOrThrow<BoxCollider>();

    protected override void OnEnabled()
    {
        if (numberLabel is not null && PrizeNumber != NoNumber)
            numberLabel.Text = shown(PrizeNumber);
    }

    public void EnableCollider(bool isEnabled)
    {
        collider.Enabled = isEnabled;
        hintRenderer.SceneObject.SetActive(isEnabled);
    }

    public void OnSelected(bool isSelected) => hintRenderer.Configure(false, false, isSelected, false);

    public void UpdatePrizeNumber(int prizeNumber)
    {
        PrizeNumber = prizeNumber;
        if (numberLabel is null)
            return;
        numberLabel.Enabled = prizeNumber != NoNumber;
        if (prizeNumber != NoNumber)
            numberLabel.Text = shown(prizeNumber);
    }

    // Players count their prizes from one.
    private static string shown(int prizeNumber) => (prizeNumber + 1).ToString(CultureInfo.InvariantCulture);
}
