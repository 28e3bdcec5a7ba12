namespace jux.theme;

/// <summary>The pieces that a <see cref="MenuControllerBehaviour"/> drives.</summary>
public static class MenuBuilders
{
    private const float DropDistance = 12f;
    private const string Sheet = "Sheet";

    extension(Ui)
    {
        /// <summary>The template of a sub menu, which hangs from the middle of its top edge.</summary>
        public static SceneObject SubMenu(float itemWidth, float itemHeight, int slots)
        {
            var pitch = itemHeight + Space.Tiny;
            var anchors = Enumerable
                .Range(0, slots)
                .Select(slot => new SceneObject("Slot").At(0f, -Space.Small - itemHeight / 2f - slot * pitch))
                .ToList();
            var frame = Ui.Sprite(Sprites.Tooltip, itemWidth + Space.Medium, 1f)
                .Set<Widget>(sprite => sprite.Pivot = Pivot.Top)
                .With(new BoxCollider { Center = Vector3.Down / 2f, Size = Vector2.One });
            var open = new AnimationClip("Open")
                .Fade(Sheet, (0f, 0f), (Motion.Feedback, 1f))
                .MoveY(Sheet, (0f, DropDistance), (Motion.Feedback, 0f));
            var close = new AnimationClip("Close")
                .Fade(Sheet, (0f, 1f), (Motion.Feedback, 0f))
                .EventAtEnd(nameof(GlobalNavSubMenuLayoutManager.EventHideFinished));

            return new SceneObject("SubMenu", new SceneObject(Sheet, [frame, .. anchors]).With(new Panel { Alpha = 0f }))
                .With(
                    new Animator(
                        new AnimatorController()
                            .State(open)
                            .To(close.Name, When.False(GlobalNavSubMenuLayoutManager.ShownParameter))
                            .State(close)
                    ),
                    new GlobalNavSubMenuLayoutManager
                    {
                        Frame = frame.Transform,
                        NavSubmenuItemAnchors = anchors,
                        FramePadding = itemHeight + Space.Medium,
                        ItemHeightWithPadding = pitch,
                    }
                )
                .OnLayer(Ui.Layer);
        }

        /// <summary>
        /// Closes the open sub menu of the controller above it on a click or on Escape. Build it after the page and before the bar, under
        /// the controller's object, centred on the screen.
        /// </summary>
        public static SceneObject MenuShield(MenuControllerBehaviour controller) =>
            Ui.Sprite(Sprites.Solid, 1f, 1f, Palette.Scrim.WithAlpha(0.25f))
                .Named("MenuShield")
                .With(new BoxCollider(), new WidgetStretch(), new CloseLandingPageMenu())
                .OnKey(Key.Escape)
                .As(out controller.ClickShield);
    }
}
