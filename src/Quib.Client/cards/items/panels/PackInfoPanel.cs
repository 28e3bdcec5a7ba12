/*
 * Shows a pack's card count on a plate built from one of three templates. A caller makes the plate
 * with Create and passes the count to Init, which only writes NumberInPack. The binding on that
 * property fills the number label and decides Visible, and the binding on Visible then switches
 * the frame and the labels. The captions around the number are set once, in OnStart.
 */
using System.Globalization;

namespace jux.cards.items;

/// <summary>
/// How many cards a pack holds, on a small plate over the pack's picture. A count outside one to nine is not shown: such a product is
/// no pack of cards.
/// </summary>
public sealed class PackInfoPanel : FuiControl
{
    public const string SmallTemplate = "cards/panels/PackInfoSmall";
    public const string MediumTemplate = "cards/panels/PackInfoMedium";
    public const string LargeTemplate = "cards/panels/PackInfoLarge";
    public const string ContentKey = "cards.pack.content";
    public const string ProductInfoKey = "cards.pack.info";

    private const int MostShown = ProductMarkers.MostCardsOnPlate;

    [Authored(Optional = true)]
    public SceneObject? frame;

    [Authored(Optional = true)]
    public FuiTexture? frameTexture;

    [Authored]
    public FuiLabel numberLabel = null!;

    [Authored]
    public FuiLabel contentLabel = null!;

    [Authored]
    public FuiLabel productInfoLabel = null!;

    [NotCopied]
    public readonly Prop<int> NumberInPack = new(0);

    /// <summary>
    /// A size other than Small or Medium gets the large template.
    /// </summary>
    public static PackInfoPanel Create(UnivRenderSize size, Transform? parent, Vector3? localPosition = null) =>
        TypedTemplateFactory<PackInfoPanel>.Create(
            size switch
            {
                UnivRenderSize.Small => SmallTemplate,
                UnivRenderSize.Medium => MediumTemplate,
                _ => LargeTemplate,
            },
            parent,
            localPosition
        );

    public void Init(int num) => NumberInPack.SetValue(num);

    protected override void OnCreate()
    {
        bind(Visible, visible);
        bind(NumberInPack, numberChanged);
    }

    protected override void OnStart()
    {
        base.OnStart();
        contentLabel.Text.SetValue(L.LT(ContentKey));
        productInfoLabel.Text.SetValue(L.LT(ProductInfoKey));
    }

    /// <summary>
    /// A count outside the range leaves the old digits in the label and only hides the plate, so 5
    /// followed by 0 keeps "5" unseen until a valid count overwrites it.
    /// </summary>
    private void numberChanged(int number)
    {
        if (number is >= 1 and <= MostShown)
        {
            numberLabel.Text.SetValue(number.ToString(CultureInfo.CurrentCulture));
            Visible.SetValue(true);
        }
        else
            Visible.SetValue(false);
    }

    /// <summary>
    /// The frame parts are optional in a template, hence the null checks; the three labels are
    /// required.
    /// </summary>
    private void visible(bool shown)
    {
        frame?.SetActive(shown);
        frameTexture?.SceneObject.SetActive(shown);
        numberLabel.Visible.SetValue(shown);
        contentLabel.Visible.SetValue(shown);
        productInfoLabel.Visible.SetValue(shown);
    }
}
