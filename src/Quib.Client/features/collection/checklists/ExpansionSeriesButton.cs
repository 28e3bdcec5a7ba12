namespace jux.collection;

/// <summary>What a click on one part of a series row does.</summary>
public enum SeriesButtonType
{
    /// <summary>Checks or unchecks every set of the series.</summary>
    Checkbox,

    /// <summary>Folds or unfolds the series.</summary>
    Row,
}

/// <summary>A pressable part of a series row: its checkbox, or the rest of the row.</summary>
public sealed class ExpansionSeriesButton : Behaviour
{
    [Authored]
    public SeriesButtonType seriesButtonType = SeriesButtonType.Row;

    [Authored]
    public ExpansionListSeriesRenderer seriesRenderer = null!;

    [Authored]
    public ListCell listCell = null!;

    [Authored]
    public string OnClip = SoundIds.Press;

    [Authored]
    public string OffClip = SoundIds.Back;

    [Authored]
    public string rowClickSound = SoundIds.Press;

    public Panel? parentPanel { get; private set; }

    private void OnLeftClick()
    {
        if ((parentPanel ??= SceneObject.GetComponentInParent<Panel>())?.IsVisible(Transform.Position) == false)
            return;

        if (seriesButtonType == SeriesButtonType.Row)
        {
            (seriesRenderer.dataSource ?? listCell.Receiver?.GetComponent<ListDataSource>())?.OnListSelect(listCell);
            AudioUtil.Play(rowClickSound);
            return;
        }

        seriesRenderer.OnCheckboxSelect();
        AudioUtil.Play(seriesRenderer.GetCheckboxState() ? OnClip : OffClip);
    }

    protected override void OnStart() => parentPanel ??= SceneObject.GetComponentInParent<Panel>();
}
