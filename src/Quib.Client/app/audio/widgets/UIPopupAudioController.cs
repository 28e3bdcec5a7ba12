namespace fhw.core.ui.audio;

/// <summary>Sounds as a popup list opens, and again as it closes, whether by a choice, a second click or a click elsewhere.</summary>
public sealed class UIPopupAudioController : WidgetAudioComponent
{
    [Authored]
    public FTPPopupList PopupList = null!;

    [Authored, SoundId]
    public string OpenSound = SoundIds.Press;

    [Authored, SoundId]
    public string CloseSound = SoundIds.Back;

    /// <summary>The same hover sound as a button's.</summary>
    [Authored(Optional = true), SoundId]
    public string OverClip = SoundIds.Hover;

    private bool opened;
    private bool isMouseOver;

    public void OnClick()
    {
        Sounds.Play(opened ? CloseSound : OpenSound);
        opened = !opened;
    }

    public void OnSelect(bool selected)
    {
        if (!selected && opened)
            Sounds.Play(CloseSound);
        opened = false;
    }

    public void OnHover(bool isOver)
    {
        if (isOver && !isMouseOver)
            Sounds.Play(OverClip);
        isMouseOver = isOver;
    }

    protected override void OnStart() => PopupList.OnSelection += popupClosed;

    protected override void OnDestroyed() => PopupList.OnSelection -= popupClosed;

    private void popupClosed(string item)
    {
        if (opened)
            Sounds.Play(CloseSound);
        opened = false;
    }
}
