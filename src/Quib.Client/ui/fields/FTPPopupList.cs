namespace jux.ui;

/// <summary>A drop-down of texts, whose panel is made anew at each opening, as a column or a grid.</summary>
public class FTPPopupList : Behaviour, IKeyTaker
{
    public const string SelectionMessage = "OnSelectionChange";

    /// <summary>In a component of an override vector: use the computed value.</summary>
    public const float Computed = -1f;

    private const float HighlightSeconds = 0.1f;
    private const float VerticalGridSlack = 1.1f;
    private const float GridDepth = -10f;

    [Authored]
    public bool LeftClickOnly = true;

    /// <summary>The root of the open panel. Its position is added to the corner of the control.</summary>
    [Authored]
    public SceneObject DropDownTemplate = null!;

    [Authored]
    public float AnimSpeed = 0.15f;

    /// <summary>What the panel fades to as it closes.</summary>
    [Authored]
    public float StartingAlpha;

    [Authored]
    public float MaxItemsPerColumn;

    [Authored]
    public float MaxItemsPerRow;

    [Authored(Optional = true)]
    public SpriteAtlas? Atlas;

    [Authored]
    public JuxFTPTextArea TextLabel = null!;

    /// <summary>Empty takes that of <see cref="TextLabel"/>.</summary>
    [Authored(Optional = true)]
    public string FontFamily = "";

    [Authored(Optional = true)]
    public string FontStyle = "";

    [Authored, SpriteName]
    public string BackgroundSprite = "";

    [Authored, SpriteName]
    public string HighlightSprite = "";

    [Authored]
    public Position Placement;

    [Authored]
    public ItemLayout Layout;

    [Authored]
    public GridItemDirection ItemDirection = GridItemDirection.Vertical;

    [Authored]
    public int LayoutMaxLineCount;

    [Authored]
    public float ColumnWidth;

    [Authored(Optional = true)]
    public List<string> Items = [];

    /// <summary>Its y is the gap between items, but in a grid their pitch.</summary>
    [Authored]
    public Vector2 Padding = new(4f, 4f);

    [Authored]
    public float TextScale = 1f;

    [Authored]
    public Color TextColor = Color.White;

    [Authored]
    public Color BackgroundColor = Color.White;

    [Authored]
    public Color HighlightColor = Color.FromRgb(0x98FF33);

    [Authored]
    public bool IsAnimated = true;

    /// <summary>The items are text keys.</summary>
    [Authored]
    public bool IsLocalized;

    [Authored]
    public bool HideLabel;

    [Authored(Optional = true)]
    public SceneObject? EventReceiver;

    [Authored(Optional = true)]
    public string FunctionName = SelectionMessage;

    /// <summary>Shown texts that can be neither highlighted nor chosen.</summary>
    [Authored(Optional = true)]
    public List<string> BlackListedLabels = [];

    [Authored]
    public float DefaultCharacterSize = 30f;

    [Authored]
    public bool OverrideCollider;

    [Authored]
    public Vector3 ColliderSizeOverride;

    [Authored]
    public Vector3 ColliderCenterOverride;

    [Authored(Optional = true)]
    private string? mSelectedItem;

    private readonly Dictionary<SceneObject, (string Item, Vector2 Place)> mLabelList = [];

    // Where the grid placement put the item last asked about, and from what.
    private bool isItemInFirstRowOrColumn;
    private int previousIndexToUse;
    private float layoutX,
        layoutY,
        firstItemX,
        firstItemY,
        nonFirstItemX,
        nonFirstItemY;
    private SceneObject? mChild;
    private SpriteWidget? mBackground;
    private SpriteWidget? mHighlight;
    private SceneObject? mHighlightedLabel;
    private ulong textsVersion;

    // The panel that draws the control, and the depth above all its widgets at which the open list draws.
    private Panel? mPanel;
    private int openDepth;

    // The top border of the background, which the list keeps when it is folded up at the start of its opening.
    private float mBgBorder;

    public delegate void SelectionChangeHandler(string item);

    public delegate void SelectionHandler(string item);

    public event SelectionChangeHandler? OnSelectionChange;

    /// <summary>Raised on every choice, changed or not.</summary>
    public event SelectionHandler? OnSelection;

    /// <summary>Auto opens upward in the lower half of the screen.</summary>
    public enum Position
    {
        Auto,
        Above,
        Below,
    }

    public enum ItemLayout
    {
        Default,
        Grid,
    }

    public enum GridItemDirection
    {
        Horizontal,
        Vertical,
    }

    public bool IsOpen => mChild.StillExists();
    public bool LayoutIsGrid => Layout == ItemLayout.Grid;
    public bool ItemDirectionIsHorizontal => ItemDirection == GridItemDirection.Horizontal;
    public float ColumnCount => MathF.Ceiling(Items.Count / MathF.Max(1f, MaxItemsPerColumn));
    public float RowCount => MathF.Ceiling(Items.Count / MathF.Max(1f, MaxItemsPerRow));

    [NotCopied]
    public string? Selection
    {
        get => mSelectedItem;
        set
        {
            var changed = value != mSelectedItem;
            mSelectedItem = value;
            if (value is null)
                return;

            if (changed)
            {
                OnLocalize();
                OnSelectionChange?.Invoke(value);
                if (FunctionName.Length > 0)
                    EventReceiver.OrNull()?.SendMessage(FunctionName, value);
            }
            OnSelection?.Invoke(value);
        }
    }

    /// <summary>
    /// How an item reads, on the closed control and in the open list, where it reads otherwise than its own text, such as with a count
    /// beside it; the item itself stays what is chosen. <see cref="Reword"/> shows a change of it on the closed control.
    /// </summary>
    [NotCopied]
    public Func<string, string>? ShownAs { get; set; }

    /// <summary>Shows the chosen item again as it reads now.</summary>
    public void Reword() => OnLocalize();

    /// <summary>Shows a text on the closed control without choosing anything.</summary>
    [NotCopied]
    public string? SelectionOverride
    {
        set => TextLabel.Text = value;
    }

    /// <summary>While it is true, key navigation leaves the control alone.</summary>
    [NotCopied]
    public bool HandleEvents
    {
        get => GetComponent<KeyNavigation>() is not { Enabled: true };
        set => GetComponent<KeyNavigation>()?.Enabled = !value;
    }

    public void TriggerClick()
    {
        if (IsOpen)
            close();
        else if (Items.Count > 0 && Atlas?.Find(BackgroundSprite) is { } frame && Atlas.Find(HighlightSprite) is { } glow)
            open(frame.Border, glow.Border);
    }

    protected override void OnStart()
    {
        var first = string.IsNullOrEmpty(mSelectedItem) ? Items.FirstOrDefault() : mSelectedItem;
        mSelectedItem = null;
        Selection = first;
    }

    protected override void OnFrame()
    {
        if (IsLocalized && textsVersion != L.Version)
            OnLocalize();
    }

    protected override void OnDisabled() => OnSelect(false);

    private void OnClick()
    {
        if (!LeftClickOnly)
            TriggerClick();
    }

    private void OnLeftClick()
    {
        if (LeftClickOnly)
            TriggerClick();
    }

    private void OnSelect(bool isSelected)
    {
        if (!isSelected && IsOpen)
            close();
    }

    /// <summary>
    /// While open, the list keeps Escape to close itself, so that the key does not also leave the screen or close a dialog.
    /// </summary>
    public bool Takes(Key key) => key == Key.Escape && IsOpen;

    private void OnKey(Key key)
    {
        if (key == Key.Escape)
            OnSelect(false);
    }

    private void OnLocalize()
    {
        textsVersion = L.Version;
        if (mSelectedItem is not null)
            TextLabel.Text = shownText(mSelectedItem);
    }

    private void OnItemHover(SceneObject label, bool isOver)
    {
        if (isOver && isChoosable(label))
            highlight(label, instant: !IsAnimated);
    }

    private void OnItemPress(SceneObject label, bool isPressed)
    {
        if (!isPressed || !isChoosable(label))
            return;

        highlight(label, instant: true);
        Selection = mLabelList[label].Item;
        foreach (var sound in GetComponents<ButtonSound>().Where(sound => sound.Trigger is ButtonTrigger.Click or ButtonTrigger.LeftClick))
            Sounds.Play(sound.Sound, sound.Volume);
    }

    private bool isChoosable(SceneObject label) =>
        mLabelList.TryGetValue(label, out var entry) && !BlackListedLabels.Contains(shownText(entry.Item));

    private string shownText(string item) => ShownAs?.Invoke(item) ?? (IsLocalized ? L.LT(item) : item) ?? "";

    private void open(Insets frameBorder, Insets glowBorder)
    {
        mLabelList.Clear();
        HandleEvents = true;
        mPanel ??= SceneObject.GetComponentInParent<Panel>() ?? (Transform.Parent?.SceneObject ?? SceneObject).AddComponent(new Panel());
        openDepth = mPanel.GetComponentsInChildren<Widget>().Select(widget => widget.SortDepth).DefaultIfEmpty().Max() + 1;
        mBgBorder = frameBorder.Top;
        var face = WidgetTools.BoundsInParent(Transform);
        var child = mChild = DropDownTemplate.Instantiate(Transform.Parent).OnLayer(SceneObject.Layer);
        var background = mBackground = addSprite(BackgroundSprite, BackgroundColor);
        mHighlight = addSprite(HighlightSprite, HighlightColor);
        background.SceneObject.AddComponent(new BoxCollider { Center = new Vector2(0.5f, -0.5f), Size = Vector2.One });

        var inset = frameBorder.Left + Padding.X;
        var (y, width, fontHeight) = (
            -Padding.Y,
            LayoutIsGrid ? ColumnWidth : face.Size.X - 2f * inset,
            TextLabel.CharacterSize * TextScale
        );
        foreach (var (index, item) in Items.Index())
        {
            var label = addLabel(item, getPositionBasedOnLayout(index, inset, y));
            (width, fontHeight) = (MathF.Max(width, label.Size.X), MathF.Max(fontHeight, label.Size.Y));
            y -= label.Size.Y + Padding.Y;
        }

        background.Size = LayoutIsGrid ? gridSize(frameBorder.Left) : new Vector2(width + 2f * inset, -y);
        mHighlight.Size = new Vector2(width + 2f * glowBorder.Left, fontHeight + 2f * glowBorder.Top);
        mHighlight.Enabled = false;
        foreach (var (label, entry) in mLabelList)
        {
            label.AddComponent(itemCollider(width));
            if (entry.Item == mSelectedItem)
                highlight(label, instant: true);
        }

        var (above, offset) = (placesAbove(), DropDownTemplate.Transform.LocalPosition);
        var top = above ? face.Max.Y + background.Size.Y - offset.Y : face.Min.Y + offset.Y;
        child.Transform.LocalPosition = new Vector3(face.Min.X + offset.X, top, face.Min.Z + offset.Z + (LayoutIsGrid ? GridDepth : 0f));
        // The depth above the control's own panel orders the list among that panel's widgets only: in front of the other panels
        // too, such as a screen's help tip, it stands as near as the menus that the bar opens stand in front of their bar.
        child.Transform.Position += new Vector3(0f, 0f, ScreenDepth.OpenMenus);
        if (IsAnimated)
            animate(background, above, fontHeight);
        TextLabel.Enabled &= !HideLabel;
    }

    private SpriteWidget addSprite(string name, Color color)
    {
        var sprite = new SpriteWidget
        {
            Atlas = Atlas,
            SpriteName = name,
            Color = color,
            Pivot = Pivot.TopLeft,
            SortDepth = openDepth,
        };
        new SceneObject(name).OnLayer(SceneObject.Layer).With(sprite).Spawn(mChild!.Transform);
        return sprite;
    }

    private JuxFTPTextArea addLabel(string item, Vector2 place)
    {
        var label = AddWidget(mChild!.Transform);
        (label.ChunkType, label.StyleName, label.CharacterSize, label.Color, label.Anchor) = (
            FreeTypePlugin.ChunkType.TextChunkWidget,
            TextLabel.StyleName,
            DefaultCharacterSize,
            TextColor,
            TextAnchor.UpperLeft
        );
        label.FontFamily = FontFamily.Length > 0 ? FontFamily : TextLabel.FontFamily;
        label.FontStyle = FontStyle.Length > 0 ? FontStyle : TextLabel.FontStyle;
        configureLabelForLayout(label);
        label.ChunksChanged += () => label.GetComponentsInChildren<Widget>().ForEach(chunk => chunk.SortDepth = openDepth);
        label.Text = shownText(item);

        var piece = label.SceneObject;
        piece.Transform.LocalPosition = new Vector3(place.X, place.Y, 0f);
        WidgetListener.Of(piece).Hovered += OnItemHover;
        WidgetListener.Of(piece).Pressed += OnItemPress;
        mLabelList[piece] = (item, place);
        return label;
    }

    /// <summary>A new object under the parent, on the control's layer, with an empty text area.</summary>
    private JuxFTPTextArea AddWidget(Transform parent)
    {
        var label = new JuxFTPTextArea();
        new SceneObject("Item").OnLayer(SceneObject.Layer).With(label).Spawn(parent);
        return label;
    }

    /// <summary>In a grid, a label wraps at the column width and keeps to the line count.</summary>
    private void configureLabelForLayout(JuxFTPTextArea label) =>
        (label.MaxWidth, label.MaxLineCount) = LayoutIsGrid ? (ColumnWidth, LayoutMaxLineCount) : (0f, 0);

    /// <summary>In a grid, the first line runs on from the item before; every later item lines up with the one a line back.</summary>
    private Vector2 getPositionBasedOnLayout(int index, float left, float y)
    {
        if (!LayoutIsGrid)
            return new Vector2(left, y);

        var perLine = Math.Max(1, (int)(ItemDirectionIsHorizontal ? MaxItemsPerRow : MaxItemsPerColumn));
        isItemInFirstRowOrColumn = index < perLine;
        previousIndexToUse = index - perLine;
        if (isItemInFirstRowOrColumn)
        {
            var previous = index == 0 ? default : placeOf(index - 1);
            (firstItemX, firstItemY) = ItemDirectionIsHorizontal
                ? (index == 0 ? left : previous.X + ColumnWidth, -Padding.Y / 2f)
                : (left, index == 0 ? -Padding.Y / 2f : previous.Y - Padding.Y);
            (layoutX, layoutY) = (firstItemX, firstItemY);
        }
        else
        {
            var above = placeOf(previousIndexToUse);
            (nonFirstItemX, nonFirstItemY) = ItemDirectionIsHorizontal ? (above.X, above.Y - Padding.Y) : (above.X + ColumnWidth, above.Y);
            (layoutX, layoutY) = (nonFirstItemX, nonFirstItemY);
        }

        return new Vector2(layoutX, layoutY);
    }

    // An index is a place in the order of adding: labels are only ever added, or all cleared, so the dictionary keeps that order.
    private Vector2 placeOf(int index) => mLabelList.Values.ElementAt(index).Place;

    private Vector2 gridSize(float border) =>
        ItemDirectionIsHorizontal
            ? new Vector2(
                2f * border + MaxItemsPerRow * ColumnWidth + MathF.Max(MaxItemsPerRow - 1f, 0f) * Padding.X,
                Padding.Y * (RowCount + 1f)
            )
            : new Vector2(ColumnCount * ColumnWidth * VerticalGridSlack, (MaxItemsPerColumn + 0.5f) * Padding.Y);

    private BoxCollider itemCollider(float width)
    {
        var (center, size) = (new Vector3(width / 2f, -DefaultCharacterSize / 2f, -1f), new Vector3(width, DefaultCharacterSize, 1f));
        if (!OverrideCollider)
            return new BoxCollider { Center = center, Size = size };

        return new BoxCollider { Center = completed(ColliderCenterOverride, center), Size = completed(ColliderSizeOverride, size) };

        static Vector3 completed(Vector3 given, Vector3 own) =>
            new(given.X == Computed ? own.X : given.X, given.Y == Computed ? own.Y : given.Y, given.Z == Computed ? own.Z : given.Z);
    }

    private bool placesAbove() =>
        Placement == Position.Auto
            ? WidgetCamera.ForLayer(SceneObject.Layer)?.Camera.WorldToViewportPoint(Transform.Position).Y < 0.5f
            : Placement == Position.Above;

    private void animate(SpriteWidget background, bool above, float fontHeight)
    {
        // Opened above, everything starts low and the background grows upward from its bottom edge.
        var (start, folded) = (above ? fontHeight - background.Size.Y : 0f, TextScale + 2f * mBgBorder);
        foreach (var piece in mLabelList.Keys.Append(mHighlight!.SceneObject))
            AnimatePosition(piece, piece.Transform.LocalPosition.WithY(start));
        AnimatePosition(background.SceneObject, background.Transform.LocalPosition.WithY(above ? folded - background.Size.Y : 0f));
        AnimateScale(background.SceneObject, background.Transform.LocalScale.WithY(folded));
        AnimateColor(mChild!, from: 0f, to: 1f);
    }

    // The three tweens of an opening all take the same time and ease out.
    private void AnimatePosition(SceneObject piece, Vector3 from) => piece.MoveFrom(from, AnimSpeed, Easing.OutQuad);

    private void AnimateScale(SceneObject piece, Vector3 from) => piece.ScaleFrom(from, AnimSpeed, Easing.OutQuad);

    private void AnimateColor(SceneObject piece, float from, float to)
    {
        Appearance.SetAlpha(piece, from);
        piece.FadeTo(to, AnimSpeed, Easing.OutQuad);
    }

    private void highlight(SceneObject label, bool instant)
    {
        if (mHighlight.OrNull() is not { Sprite.Border: var border } sprite)
            return;

        if (label == mHighlightedLabel && sprite.Enabled)
            return;

        mHighlightedLabel = label;
        var target = mLabelList[label].Place + new Vector2(-border.Left, border.Top);
        sprite.SceneObject.StopTweens();
        if (instant || !sprite.Enabled)
            sprite.Transform.LocalPosition = target;
        else
            sprite.SceneObject.MoveTo(target, HighlightSeconds, Easing.OutQuad);
        sprite.Enabled = true;
    }

    // The labels stay known: the press that chooses an item also takes the focus away, and may arrive after that.
    private void close()
    {
        var child = mChild!;
        (mChild, mBackground, mHighlight, mHighlightedLabel, HandleEvents) = (null, null, null, null, false);
        child.GetComponentsInChildren<Collider>().ForEach(collider => collider.Enabled = false);
        if (IsAnimated && child.ActiveInHierarchy)
            child.FadeTo(StartingAlpha, AnimSpeed, Easing.OutQuad);
        child.Destroy(IsAnimated ? AnimSpeed : 0f);
        TextLabel.Enabled |= HideLabel;
    }
}
