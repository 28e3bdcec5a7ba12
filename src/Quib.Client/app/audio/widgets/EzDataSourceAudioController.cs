namespace fhw.core.ui.audio;

/// <summary>Sounds when a click selects a row of the data source beside it.</summary>
public sealed class EzDataSourceAudioController : Behaviour
{
    [Authored, SoundId]
    public string ItemSelectedClip = SoundIds.Press;

    protected override void OnStart() => this.GetComponentOrThrow<EzDataSource>().ItemSelected += onItemSelected;

    private void onItemSelected(object? sender, ItemSelectedEventArgs args)
    {
        if (ItemSelectedClip != "")
            Sounds.Play(ItemSelectedClip);
    }
}
