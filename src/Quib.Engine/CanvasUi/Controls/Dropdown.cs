using Quib.Engine.Maths;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;

namespace Quib.Engine.CanvasUi;

/// <summary>Shows one of several options, and all of them in a list when clicked.</summary>
public class Dropdown : CanvasButton
{
    [Authored]
    public CanvasText Caption = null!;

    /// <summary>Inactive while closed. With a canvas of a higher order it lies over everything else.</summary>
    [Authored]
    public RectTransform List = null!;

    /// <summary>An inactive row inside the list, copied beside itself for each option.</summary>
    [Authored]
    public CanvasToggle RowTemplate = null!;

    [Authored]
    public List<string> Options = [];

    /// <summary>A picture for each option, in the same order; an option without one shows none.</summary>
    [Authored(Optional = true)]
    public List<Sprite?> OptionPictures = [];

    /// <summary>Shows the chosen option's picture beside the caption.</summary>
    [Authored(Optional = true)]
    public CanvasImage? Picture;

    /// <summary>The picture inside the row template, which each row shows for its option.</summary>
    [Authored(Optional = true)]
    public CanvasImage? RowPicture;

    /// <summary>Raised for changes by code too.</summary>
    [Authored]
    public WiredEvent<int> Changed = new();

    private readonly List<CanvasToggle> rows = [];
    private SceneObject? shield;
    private int value;

    [Authored]
    public int Value
    {
        get => value;
        set
        {
            var allowed = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            if (allowed != this.value)
                Changed.Invoke(this.value = allowed);
        }
    }

    public bool IsOpen => shield is not null;

    public override void OnSubmit(EventRecord record)
    {
        base.OnSubmit(record);
        if (IsInteractable)
            Open();
    }

    public void Open()
    {
        if (IsOpen || Options.Count == 0 || Caption.Canvas?.Root is not { } root)
            return;

        List.SceneObject.SetActive(true);
        rows.AddRange(Options.Select(AddRow));
        for (var i = 0; i < rows.Count; i++)
            rows[i].Navigation = new(NavigationMode.Explicit, Up: rows.ElementAtOrDefault(i - 1), Down: rows.ElementAtOrDefault(i + 1));
        HangList(below: true);
        if (List.RectIn(root.Transform).YMin < root.RectTransform.Rect.YMin)
            HangList(below: false);

        var outside = new CanvasButton { Navigation = new(NavigationMode.None), Clicked = { Close } };
        var justUnderList = new Canvas { SortOrder = rows[0].GetComponentInParent<Canvas>()!.TotalSortOrder - root.SortOrder - 1 };
        shield = new SceneObject("Dropdown shield")
            .With(RectTransform.Stretched(), justUnderList, new CanvasImage { Color = Color.Clear }, outside)
            .OnLayer(SceneObject.Layer)
            .Spawn(root.Transform);
        rows.ElementAtOrDefault(value)?.Select();
    }

    public void Close()
    {
        if (shield is null)
            return;

        shield.Destroy();
        shield = null;
        foreach (var row in rows)
        {
            row.SceneObject.SetActive(false);
            row.SceneObject.Destroy();
        }
        rows.Clear();
        List.SceneObject.SetActive(false);
        if (IsActiveAndEnabled)
            Select();
    }

    protected override void OnDisabled() => Close();

    protected override void ShowValue()
    {
        Caption.Text = value < Options.Count ? Options[value] : "";
        if (Picture is not null)
            ShowPicture(Picture, value);
    }

    private CanvasToggle AddRow(string option, int index)
    {
        var row = RowTemplate.Instantiate(RowTemplate.Transform.Parent);
        row.GetComponentInChildren<CanvasText>(includeInactive: true)!.Text = option;
        if (RowPicture is not null && row.SceneObject.FindChild(PathInRow(RowPicture))?.GetComponent<CanvasImage>() is { } picture)
            ShowPicture(picture, index);
        row.IsOn = index == value;
        row.Changed.Add(Choose, index);
        row.SceneObject.With(new Row { Owner = this }).SetActive(true);
        return row;
    }

    private void ShowPicture(CanvasImage picture, int index)
    {
        picture.Sprite = OptionPictures.ElementAtOrDefault(index);
        picture.SceneObject.SetActive(picture.Sprite is not null);
    }

    private string PathInRow(CanvasImage picture) => picture.SceneObject.Path[(RowTemplate.SceneObject.Path.Length + 1)..];

    private void Choose(int index)
    {
        Close();
        Value = index;
    }

    private void HangList(bool below)
    {
        var edge = below ? 0f : 1f;
        (List.AnchorMin, List.AnchorMax, List.Pivot) = (new Vector2(0f, edge), new Vector2(1f, edge), new Vector2(0.5f, 1f - edge));
        CanvasLayout.Rebuild(List);
    }

    /// <summary>Closes the list on cancel, and keeps the selected row in view.</summary>
    private sealed class Row : CanvasBehaviour, ICancelTarget, ISelectTarget
    {
        public Dropdown? Owner;

        public void OnCancel(EventRecord record) => Owner?.Close();

        public void OnSelect(EventRecord record) => Owner?.List.GetComponentInChildren<ScrollView>()?.Reveal(RectTransform);
    }
}
