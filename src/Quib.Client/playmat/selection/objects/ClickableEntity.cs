namespace jux.playmat;

/// <summary>Turns a click on an entity's object into an <see cref="EntityClicked"/> that carries the entity up the hierarchy.</summary>
public sealed class ClickableEntity : Behaviour
{
    private EntityObject entityObject = null!;

    protected override void OnCreate()
    {
        entityObject = this.GetComponentOrThrow<EntityObject>();
        Transform.AddListener<MouseClickEvent>(clicked);
    }

    protected override void OnDestroyed() => Transform.RemoveListener<MouseClickEvent>(clicked);

    private void clicked(MouseClickEvent evt)
    {
        // One that is already on its way up has been made by an object below.
        if (evt is EntityClicked || entityObject.Entity is not { } entity)
            return;
        evt.StopBubbling();
        Transform.DispatchEvent(new EntityClicked(entity, Transform, evt.Button));
    }
}

/// <summary>Turns presses and clicks on a card's object into entity events for the card that its composition shows.</summary>
public sealed class ClickableEntitySubscriber : Subscriber<EntityComponent>
{
    protected override void OnCreate()
    {
        Transform.AddListener<MouseClickEvent>(clicked);
        Transform.AddListener<MouseDownEvent>(onPress);
    }

    protected override void onDestroy()
    {
        Transform.RemoveListener<MouseClickEvent>(clicked);
        Transform.RemoveListener<MouseDownEvent>(onPress);
    }

    private void onPress(MouseDownEvent evt)
    {
        if (Model is not null)
            Transform.DispatchEvent(new EntityMouseDown(Model));
    }

    private void clicked(MouseClickEvent evt)
    {
        if (evt is EntityClicked || Model is null)
            return;
        evt.StopBubbling();
        Transform.DispatchEvent(new EntityClicked(Model, Transform, evt.Button, isDoubleClick: evt is DoubleClickEvent));
    }
}
