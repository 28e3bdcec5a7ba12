using System.Globalization;

namespace jux.cards.items;

/// <summary>How many copies of an item the player owns, or may trade, on a small plate beside the item.</summary>
public sealed class OwnedPanel : FuiControl
{
    public const string TemplatePath = "cards/panels/Owned";
    public const string ownedTooltipString = "cards.owned.tooltip";
    public const string tradeableTooltipString = "cards.tradeable.tooltip";

    [Authored(Optional = true)]
    public FuiSprite? Background;

    [Authored]
    public FuiLabel OwnedLabel = null!;

    [Authored]
    public bool countIsOwned = true;

    [NotCopied]
    public readonly Prop<string?> OwnedText = new();

    /// <summary>The count last given to <see cref="Init"/>.</summary>
    public int VALUE { get; private set; }

    public static OwnedPanel Create(Transform? parent = null, Vector3? localPosition = null) =>
        TypedTemplateFactory<OwnedPanel>.Create(TemplatePath, parent, localPosition);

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
    }

    private void visible(bool shown)
    {
        OwnedLabel.Visible.SetValue(shown);
        Background?.Visible.SetValue(shown);
    }
}
