namespace jux.playmat;

/// <summary>The card info window filled with a card that its owner gives it, rather than with the zoomed one.</summary>
public sealed class MozInfoDisplayDetail : InfoDisplayDetail
{
    /// <summary>The card to show; given before the window starts.</summary>
    public EntityComponent? entity { get; set; }

    protected override void OnStart()
    {
        positionAttachmentPanels();
        zoomedCard = entity;
        setupDisplay();
    }
}
