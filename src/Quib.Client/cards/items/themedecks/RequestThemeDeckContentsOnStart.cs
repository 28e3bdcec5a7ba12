namespace jux.cards.items;

/// <summary>Asks the server for every theme deck's cards when its screen starts.</summary>
public sealed class RequestThemeDeckContentsOnStart : Behaviour
{
    protected override void OnStart() => CommandUtil.Execute(new RequestThemeDeckContentsCommand());
}
