/*
 * Builds the item zoom's template as one object tree and wires its view component to the parts.
 * The item is instantiated under a child object; arrows, marks, an open button and a close button
 * are laid out around it. The view is created first because both arrows and the open button's
 * behaviour hold a reference to it. Its own fields are filled once the parts exist, and it is
 * attached to the dialog last.
 */
namespace jux.cards.zoom;

/// <summary>The item zoom: the large item view between two arrows that step round the list.</summary>
public static class UnivZoomTemplates
{
    public const string Dialog = "cards/zoom/ItemZoom";

    [Template(Dialog)]
    private static SceneObject dialog()
    {
        var view = new UnivZoomDialog();
        var item = new SceneObject("Item").With(
            new TriggeredInstantiator { Template = Templates.Load(LargeUnivItemRenderer.TemplatePath) }
        );
        var size = LargeItemTemplates.Size;
        var previous = Ui.IconButton(Icons.Left, ControlSize.Height)
            .Named("PreviousItem")
            .With(out UnivZoomScrollButtonBehaviour stepBack, new UnivZoomScrollButtonBehaviour { Zoomer = view, ScrollDirection = -1 })
            .OnClick(stepBack.OnScrollClicked);
        var next = Ui.IconButton(Icons.Right, ControlSize.Height)
            .Named("NextItem")
            .With(out UnivZoomScrollButtonBehaviour stepOn, new UnivZoomScrollButtonBehaviour { Zoomer = view, ScrollDirection = 1 })
            .OnClick(stepOn.OnScrollClicked);
        // Leaves, on each side of the item, room for one arrow and a large space. Each arrow's
        // centre then lies half a control height inside the edge, so the arrows end flush with the
        // row and stay clear of the item.
        var width = size.X + 2f * (ControlSize.Height + Space.Large);
        var steps = Ui.Box(
            "Steps",
            width,
            ControlSize.Height,
            previous.At(-width / 2f + ControlSize.Height / 2f, 0f),
            next.At(width / 2f - ControlSize.Height / 2f, 0f)
        );
        var heart = Ui.Icon(Icons.HeartFilled, ControlSize.SmallIcon, Palette.Danger).Named("Wanted").Get(out SpriteWidget heartSprite);
        // Beside the wanted mark, a mark for an item the player can trade; its sign is small, but the pointer finds the mark, and
        // its tooltip, over the whole area of the smallest control.
        var tradable = Ui.Box(
                "Tradable",
                ControlSize.Smallest,
                ControlSize.Smallest,
                Ui.Icon(Icons.Trade, ControlSize.SmallIcon, Palette.Brass)
            )
            .Solid()
            .WithTooltip(TradeTexts.Tradable)
            .At(ControlSize.SmallIcon + Space.Small, 0f, 0f);
        // The heart's sprite and the tradable box each go both to a state component here and to
        // the view below, so replacing either means changing both places.
        var tags = new SceneObject("Tags", heart, tradable)
            .With(out SubscriptionProvider tagProvider, new SubscriptionProvider())
            .With(new SetWantedIconState { icon = heartSprite }, new SetStateBasedOnTradable { dependentObjects = [tradable] });
        // Starts inactive and is handed to the view as its action button, so it stays hidden until
        // something activates it.
        var open = Ui.PrimaryButton(LargeItemTemplates.OpenPackKey)
            .Named("Open")
            .With(new UnivZoomActionButtonBehaviour { Zoomer = view })
            .Inactive();
        var close = Ui.Button(CommonTexts.Close).Named("Close").OnKey(Key.Escape);
        (view.actionButton, view.closeButtonDelegate) = (open, close.GetComponent<ButtonBase>()!);
        (view.wantedMark, view.tradableMark) = (heartSprite, tradable);
        var footer = Ui.Spread(width, Ui.Gap(ControlSize.Height), Ui.Row(Space.Medium, open, close));
        (view.itemRendererInstantiator, view.scrollButtonsAnchor, view.tagPanel) = (
            item.GetComponent<TriggeredInstantiator>()!,
            steps.Transform,
            tagProvider
        );
        var room = Ui.Box("ItemRoom", width, size.Y, item, steps, tags.At(-size.X / 2f, -size.Y / 2f + Space.Huge, -4f));
        return Ui.Dialog("ItemZoom", width + 2f * Space.Huge, Ui.Column(Space.Medium, room, footer)).With(view).OnLayer(Ui.Layer);
    }
}
