using System.Globalization;

namespace jux.playmat;

/// <summary>
/// One numbered seat of a choice into which a card is dropped: the card once it lies there, else the seat's number, and over the first
/// seat of an ordered choice a note that its card goes on top.
/// </summary>
public sealed class PlaymatDropTargetRenderer : VersionedView<DropTargetModel>, IListItem
{
    [Authored]
    public SingleCardArea cardArea = null!;

    [Authored]
    public JuxFTPTextArea seatNumberLabel = null!;

    [Authored]
    public JuxFTPTextArea topLabel = null!;

    [Authored]
    public MonoBounds bounds = null!;

    private PlaymatGameModel? playmatModel;

    public int Index { get; set; }

    public bool Selected { get; set; }

    public object? Data
    {
        get => Model;
        set => SetModel(value as DropTargetModel);
    }

    public Vector3 Size => bounds.Size;

    public EntityComponent? DropTargetEntity => Model?.Entity;

    public int DataIndex => Model?.Index ?? 0;

    public void SetModel(DropTargetModel? model)
    {
        Model = model;
        HandleDataChange();
    }

    public void HandleDataChange()
    {
        if (Model is null)
            return;

        if (Model.Entity is { } card)
        {
            cardArea.SetDisplayedEntity(card.Composition);
            topLabel.Enabled = false;
            seatNumberLabel.Enabled = false;
            return;
        }

        playmatModel ??= Finder.TryFind<PlaymatProvider>()?.model;
        seatNumberLabel.Text = (Model.Index + 1).ToString(CultureInfo.InvariantCulture);
        seatNumberLabel.Enabled = true;
        topLabel.Enabled = Model.Index == 0 && playmatModel?.currentRevealType == QuibRevealOpened.RevealType_SelectionOrderedDialog;
        cardArea.SetDisplayedEntity(null);
    }

    protected override void OnStart()
    {
        topLabel.Text = L.LT(PlaymatTexts.FirstSeatOnTop);
        base.OnStart();
    }

    protected override void dirtyUpdate() => HandleDataChange();
}
