using System.Globalization;

namespace jux.cards.items;

/// <summary>How many copies of an item the player owns, or may trade, on a small plate beside the item.</summary>
public sealed class OwnedPanel : FuiControl
{
    public const string TemplatePath = "cards/panels/Owned";

    /// <summary>The plate under a small item, no wider than the item's picture.</summary>
    public const string SmallTemplatePath = "cards/panels/Owned/Small";

    /// <summary>The plate under a medium cell, as wide as its picture.</summary>
    public const string MediumTemplatePath = "cards/panels/Owned/Medium";

    public const string ownedTooltipString = "cards.owned.tooltip";
    public const string tradeableTooltipString = "cards.tradeable.tooltip";

    /// <summary>The plate's word before the count: owned copies, unless the plate says otherwise.</summary>
    public const string OwnedCaption = "cards.zoom.owned";

    /// <summary>For a count of copies just received, as the products dialog shows them.</summary>
    public const string ReceivedCaption = "cards.zoom.received";

    [Authored(Optional = true)]
    public FuiSprite? Background;

    [Authored]
    public FuiLabel OwnedLabel = null!;

    [Authored(Optional = true)]
    public FuiLabel? CaptionLabel;

    [Authored]
    public bool countIsOwned = true;

    /// <summary>The plate's background, which widens with its words where <see cref="MostWidening"/> lets it.</summary>
    [Authored(Optional = true)]
    public SceneObject? Pill;

    /// <summary>How much wider than built the plate may grow, so that its word keeps its size beside the count; 0 for not at all.</summary>
    [Authored]
    public float MostWidening;

    [NotCopied]
    public readonly Prop<string?> OwnedText = new();

    // Where the two texts stand as built, their rooms and the plate's width, which every centring starts from.
    private float? captionX;
    private float? countX;
    private float? captionRoom;
    private float? countRoom;
    private float? pillWidth;

    /// <summary>The count last given to <see cref="Init"/>.</summary>
    public int VALUE { get; private set; }

    public static OwnedPanel Create(Transform? parent = null, Vector3? localPosition = null) =>
        TypedTemplateFactory<OwnedPanel>.Create(TemplatePath, parent, localPosition);

    /// <summary>Lets a plate that may widen grow up to this width, where it stands in more room than its template gives it.</summary>
    public void WidensUpTo(float width)
    {
        if (Pill is null || MostWidening <= 0f)
            return;
        pillWidth ??= Pill.Transform.LocalScale.X;
        MostWidening = MathF.Max(MostWidening, width - pillWidth.Value);
        centreWords();
    }

    /// <summary>Names what the count counts, by its text key.</summary>
    public void SetCaption(string key)
    {
        CaptionLabel?.Text.SetValue(L.LT(key));
        centreWords();
    }

    public void Init(int owned)
    {
        VALUE = owned;
        OwnedText.SetValue(owned.ToString(CultureInfo.CurrentCulture));
    }

    protected override void OnCreate()
    {
        bind(OwnedText, ownedTextChanged, skipRaised: true);
        bind(Visible, visible);
    }

    private void ownedTextChanged(string? text)
    {
        if (GetComponent<UIPressTooltip>() is { } tooltip)
            tooltip.TooltipString = countIsOwned ? ownedTooltipString : tradeableTooltipString;
        OwnedLabel.Text.SetValue(text);
        centreWords();
    }

    /// <summary>
    /// The caption hangs from the right of its room and the count from the left of its own, which keeps room for more digits than
    /// most counts have. The two share their rooms: a count lends the caption what its digits leave empty, so that a long word keeps
    /// its size beside a short count, and digits wider than their room take what a short word leaves empty, so that four of them keep
    /// their size beside it. Where both are still too wide, a plate that may widen grows on both sides by what they lack, as far as it
    /// may; then the word comes first, and the digits give way down to their smallest, at which they are never cut. Both move so that
    /// the words stand in the plate's middle.
    /// </summary>
    private void centreWords()
    {
        if (CaptionLabel is not { TextArea: { } caption } || OwnedLabel.TextArea is not { } count)
            return;

        captionX ??= caption.Transform.LocalPosition.X;
        countX ??= count.Transform.LocalPosition.X;
        captionRoom ??= caption.MaxWidth;
        countRoom ??= count.MaxWidth;
        var word = MathF.Ceiling(caption.GetTextSizeWithin(caption.Text, 0f).X);
        var digits = MathF.Ceiling(count.GetTextSizeWithin(count.Text, 0f).X);
        var widening = widen(word + digits - captionRoom.Value - countRoom.Value);
        var room = captionRoom.Value + countRoom.Value + widening;
        // The digits' smallest width is that of one line, measured without the room that an earlier count left them.
        count.MaxWidth = 0f;
        var fewestForDigits =
            digits <= countRoom.Value ? digits : MathF.Ceiling(count.GetTextSize(count.Text, count.MinimumCharacterSize).X);
        caption.MaxWidth = room - fewestForDigits;
        var shownWord = MathF.Min(word, caption.MaxWidth);
        count.MaxWidth = room - shownWord;
        var shownDigits = MathF.Min(digits, count.MaxWidth);
        // The row widens by as much on either side, so its middle stays where it was built.
        var shift = (room - shownWord - shownDigits) / 2f - widening / 2f - (captionRoom.Value - shownWord);
        caption.Transform.LocalPosition = caption.Transform.LocalPosition.WithX(captionX.Value + shift);
        count.Transform.LocalPosition = count.Transform.LocalPosition.WithX(countX.Value + shift);
    }

    /// <summary>How much the plate widens for its words to keep their size, which the plate's background follows.</summary>
    private float widen(float lacking)
    {
        if (Pill is null || MostWidening <= 0f)
            return 0f;
        pillWidth ??= Pill.Transform.LocalScale.X;
        var widening = Math.Clamp(lacking, 0f, MostWidening);
        Pill.Transform.LocalScale = Pill.Transform.LocalScale.WithX(pillWidth.Value + widening);
        return widening;
    }

    private void visible(bool shown)
    {
        OwnedLabel.Visible.SetValue(shown);
        Background?.Visible.SetValue(shown);
    }
}
