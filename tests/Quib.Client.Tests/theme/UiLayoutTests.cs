namespace Quib.Client.Tests.theme;

public sealed class UiLayoutTests : ThemedFixture
{
    [Fact]
    public void Rows_and_columns_place_pieces_by_their_sizes()
    {
        var column = Ui.Column(
            10f,
            Pivot.Left,
            Ui.Spread(200f, Ui.Gap(20f).As(out var left), Ui.Gap(40f).As(out var right)),
            null,
            Ui.Gap(30f).As(out var below)
        );

        Assert.Equal(new Vector2(200f, 80f), Ui.SizeOf(column));
        Assert.Equal(
            [new(-90f, 20f), new(80f, 20f), new(-85f, -25f)],
            new[] { left, right, below }.Select(piece => (Vector2)piece.Transform.Position)
        );
    }
}
