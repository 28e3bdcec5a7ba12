using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Match.SequenceSteps;
using static Quib.Journeys.Playmat.MatchSteps;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Match;

/// <summary>
/// An active creature that a condition turns keeps its marks where the player reads them on an upright one: the condition's mark stands
/// clear of the damage counter, the energy pips line up along the card's near or far edge as the board shows it, upright and in a
/// row, and a tool stays at the card's corner, as they do on an upright card.
/// </summary>
public sealed class TurnedCardMarkJourneys
{
    private const int Damage = 60;

    /// <summary>As many energies as make a full row of pips, each a pip of its own.</summary>
    private static readonly int[] fullRow = [3, 2];

    /// <summary>How far, in pixels, the middles of the pips of one row may stand apart up and down.</summary>
    private const float RowTolerance = 2f;

    /// <summary>How far, in pixels, the tool may stand from where it stood at its card's corner before the card turned.</summary>
    private const float ToolTolerance = 4f;

    [Theory]
    [InlineData(SpecialConditions.Asleep, true, 1024, 768)]
    [InlineData(SpecialConditions.Asleep, false, 1024, 768)]
    [InlineData(SpecialConditions.Paralyzed, true, 1024, 768)]
    [InlineData(SpecialConditions.Paralyzed, false, 1024, 768)]
    [InlineData(SpecialConditions.Confused, true, 1024, 768)]
    [InlineData(SpecialConditions.Confused, false, 1024, 768)]
    [InlineData(SpecialConditions.Asleep, false, 1920, 1080)]
    [InlineData(SpecialConditions.Paralyzed, true, 1920, 1080)]
    public void A_turned_active_creature_shows_its_condition_clear_of_its_damage_and_its_energy_and_tool_where_an_upright_card_has_them(
        SpecialConditions condition,
        bool own,
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var zones = own ? board.Entities.Player1Zones : board.Entities.Player2Zones;
                var active = zones.ActiveVexling!.Children[0];
                var energy = ScriptedBoard.AttachLikeEnergies(board.Entities, active, fullRow);
                var tool = ScriptedBoard.AttachTool(board.Entities, active);
                player.Wait(0.5f);
                var uprightTool = offsetFromTheNearestCorner(tool, active);
                var hp = active.Composition!.TryGetOne<HitPointsLookup>()!.Max;
                var turned = PlaySequence(
                    SequenceNames.AddSpecialCondition,
                    new EntityIDDataEffectCommand(
                        new EntityIDDataEffect { Key = SequenceDataKeys.ConditionTarget, Value = active.EntityID }
                    ),
                    new PlaymatAttributeModifiedCommand(
                        new AttributeModified { EntityID = active.EntityID, Attribute = A.HitPoints.Factory(hp - Damage, hp, null) }
                    ),
                    new PlaymatAttributeModifiedCommand(
                        new AttributeModified { EntityID = active.EntityID, Attribute = A.SpecialConditions.Factory([condition]) }
                    )
                );
                player.WaitUntil(() => turned.Completed, 20f);
                player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 10f);
                var hint = L.LT(HintTitleOf(condition));
                player.WaitForText(hint);
                player.Click(L.LT(CommonTexts.Ok));
                player.WaitUntilGone(hint);
                player.Wait(0.5f);
                player.Screenshot($"turned-{condition.ToString().ToLowerInvariant()}-{(own ? "mine" : "theirs")}");

                var counter = damageCounterOnScreen(active);
                var mark = markOnScreen(condition);
                // The damage reads level, as the pips stand upright, however the card lies.
                var (left, right) = damageLineOnScreen(active);
                Assert.True(
                    right.X - left.X > LevelReading * MathF.Abs(right.Y - left.Y),
                    $"the damage number reads from {left} to {right} on the turned card"
                );
                Assert.True(
                    CardFrames.Gap(counter, mark) > 0f,
                    $"the {condition} mark {mark} stands clear of the damage counter {counter}"
                );

                var card = CardFrames.BoxOnScreen(active.EntityID);
                var pips = energy.Select(pip => CardFrames.EnergyDiscOnScreen(pip.EntityID)).OrderBy(pip => pip.Center.X).ToList();
                Assert.All(
                    pips,
                    pip =>
                    {
                        Assert.InRange(pip.Center.X, card.XMin, card.XMax);
                        // The player's own card hangs them under its lower edge, the opponent's over its far one, as upright.
                        var edge = own ? card.YMin : card.YMax;
                        Assert.InRange(pip.Center.Y, edge - pip.Height, edge + pip.Height);
                        // An upright pip is as wide as it is tall; one turned a quarter over a tilted board is not.
                        Assert.InRange(pip.Width / pip.Height, 0.9f, 1.25f);
                    }
                );
                Assert.InRange(pips.Max(pip => pip.Center.Y) - pips.Min(pip => pip.Center.Y), 0f, RowTolerance);
                // The tool keeps its place at the corner of the card that it hangs beside when upright.
                var turnedTool = offsetFromTheNearestCorner(tool, active);
                Assert.True(
                    Vector2.Distance(uprightTool, turnedTool) <= ToolTolerance,
                    $"the tool stands {turnedTool} from the corner of the turned card, {uprightTool} from the upright one's"
                );
                Assert.All(
                    pips,
                    pip =>
                    {
                        Assert.True(CardFrames.Gap(pip, mark) > 0f, $"the mark {mark} stands clear of the pip {pip}");
                        Assert.True(CardFrames.Gap(pip, counter) > 0f, $"the pip {pip} leaves the damage counter {counter} in sight");
                    }
                );
            },
            MatchScreensAt(width, height) with
            {
                Variant = $"{condition}-{(own ? "mine" : "theirs")}-{width}x{height}",
            }
        );

    /// <summary>Where on the screen the tool's pip stands from the corner of its card's box that is nearest to it.</summary>
    private static Vector2 offsetFromTheNearestCorner(EntityComponent tool, EntityComponent card)
    {
        var box = CardFrames.BoxOnScreen(card.EntityID);
        var at = CardFrames.CentreOnScreen(CardFrames.Drawn(tool.EntityID)!);
        Vector2[] corners = [new(box.XMin, box.YMin), new(box.XMax, box.YMin), new(box.XMin, box.YMax), new(box.XMax, box.YMax)];
        return at - corners.MinBy(corner => Vector2.Distance(corner, at));
    }

    private static string HintTitleOf(SpecialConditions condition) =>
        condition switch
        {
            SpecialConditions.Asleep => ConditionKeys.AsleepHintTitle,
            SpecialConditions.Paralyzed => ConditionKeys.ParalyzedHintTitle,
            _ => ConditionKeys.ConfusedHintTitle,
        };

    /// <summary>A line of text reads level when it runs at least this many times further across the screen than up or down it.</summary>
    private const float LevelReading = 5f;

    /// <summary>Where the damage number's line begins and ends on the screen, along the way its words run.</summary>
    private static (Vector2 Left, Vector2 Right) damageLineOnScreen(EntityComponent card)
    {
        var label = CardFrames.Drawn(card.EntityID)!.SceneObject.GetComponentInChildren<DamageRenderer>()!.label.Transform;
        var camera = CardFrames.BoardCamera(label.SceneObject);
        var along = label.Right * (BoardPrint.CardWidth / 4f);
        return (camera.WorldToScreenPoint(label.Position - along), camera.WorldToScreenPoint(label.Position + along));
    }

    private static Rect damageCounterOnScreen(EntityComponent card) =>
        CardFrames.WidgetOnScreen(
            CardFrames
                .Drawn(card.EntityID)!
                .SceneObject.GetComponentInChildren<DamageRenderer>()!
                .SceneObject.GetComponentsInChildren<SpriteWidget>()
                .First(sprite => sprite.SceneObject.Name == "Rim")
        );

    private static Rect markOnScreen(SpecialConditions condition)
    {
        var effects = World.FindComponent<SpecialConditionEffectRequester>()!.SceneObject.Children;
        var effect = Assert.Single(effects, effect => effect.Name == $"{condition}Effect");
        return CardFrames.WidgetOnScreen(effect.FindChild("Mark/Picture")!.GetComponentInChildren<Widget>()!);
    }
}
