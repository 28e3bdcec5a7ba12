namespace jux.render.animation;

/// <summary>True in the frames in which a key goes down.</summary>
public class ToggleParameterOnAnyKeyPressed : ParameterSwitch
{
    protected override void OnFrame() => write(Keyboard.AnyWentDown);
}

/// <summary>True in the frames in which a press ends.</summary>
public class ToggleParameterOnAnyTap : ParameterSwitch
{
    private InputManager input = null!;

    protected override void OnStart() => input = InputManager.Find();

    protected override void OnFrame() => write(input.AnyPressEnded);
}

/// <summary>Flips when a combination of keys is let go.</summary>
public class ToggleParameterOnKeyPress : ParameterSwitch
{
    [Authored]
    public List<Key> KeyCombination = [];

    protected override void OnFrame()
    {
        if (KeyCombination.Exists(Keyboard.WentUp) && KeyCombination.TrueForAll(key => Keyboard.IsHeld(key) || Keyboard.WentUp(key)))
            flip();
    }
}

/// <summary>Flips at both ends of every press that the filters on its object let through.</summary>
public class ToggleParameterOnPress : ParameterSwitch
{
    protected override void OnStart() => InputManager.Find().AddListener<PressEvent>(onPress);

    private void onPress(PressEvent evt)
    {
        if (passesFilters(evt.Press))
            flip();
    }
}
