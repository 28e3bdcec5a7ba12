using System.Globalization;

namespace jux.cards.items;

/// <summary>How many of an item a trade gains or loses, on a plate coloured by the direction.</summary>
public sealed class DeltaPanel : FuiControl
{
    public const string TemplatePath = "cards/panels/Delta";
    public const string GainSprite = Sprites.Pill;
    public const string LossSprite = Sprites.Rounded;
    public const string GainSign = "+";
    public const string LossSign = "−";

    /// <summary>The sign, then the magnitude without its own sign.</summary>
    public const string DeltaFormat = "{0}{1}";

    public enum RenderTypes
    {
        Gain = 0,
        Loss = 1,
    }

    [Authored]
    public FuiSprite Background = null!;

    [Authored]
    public FuiLabel DeltaLabel = null!;

    [NotCopied]
    public readonly Prop<RenderTypes> RenderType = new(RenderTypes.Gain);

    [NotCopied]
    public readonly Prop<int> DeltaMagnitude = new(0);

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
    private void magnitudeChanged(int delta) =>
        DeltaLabel.Text.SetValue(
            string.Format(
                CultureInfo.CurrentCulture,
                DeltaFormat,
                RenderType.Value == RenderTypes.Gain ? GainSign : LossSign,
                Math.Abs(delta)
            )
        );
}
