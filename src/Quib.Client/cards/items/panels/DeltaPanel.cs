using System.Globalization;

namespace jux.cards.items;

/// <summary>How many of an item a trade gains or loses, on a plate coloured by the direction.</summary>
public sealed class DeltaPanel : FuiControl
{
    public const string TemplatePath = "cards/panels/Delta";

    /// <summary>The plate at the right edge of a small tile, which widens to the left only.</summary>
    public const string SmallTemplatePath = "cards/panels/Delta/Small";
    public const string GainSprite = Sprites.Pill;
    public const string LossSprite = Sprites.Rounded;
    public const string GainSign = "+";
    public const string LossSign = "−";

    /// <summary>The sign, then the magnitude without its own sign.</summary>
    public const string DeltaFormat = "{0}{1}";

    // How far the words keep from the rounding of the plate's ends.
    private const float Clearance = 1f;

    public enum RenderTypes
    {
        Gain = 0,
        Loss = 1,
    }

    [Authored]
    public FuiSprite Background = null!;

    [Authored]
    public FuiLabel DeltaLabel = null!;

    /// <summary>Whether a plate too narrow for its words keeps its right end and widens to the left, rather than on both sides.</summary>
    [Authored]
    public bool WidensLeftwards;

    [NotCopied]
    public readonly Prop<RenderTypes> RenderType = new(RenderTypes.Gain);

    [NotCopied]
    public readonly Prop<int> DeltaMagnitude = new(0);

    // The plate's width and middle as built, which every fitting starts from.
    private float? builtWidth;
    private float? builtMiddle;

    public static DeltaPanel Create(Transform? parent, Vector3? localPosition = null) =>
        TypedTemplateFactory<DeltaPanel>.Create(TemplatePath, parent, localPosition);

    public void Init(int delta) => DeltaMagnitude.SetValue(delta);

    protected override void OnCreate()
    {
        bind(Visible, shown => (DeltaLabel.Active, Background.Active) = (shown, shown));
        bind(RenderType, renderTypeChanged);
        bind(DeltaMagnitude, magnitudeChanged);
    }

    private void renderTypeChanged(RenderTypes type)
    {
        var loss = type == RenderTypes.Loss;
        Background.SpriteName.SetValue(loss ? LossSprite : GainSprite);
        Background.BackgroundColor.SetValue(loss ? Palette.Danger : Palette.Success);
    }

    // The sign is taken when the magnitude changes: a later change of direction alone keeps the sign that is shown.
    private void magnitudeChanged(int delta)
    {
        DeltaLabel.Text.SetValue(
            string.Format(
                CultureInfo.CurrentCulture,
                DeltaFormat,
                RenderType.Value == RenderTypes.Gain ? GainSign : LossSign,
                Math.Abs(delta)
            )
        );
        fitPlate();
    }

    /// <summary>
    /// Widens the plate where its words would reach into the rounding of its ends, so that a sign and as many digits as a prize has
    /// stand whole inside it, a little clear of the rounding; a plate wide enough for them keeps the width that it was built with.
    /// </summary>
    private void fitPlate()
    {
        if (DeltaLabel.TextArea is not { } words)
            return;

        var plate = Background.Transform;
        builtWidth ??= plate.LocalScale.X;
        builtMiddle ??= plate.LocalPosition.X;
        var size = words.GetTextSizeWithin(words.Text, 0f);
        // An end is a half disc as tall as the plate: the words' top and bottom corners meet it so far in from its tip.
        var radius = plate.LocalScale.Y / 2f;
        var reach = MathF.Min(size.Y / 2f, radius);
        var end = radius - MathF.Sqrt(radius * radius - reach * reach) + Clearance;
        var width = MathF.Max(builtWidth.Value, MathF.Ceiling(size.X + 2f * end));
        var middle = WidensLeftwards ? builtMiddle.Value + (builtWidth.Value - width) / 2f : builtMiddle.Value;
        plate.LocalScale = plate.LocalScale.WithX(width);
        plate.LocalPosition = plate.LocalPosition.WithX(middle);
        words.MaxWidth = width - 2f * end;
        words.Transform.LocalPosition = words.Transform.LocalPosition.WithX(middle);
    }
}
