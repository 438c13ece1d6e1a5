using Glenmo.Content.Kit;
using Glenmo.Content.Parents;

namespace Glenmo.ParentScreens.Tests;

public sealed class WidgetTests : ScreensTest
{
    [Theory]
    [InlineData(2.9f, 0)]
    [InlineData(7, 1)]
    public void ALongPressFiresOnceAfterThreeSeconds(float seconds, int times)
    {
        var view = new AnimatedView();
        var button = Screens.Screen(view).Card().Capsule("Hold").Button;
        button.SceneObject.Add(new ButtonLongPress { LongPressAction = Hear("held") });
        Show(view);

        Press(Middle(button));
        StepSeconds(seconds);
        Lift(Middle(button));
        StepSeconds(1);
        Assert.Equal(times, Heard.Count);
    }

    [Fact]
    public void AVideosPreviewStaysUntilItPlays()
    {
        var banner = new SceneObject("Banner");
        var (player, preview) = (banner.Add<VideoPlayer>(), banner.Child("Preview").Add<Image>());
        var video = banner.Add(new VideoComponent { m_PreviewImage = preview, m_VideoWidth = 8, m_VideoHeight = 2 });
        video.Repaint();
        Assert.True(preview.SceneObject.IsActive);

        StepUntil(() => !preview.SceneObject.IsActive, seconds: 0.1f);
        video.Repaint();
        Assert.True(player.IsPlaying && !preview.SceneObject.IsActive);
    }

    [Fact]
    public void AStepOfSeveralLinesIsAlignedToItsTop()
    {
        var view = new NextStepsView();
        var card = Screens.Screen(view).Card();
        view.SceneObject.Add(new NextStepsViewBase { StepOne = Step("Short."), StepTwo = Step("Two\nlines.") });
        Show(view);

        Assert.Equal(Alignment.MiddleLeft, view.StepOne!.HorizontalLayoutGroup!.Alignment);
        Assert.Equal(Alignment.UpperLeft, view.StepTwo!.HorizontalLayoutGroup!.Alignment);

        NextStep Step(string text)
        {
            var row = card.Row("Step");
            var label = row.Body();
            label.Text = text;
            return new NextStep(row.Get<HorizontalGroup>(), label);
        }
    }

    [Fact]
    public void APoppingScreenIsOpaqueEarlyAndOvershootsBeforeItSettles()
    {
        var view = new AnimatedView();
        Screens.Screen(view, AnimatedViewBase.TransitionType.Pop);
        var popping = Show(view).StartRoutine(view.Appear(animated: true));
        StepSeconds(0.25f);
        Assert.True(view is { Group.Alpha: 1, Transform.LocalScale.X: > 1 });

        StepUntil(() => !popping.IsRunning, seconds: 0.5f);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
    }
}
