/*
 * Asks NUXScripts for each passing callout by a short name and checks the finished model alone,
 * with no view or scene. The layout, guide, face and automatic advance are common to the four, so
 * a script that strays from the shared form fails under its own name.
 */
namespace Quib.Client.Tests.features.tutorial;

/// <summary>The guide's passing callouts of the league hall and versus: each slides in at the bottom, types its line and leaves.</summary>
public sealed class CalloutScriptTests : ClientFixture
{
    public static TheoryData<string> Scripts => ["intro", "loss", "versusflow", "versustype"];

    /// <summary>
    /// The last arm takes "versustype" and any name not listed above it, so a name added to Scripts
    /// needs an arm of its own to be tested as itself.
    /// </summary>
    private static NUXCalloutModel Script(string name) =>
        name switch
        {
            "intro" => NUXScripts.InitialTrainerChallengeCallout(),
            "loss" => NUXScripts.TrainerChallengeLossCallout(),
            "versusflow" => NUXScripts.VersusFlowCallout(),
            _ => NUXScripts.VersusTypeUpdateCallout(),
        };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_passing_callout_stands_at_the_bottom_with_the_guide_s_usual_face_and_no_buttons(string name)
    {
        var callout = Script(name);

        Assert.Equal(NUXCalloutTypes.LayoutStyle.Left, callout.layoutStyle);
        Assert.Equal(NUXCalloutTypes.AnimationOrigin.Left, callout.animationOrigin);
        Assert.Equal(NUXCalloutTypes.Location.Bot, callout.location);
        Assert.Equal((FteTrainer.Tasni, NUXCharacterEmotions.Default), (callout.trainer, callout.emotion));
        Assert.Empty(callout.callBackStrings);
        Assert.Equal("", callout.transitionScene);
        Assert.True(callout.autoAdvance);
        Assert.NotEmpty(callout.message);
    }
}
