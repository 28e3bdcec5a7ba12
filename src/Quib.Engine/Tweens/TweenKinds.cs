using Quib.Engine.Animation;
using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Tweens;

/// <summary>Moves an object, in its parent's space unless told otherwise.</summary>
public sealed class TweenPosition : Tween<Vector3>
{
    public bool InWorld { get; set; }

    public override Vector3 Value
    {
        get => InWorld ? Transform.Position : Transform.LocalPosition;
        set
        {
            if (InWorld)
                Transform.Position = value;
            else
                Transform.LocalPosition = value;
        }
    }
}

/// <summary>Changes an object's local scale.</summary>
public sealed class TweenScale : Tween<Vector3>
{
    public override Vector3 Value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }
}

/// <summary>Changes an object's <see cref="Appearance"/> colour.</summary>
public sealed class TweenColor : Tween<Color>
{
    public override Color Value
    {
        get => Appearance.GetColor(SceneObject);
        set => Appearance.SetColor(SceneObject, value);
    }
}

/// <summary>Changes an object's <see cref="Appearance"/> opacity.</summary>
public sealed class TweenAlpha : Tween<float>
{
    public override float Value
    {
        get => Appearance.GetAlpha(SceneObject);
        set => Appearance.SetAlpha(SceneObject, value);
    }
}
