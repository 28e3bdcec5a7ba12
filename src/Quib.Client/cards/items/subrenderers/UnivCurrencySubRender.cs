/*
 * Picks a picture for a currency and shows it on one of two widgets, the sprite or the optional
 * texture. Each data value that is not null starts a routine, which may wait for the currency and
 * then calls applyIcon. The data and the currency arrive separately, and the icon depends on the
 * currency alone. SetCurrency only stores its value, so a change made after the icon is drawn
 * shows when the next data arrives.
 */
namespace jux.cards.items;

/// <summary>
/// The picture of an amount of currency. The currency may be told a moment after the data, so the first data waits up to a second for it;
/// a currency still unknown then is drawn as tickets.
/// </summary>
public sealed class UnivCurrencySubRender : UnivSubRender<UnivSubRenderData>, ISizedUnivSubRender<UnivCurrencySubRender>
{
    public const string Kind = "Currency";
    public const float DATA_SET_WAIT_TIME = 1.0f;
    public const string TicketSprite = Icons.Ticket + Icons.LargeSuffix;

    public enum CurrencyTypes
    {
        NONE = 0,
        EventTickets = 1,
        VirtualCurrency = 2,
        RealCurrency = 3,
    }

    [Authored]
    public SpriteWidget Image = null!;

    [Authored(Optional = true)]
    public TextureWidget? Optional_TextureImage;

    /// <summary>
    /// Turns true when a routine gets past its wait, whether the currency came or time ran out, and
    /// is not reset here. Later data therefore skips the wait and is drawn at once, even if the
    /// currency is still NONE.
    /// </summary>
    private bool currencyChecked;

    public CurrencyTypes currency { get; private set; }

    public static UnivCurrencySubRender CreateSmall(Transform? parent, Vector3? localPosition = null) =>
        create<UnivCurrencySubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Small), parent, localPosition);

    public static UnivCurrencySubRender CreateMedium(Transform? parent, Vector3? localPosition = null) =>
        create<UnivCurrencySubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Medium), parent, localPosition);

    public static UnivCurrencySubRender CreateLarge(Transform? parent, Vector3? localPosition = null) =>
        create<UnivCurrencySubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Large), parent, localPosition);

    public void Init(ArchetypeComponent archetype) =>
        RenderData.SetValue(new UnivSubRenderData((Guid)archetype.ArchetypeID, UnivSubRenderStyle.Default));

    /// <summary>The currency is stored after the data, so the first check still sees the one before.</summary>
    public void Init(ArchetypeComponent archetype, UnivSubRenderStyle style, CurrencyTypes given)
    {
        RenderData.SetValue(new UnivSubRenderData((Guid)archetype.ArchetypeID, style));
        currency = given;
    }

    public void SetCurrency(CurrencyTypes given) => currency = given;

    protected override void handleDataChanged(UnivSubRenderData? data)
    {
        if (data is not null)
            StartRoutine(waitForCurrency());
    }

    private IEnumerator waitForCurrency()
    {
        if (!currencyChecked)
        {
            var elapsed = 0f;
            while (currency == CurrencyTypes.NONE)
            {
                elapsed += Clock.DeltaTime;
                // The test is strictly greater and comes after the frame's time is added. With
                // frames of 0.25 s, the fourth pass reaches 1.0 and still waits, and the fifth, at
                // 1.25, leaves the loop.
                if (elapsed > DATA_SET_WAIT_TIME)
                    break;
                yield return null;
            }
            currencyChecked = true;
        }
        applyIcon();
    }

    private void applyIcon()
    {
        Optional_TextureImage?.SceneObject.SetActive(false);
        // NONE and EventTickets both give null and so end at the ticket sprite. Real and virtual
        // currency end there too when the optional texture widget is absent.
        var picture = currency switch
        {
            CurrencyTypes.RealCurrency => ArtNames.RealCurrency,
            CurrencyTypes.VirtualCurrency => ArtNames.VirtualCurrency,
            _ => null,
        };
        if (picture is null || Optional_TextureImage is null)
        {
            Image.SceneObject.SetActive(true);
            Image.SpriteName = TicketSprite;
            return;
        }
        Image.SceneObject.SetActive(false);
        Optional_TextureImage.SceneObject.SetActive(true);
        Optional_TextureImage.Texture = Resources.Load<Texture>(picture);
    }
}
