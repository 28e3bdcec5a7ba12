/*
 * Exercises achievement definitions as plain objects, with no fixture behind them: sorting,
 * copying from another instance, the frame colour and the dialog's model. The sorting and copying
 * tests build their objects through one factory, which presets XP, family and type so that a copy
 * can be seen to leave those three alone.
 */
namespace Quib.Client.Tests.features.avatar;

/// <summary>
/// Achievements order by their sort order, take a newer copy's texts only from themselves, and pick their frame by category.
/// </summary>
public sealed class AchievementDefinitionTests
{
    /// <summary>
    /// Passing an id lets two instances stand for the same achievement; without one, each call
    /// draws a fresh Guid and the results count as different achievements.
    /// </summary>
    private static AchievementDefinition Of(int sortOrder, Guid? id = null) =>
        new()
        {
            AchievementID = id ?? Guid.NewGuid(),
            SortOrder = sortOrder,
            XP = 10,
            Family = "Trails",
            Type = AchievementDefinition.AchievementTypes.Tiered,
        };

    [Fact]
    public void The_natural_order_puts_a_lower_sort_order_first_and_compares_with_nothing_else()
    {
        List<AchievementDefinition> achievements = [Of(3), Of(1), Of(2)];
        achievements.Sort();

        Assert.Equal([1, 2, 3], achievements.Select(achievement => achievement.SortOrder));
        // The two operands have different ids and still compare as 0, so the id breaks no ties and
        // List.Sort, which is unstable, may leave equal sort orders either way round.
        Assert.Equal(0, Of(2).CompareTo(Of(2)));
        Assert.Throws<ArgumentException>(() => Of(1).CompareTo("1"));
        // Null is refused like a foreign type, although the usual .NET convention sorts null
        // before any instance.
        Assert.Throws<ArgumentException>(() => Of(1).CompareTo(null));
    }

    [Fact]
    public void A_copy_of_the_same_achievement_gives_its_texts_points_and_category_and_another_achievement_gives_nothing()
    {
        var id = Guid.NewGuid();
        var held = Of(1, id);
        // XP is 99 against the held 10, and family and type are left unset, so copying any of the
        // three would show in the assertion on them.
        var newer = new AchievementDefinition
        {
            AchievementID = id,
            Name = "night_walker",
            SortOrder = 7,
            Points = 25,
            Category = AchievementDefinition.Categories.Versus,
            XP = 99,
        };

        held.copyDataFrom(newer);

        Assert.Equal(
            ("night_walker", 7, 25, AchievementDefinition.Categories.Versus),
            (held.Name, held.SortOrder, held.Points, held.Category)
        );
        Assert.Equal((10, "Trails", AchievementDefinition.AchievementTypes.Tiered), (held.XP, held.Family, held.Type));
        // Of(9) has an id of its own, so the copy is refused; the sort order staying 7 shows that
        // the refusal leaves that field unwritten.
        Assert.Throws<InvalidOperationException>(() => held.copyDataFrom(Of(9)));
        Assert.Equal(7, held.SortOrder);
    }

    [Theory]
    [InlineData(AchievementDefinition.Categories.TrainerChallenge, "yellow")]
    [InlineData(AchievementDefinition.Categories.General, "purple")]
    [InlineData(AchievementDefinition.Categories.Versus, "green")]
    [InlineData(AchievementDefinition.Categories.Tournament, "blue")]
    [InlineData(AchievementDefinition.Categories.NONE, "blue")]
    public void A_frame_is_coloured_by_the_category(AchievementDefinition.Categories category, string colour) =>
        Assert.Equal(colour, AchievementUtil.FrameColour(new AchievementDefinition { Category = category }));

    [Fact]
    public void No_achievement_has_the_blue_frame() => Assert.Equal("blue", AchievementUtil.FrameColour(null));

    [Fact]
    public void An_achievements_dialog_carries_it_with_no_texts_or_with_the_texts_and_buttons_it_was_given()
    {
        var achievement = Of(1);

        var bare = new AchievementDialogModel(achievement);
        var told = new AchievementDialogModel(achievement, "Trail finished", "Every step walked.", "Claim", "Later");

        Assert.Same(achievement, bare.Achievement);
        // Without texts the title and message are null, but the button list is empty rather than
        // null, so it can be counted without a check.
        Assert.Equal((null, null, 0), (bare.Title, bare.Message, bare.Buttons.Count));
        Assert.Same(achievement, told.Achievement);
        Assert.Equal(("Trail finished", "Every step walked."), (told.Title, told.Message));
        Assert.Equal(["Claim", "Later"], told.Buttons);
    }
}
