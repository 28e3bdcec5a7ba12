using System.Globalization;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>
/// One count of lasting effects beside a player's corner: an arrow that says whether they help or harm, and how many there are once
/// there is more than one. Its animator pops it up or down when the count changes and reports when that is over.
/// </summary>
public sealed class HandleSEIDisplayStatus : Behaviour
{
    public const string PositiveParameter = "Positive";
    public const string CountParameter = "Count";

    /// <summary>A single effect shows the arrow alone.</summary>
    private const int SmallestCountShown = 2;

    [Authored]
    public Animator animator = null!;

    [Authored]
    public FreeTypePluginTextArea label = null!;

    /// <summary>What the number stands on; it shows only while there is a number.</summary>
    [Authored(Optional = true)]
    public SceneObject? numberPlate;

    [Authored(Optional = true)]
    public string positiveAudioTrackName = "";

    [Authored(Optional = true)]
    public string negativeAudioTrackName = "";

    [Authored]
    public string positiveParam = PositiveParameter;

    [Authored]
    public string currentEffectCountParam = CountParameter;

    public int currentValue { get; private set; }

    public bool isPositive { get; private set; }

    /// <summary>True from a change until its animation reports its end.</summary>
    public bool AnimatingChange { get; private set; }

    /// <param name="actionType">The trigger of the change: the count rises or falls.</param>
    public void UpdateDisplay(int value, bool positive, string actionType)
    {
        AnimatingChange = true;
        (currentValue, isPositive) = (value, positive);
        animator.SetBool(positiveParam, positive);
        animator.SetInt(currentEffectCountParam, value);
        animator.SetTrigger(actionType);
    }

    public void UpdateNumberDisplayOnly(int value)
    {
        currentValue = value;
        animator.SetInt(currentEffectCountParam, value);
        Event_UpdateCountLabels();
    }

    /// <summary>Turns the arrow without a pop.</summary>
    public void CheckAndChangeArrow(bool positive)
    {
        isPositive = positive;
        if (animator.GetBool(positiveParam) != positive)
            animator.SetBool(positiveParam, positive);
    }

    public void Event_UpdateCountLabels()
    {
        var shown = currentValue >= SmallestCountShown;
        label.Text = shown ? currentValue.ToString(CultureInfo.InvariantCulture) : "";
        numberPlate?.SetActive(shown);
    }

    public void Event_AnimationComplete() => AnimatingChange = false;

    public void Event_PlayAudioFromPositivity() => AudioUtil.Play(isPositive ? positiveAudioTrackName : negativeAudioTrackName, Transform);
}
