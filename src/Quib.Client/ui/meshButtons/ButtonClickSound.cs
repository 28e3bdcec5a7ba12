namespace fhw.core.ui;

/// <summary>Plays a sound for each click of the mesh button beside it.</summary>
public sealed class ButtonClickSound : Behaviour
{
    [Authored, SoundId]
    public string ClickSound = SoundIds.Press;

    protected override void OnCreate() => GetComponent<IFHWButton>().AddListener<ButtonClicked>(play);

    private void play() => AudioUtil.Play(ClickSound);
}
