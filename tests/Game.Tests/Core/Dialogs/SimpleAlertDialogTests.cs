/*
 * Checks the generic alert on a headless stage: how a title code picks its title, how the button
 * forms label and place the buttons, and what a press, a tap on the dim or a direct close leads
 * to. Tests that tap first run half a second so the pop-in is over, and run another half second
 * before looking at Alive, because a closing alert is destroyed only after its animation. The
 * language index and the rewarded-video hook are static, so they are set before the alert is
 * created.
 */
using System.Numerics;
using Engine;
using Language;

namespace Game.Tests.Core.Dialogs;

/// <summary>The generic alert: its titles, buttons, closing rules and pop animation.</summary>
public class SimpleAlertDialogTests
{
    [Fact]
    public void AnAlertIsAChildOfItsParentCentredOnIt()
    {
        using var stage = new AlertStage();
        var alert = stage.Create("Hello", "Body");
        Assert.Same(stage.Parent, alert.Transform.Parent);
        var panel = alert.GetComponent<DialogAnimation>()!.panel!;
        // Only the centres are compared, so the panel may be smaller than the parent it is centred
        // on.
        Assert.Equal(AlertStage.Centre(stage.Parent), AlertStage.Centre((RectTransform)panel));
        Assert.Equal("Body", alert.msg!.Content);
    }

    /// <summary>
    /// The codes "-2", "-1" and "0" select a picture title, any other text is shown as it is. For
    /// example "-1" with language 0 shows the badge and the _fil picture at its native size, while
    /// "0" shows a not-enough picture without the badge and leaves the size at 100 by 20.
    /// </summary>
    public static TheoryData<string, int, bool, bool, string?, bool> TitleCases => new()
    {
        // title, language, badge shown, picture group shown, picture (none: the text title shows), native size
        { "-2", 1, false, true, "alert_title_toomany_eng", true },
        { "-2", 0, false, true, "alert_title_toomany_fil", true },
        { "-1", 1, true, true, "alert_title_notenough_eng", true },
        { "-1", 0, true, true, "alert_title_notenough_fil", true },
        { "0", 1, false, true, "alert_title_notenough_eng", false },
        { "Daily gift", 1, false, false, null, false },
    };

    [Theory]
    [MemberData(nameof(TitleCases))]
    public void TitleCodesPickPictureTitlesAndOtherTextsShowAsTheTitle(string title, int language, bool badge, bool picture, string? sprite, bool nativeSize)
    {
        using var stage = new AlertStage();
        LanguageService.languageIndex = language;
        var alert = stage.Create(title);
        // The template's picture is made smaller than a painted title, so applying the native size shows.
        ((RectTransform)alert.titleImage!.Transform).SizeDelta = new Vector2(100, 20);
        // Create has already applied the title once; this second call, made after the picture was
        // shrunk, is the one the size assertion measures.
        alert.setTitle(title);
        Assert.Equal(badge, alert.AD!.ActiveSelf);
        Assert.Equal(picture, alert.outOfMoney!.ActiveSelf);
        // The text title and the picture group exclude each other, so one is hidden whenever the
        // other shows.
        Assert.Equal(!picture, alert.title!.GameObject.ActiveSelf);
        if (sprite is not null) Assert.Equal(sprite, alert.titleImage.Sprite!.Name);
        else Assert.Equal(title, alert.title.Content);
        var size = ((RectTransform)alert.titleImage.Transform).Size;
        Assert.Equal(nativeSize ? new Vector2(AlertSprites.TitleWidth, AlertSprites.TitleHeight) : new Vector2(100, 20), size);
        Assert.Equal(SimpleAlertDialog.MessagePosition, alert.msg!.Transform.LocalPosition);
        // Only "-1" turns the negative button into a request for a video, the condition under
        // which a press can leave the alert open.
        Assert.Equal(title == "-1", alert.negativeAsksForVideo);
    }

    [Fact]
    public void ButtonFormsLabelShowAndSpreadTheButtons()
    {
        using var stage = new AlertStage();
        var alert = stage.Create("Title");
        // Stretches the button from 0.2 to 0.9 in height, so the later check can tell that
        // setButtons collapses both anchors onto one point at the lower height.
        Rect(alert.button!).AnchorMin = new Vector2(0.5f, 0.2f);
        Rect(alert.button!).AnchorMax = new Vector2(0.5f, 0.9f);
        Assert.True(alert.button!.GameObject.ActiveSelf);
        Assert.False(alert.negativeBtn!.GameObject.ActiveSelf);
        Assert.False(alert.cancelBtn!.GameObject.ActiveSelf);

        alert.setPositive("Shop");
        Assert.Equal("Shop", UiKit.LabelOf(alert.button)!.Content);

        alert.setButtons("Shop", "Free chips");
        Assert.True(alert.negativeBtn.GameObject.ActiveSelf);
        Assert.Equal("Free chips", UiKit.LabelOf(alert.negativeBtn)!.Content);
        // Both anchors at the fraction, at the lower anchor's height.
        Assert.Equal((new Vector2(0.33f, 0.2f), new Vector2(0.33f, 0.2f)), (Rect(alert.button).AnchorMin, Rect(alert.button).AnchorMax));
        // Two buttons stand at 0.33 and 0.66 of the width; with three, the same buttons move to
        // the quarters 0.25, 0.5 and 0.75.
        Assert.Equal(0.66f, Rect(alert.negativeBtn).AnchorMin.X);

        alert.setButtons("A", "B", "C");
        Assert.True(alert.cancelBtn.GameObject.ActiveSelf);
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f }, new[] { alert.button, alert.negativeBtn, alert.cancelBtn }.Select(b => Rect(b).AnchorMax.X));
        Assert.Equal("C", UiKit.LabelOf(alert.cancelBtn)!.Content);

        // Called after the three-button form, so it has to hide a positive button that was
        // showing, not merely leave it hidden.
        alert.OnlySetNegative("OK");
        Assert.False(alert.button.GameObject.ActiveSelf);
        Assert.True(alert.negativeBtn.GameObject.ActiveSelf);
        Assert.Equal("OK", UiKit.LabelOf(alert.negativeBtn)!.Content);
    }

    private static RectTransform Rect(Component c) => (RectTransform)c.Transform;

    /// <summary>
    /// The alert stays open only when the title is "-1", the index is 1 and no video is loaded,
    /// whether an ads facade says so or there is none. Index 0 closes that same alert.
    /// </summary>
    public static TheoryData<string, int, bool?, bool> PressCases => new()
    {
        // title, index pressed, a rewarded video loaded (none: no ads facade), the alert stays open
        { "-1", 0, false, false },
        { "-1", 1, false, true },
        { "-1", 1, null, true },
        { "-1", 1, true, false },
        // The too-many-chips alert's only button is index 1 and asks for no video: it closes.
        { "-2", 1, false, false },
        { "Title", 1, false, false },
        { "Title", 2, false, false },
    };

    [Theory]
    [MemberData(nameof(PressCases))]
    public void APressedButtonCallsBackWithItsIndexThenCloses(string title, int index, bool? videoLoaded, bool staysOpen)
    {
        using var stage = new AlertStage();
        // The hook answers whether a video is missing, hence the negation. A null case leaves the
        // hook as the stage has it, which stands for having no ads facade.
        if (videoLoaded is bool loaded) SimpleAlertDialog.noRewardedVideo = () => !loaded;
        var alert = stage.Create(title);
        // The negative and cancel buttons start hidden, so the three-button form is needed before
        // index 1 or 2 can be tapped.
        alert.setButtons("Shop", "Free chips", "Later");
        var pressed = new List<int>();
        alert.onButton = pressed.Add;
        stage.Host.RunSeconds(0.5f);
        var target = index switch { 0 => alert.button!, 1 => alert.negativeBtn!, _ => alert.cancelBtn! };
        stage.Host.Tap(target.GameObject);
        // Comparing the whole list proves one callback with the right index, with no second call.
        Assert.Equal(new[] { index }, pressed);
        Assert.Contains(((HeadlessAudioOutput)stage.Host.Audio).Played, p => p.Clip == "app_click");
        stage.Host.RunSeconds(0.5f);
        Assert.Equal(staysOpen, alert.Alive);
        if (staysOpen) Assert.True(alert.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void PressesAfterTheAlertBeganToCloseDoNothing()
    {
        using var stage = new AlertStage();
        var alert = stage.Create("Title");
        int calls = 0;
        alert.onButton = _ => calls++;
        stage.Host.RunSeconds(0.5f);
        // Calls the handlers directly, so the second press and the click on the dim reach the
        // alert whatever input does during the animation. Only the first may count; the tap a
        // tenth of a second later falls within the closing animation and must not count either.
        alert.onDialogButton(0);
        alert.onDialogButton(0);
        alert.onClickBg();
        stage.Host.RunSeconds(0.1f);
        stage.Host.Tap(alert.button!.GameObject);
        Assert.Equal(1, calls);
        stage.Host.RunSeconds(0.5f);
        Assert.False(alert.Alive);
    }

    [Fact]
    public void ATapOnTheDimClosesUnlessAsked()
    {
        using var stage = new AlertStage();
        var kept = stage.Create("Title");
        kept.setDontCloseOnClickBg();
        stage.Host.RunSeconds(0.5f);
        // The point lies on the dim, outside the panel.
        stage.Host.Tap(new Vector2(540, 80));
        stage.Host.RunSeconds(0.5f);
        Assert.True(kept.Alive);
        // The option covers only taps on the dim, so close() still works. It also clears the
        // stage, leaving the second alert alone under the next tap at the same point.
        kept.close();
        stage.Host.RunSeconds(0.5f);

        var alert = stage.Create("Title");
        stage.Host.RunSeconds(0.5f);
        stage.Host.Tap(new Vector2(540, 80));
        stage.Host.RunSeconds(0.5f);
        Assert.False(alert.Alive);
    }

    [Fact]
    public void AnAlertWithoutItsPopAnimationIsDestroyedAtOnce()
    {
        using var stage = new AlertStage();
        var alert = stage.Create("Title");
        // Removed immediately, so the component is already gone when close() looks for it. With no
        // animation to wait for, a single frame is enough for the alert to be destroyed.
        EngineObject.DestroyImmediate(alert.GetComponent<DialogAnimation>());
        alert.close();
        stage.Host.RunFrame();
        Assert.False(alert.Alive);
    }
}
