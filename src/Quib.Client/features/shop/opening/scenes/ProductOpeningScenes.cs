using jux.code.jux.gameModules.collection.treasureBox;

namespace jux.shop;

/// <summary>The opening provider that a screen holding products carries: the sequences' templates and the shield behind them.</summary>
public static class ProductOpeningScenes
{
    /// <summary>In front of the page and its bar, behind the popups, so that a card can be zoomed over a sequence.</summary>
    private const float Depth = ScreenDepth.Popups / 2f;

    /// <summary>Just behind the sequences, and in front of everything of the page.</summary>
    private const float ShieldDepth = PackOpeningTemplates.FrontDepth + 10f;

    /// <summary>Darkens and holds the page behind a sequence.</summary>
    private static SceneObject shieldTemplate() =>
        new SceneObject(
            "OpeningShield",
            Ui.Sprite(Sprites.Solid, PackOpeningTemplates.Cover.X, PackOpeningTemplates.Cover.Y, Palette.Scrim.WithAlpha(1f))
                .With(new BoxCollider())
        )
            .With(out Panel panel)
            .With(new ModalShieldTransition { Panel = panel, Duration = Motion.Transition })
            .OnLayer(Ui.Layer);

    public static SceneObject Provider()
    {
        static TriggeredInstantiator instantiator(SceneObject template) => new() { Template = template };
        // In the order of the sequence kinds, which index them.
        var sequences = new SceneObject("Sequences")
            .At(0f, 0f, PackOpeningTemplates.FrontDepth)
            .With(instantiator(Templates.Load(PackOpeningTemplates.Sequence)!))
            .With(instantiator(Templates.Load(TreasureBoxTemplates.Sequence)!));
        var shield = new SceneObject("Shield").At(0f, 0f, ShieldDepth).With(instantiator(Templates.Of(shieldTemplate)));
        return new SceneObject("ProductOpening", shield, sequences)
            .Tagged(Finder.TAG)
            .At(0f, 0f, Depth)
            .With(
                new ProductOpeningProvider
                {
                    sequenceInstantiators = [.. sequences.GetComponents<TriggeredInstantiator>()],
                    shieldInstantiator = shield.RequireComponent<TriggeredInstantiator>(),
                }
            );
    }
}
