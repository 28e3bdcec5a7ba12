using jux.playmat;
using Quib.Content;
using Quib.Content.Cards;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.BoardClearanceSteps;
using static Quib.Journeys.Playmat.MatchSteps;
using Target = Quib.Journeys.Harness.Target;

namespace Quib.Journeys.Match;

/// <summary>
/// The menus of the creatures whose attacks and abilities explain themselves at the greatest length write every text at the menu's
/// own size, in either language, at the smallest window: a long text takes a button that has room for it, and Retreat still stands
/// above the hand.
/// </summary>
public sealed class LongAbilityTextJourneys
{
    /// <remarks>
    /// The four creatures of the longest texts at the smallest window, in either language, and at the window of the design's own shape,
    /// whose menu has the least room between the opponent's Active and the hand, the Russian menus of a long text beside another; and
    /// the menus of an ability, whose kind tab stands over the first button's top edge, at the design's shape and the largest window.
    /// </remarks>
    [Theory]
    [InlineData("Ponderfrog", "en_US", 1024, 768)]
    [InlineData("Ponderfrog", "ru_RU", 1024, 768)]
    [InlineData("Omenowl BROLM", "en_US", 1024, 768)]
    [InlineData("Omenowl BROLM", "ru_RU", 1024, 768)]
    [InlineData("Hoardkeeper", "en_US", 1024, 768)]
    [InlineData("Hoardkeeper", "ru_RU", 1024, 768)]
    [InlineData("Wonderkit", "en_US", 1024, 768)]
    [InlineData("Wonderkit", "ru_RU", 1024, 768)]
    [InlineData("Ponderfrog", "ru_RU", 1280, 720)]
    [InlineData("Omenowl BROLM", "ru_RU", 1280, 720)]
    [InlineData("Musemoth", "ru_RU", 1280, 720)]
    [InlineData("Mullfrog", "ru_RU", 1280, 720)]
    [InlineData("Gloamreaver", "ru_RU", 1280, 720)]
    [InlineData("Fathomeel IZ", "ru_RU", 1280, 720)]
    [InlineData("Ponderfrog", "en_US", 1280, 720)]
    [InlineData("Hoardkeeper", "en_US", 1280, 720)]
    [InlineData("Ponderfrog", "en_US", 1920, 1080)]
    [InlineData("Ponderfrog", "ru_RU", 1920, 1080)]
    [InlineData("Omenowl BROLM", "ru_RU", 1920, 1080)]
    [InlineData("Hoardkeeper", "ru_RU", 1920, 1080)]
    public void A_menu_of_long_texts_writes_each_at_its_own_size(string name, string locale, int width, int height) =>
        Journey.Play(
            player =>
            {
                var card = Catalog.Load().Cards.OfType<CreatureCard>().First(card => card.Name == name);
                var (_, entities, provider) = player.OpenBoardWithAttacks(card, inRussian: locale == "ru_RU");
                var active = ChoiceSteps.Active(entities);
                ScriptedBoard.AttachEnergies(entities, active, 5);
                ChoiceSteps.AttackTurn(entities, abilities: true).Offer();
                player.Wait(0.5f);
                player.Click(Target.With<ClickableObject>(clickable => clickable.Model == active));
                player.WaitUntil(() => provider.abilitySelectArea.DisplayedEntity == active.Composition);
                var used = card.Abilities.Where(ability => ability.Kind is AbilityKind.Attack or AbilityKind.Ability or AbilityKind.Power);
                foreach (var ability in used)
                    player.WaitUntilShown(ChoiceSteps.AsShown(card, ability));
                player.Wait(1f);

                var buttons = World.FindComponents<AbilityButtonRenderer>().Where(button => button.SceneObject.ActiveInHierarchy).ToList();
                Assert.Equal(used.Count(), buttons.Count);
                foreach (var button in buttons)
                {
                    var text = button.gameText;
                    Assert.False(
                        text.GetTextWillOverflow(text.Text),
                        $"The text of {button.title.Text}, {text.Text?.Length} characters, "
                            + $"is drawn smaller than the menu's size: {text.Text}"
                    );
                }
                var retreat = Shown(World.FindComponents<RetreatButtonRenderer>().Single().Transform);
                // The face of each button, and the tab that names an ability's kind over the top edge of its button.
                var menu = buttons
                    .Select(button => (Name: $"the button of {button.title.Text}", Box: Shown(button.buttonUp.Transform)))
                    .Concat(
                        buttons
                            .Where(button => button.abilityFrame.ActiveInHierarchy)
                            .Select(button => (Name: $"the kind tab of {button.title.Text}", Box: Shown(button.abilityFrame.Transform)))
                    )
                    .ToList();
                var clear = entities
                    .Player1Zones.Hand!.Children.Select(held => (Name: $"the hand's card {held.EntityID}", Box: Box(held)))
                    .Append(("the opponent's Active", Box(entities.Player2Zones.ActiveVexling!.Children[0])))
                    .ToList();
                foreach (var (piece, box) in menu.Append(("the retreat button", retreat)))
                foreach (var (other, covered) in clear)
                    Assert.False(box.Overlaps(covered), $"{piece} {box} lies over {other} {covered}");
                foreach (var (piece, box) in menu)
                    Assert.False(box.Overlaps(retreat), $"{piece} {box} lies over the retreat button {retreat}");
                player.Screenshot($"long-texts-{Slug(name)}-{locale}-{width}x{height}");
            },
            (MatchScreens with { TextsAtTheirOwnSize = true }).Sized(width, height) with
            {
                Variant = $"{Slug(name)}-{locale}-{width}x{height}",
            }
        );

    private static string Slug(string name) => name.Replace(' ', '-').ToLowerInvariant();

    private static Rect Box(EntityComponent card) => CardFrames.BoxOnScreen(card.EntityID);
}
