using System.Globalization;

namespace jux.collection;

/// <summary>Writes on its text how many cards a card-kind tab lists, once, when it starts.</summary>
public sealed class CardsQuantityRenderer : Behaviour
{
    [Authored]
    public SetCardsOnClick dataSource = null!;

    public void Refresh()
    {
        var count = dataSource.cards.Sum(card => card.TryGetOne<CardStack>()?.CardCount ?? 0);
        this.GetComponentOrThrow<JuxFTPTextArea>().Text = count.ToString(CultureInfo.CurrentCulture);
    }

    protected override void OnStart() => Refresh();
}
