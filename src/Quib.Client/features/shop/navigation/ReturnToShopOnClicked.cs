namespace jux.shop;

/// <summary>
/// The collection's button back to the shop, shown once a pack's marquee has led there; the shop opens with that pack chosen.
/// </summary>
public sealed class ReturnToShopOnClicked : Behaviour
{
    [Authored]
    public ButtonBase button = null!;

    [Authored]
    public SceneObject objectActiveRoot = null!;

    public SetMarqueeData? Model { get; private set; }

    public void ShopPackModel(SetMarqueeData? marquee)
    {
        if (marquee is null)
            return;

        Model = marquee;
        objectActiveRoot.SetActive(true);
        button.Clicked.RemoveListener(returnToShop);
        button.Clicked.AddListener(returnToShop);
    }

    protected override void OnCreate() => objectActiveRoot.SetActive(false);

    protected override void OnDestroyed() => button.Clicked.RemoveListener(returnToShop);

    private void returnToShop()
    {
        if (Model is { } marquee)
            new ChangeSceneCommand(SceneNames.Shop).Then(new SelectShopPackCommand(marquee)).Execute();
    }
}
