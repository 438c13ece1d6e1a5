using PimoApp.Content;
using PimoLocalization;
using PimoMesh;
using PimoNavigation;

namespace Drelkin;

/// <summary>The one product that is played upright.</summary>
public sealed class ContentInfo : PimoApp.Content.ContentInfo
{
    /// <summary>Set while the content is active.</summary>
    public PortraitAppHelper? PortraitHelper { get; private set; }

    public override void OnProjectNavigatorWillActivateContent()
    {
        PortraitHelper = new PortraitAppHelper();
        PortraitHelper.TransitionIntoPortraitApp();
        Clock.TargetFrameRate = 60;
    }

    public override void OnProjectNavigatorDidDeactivateContent()
    {
        PortraitHelper?.TransitionOutOfPortraitApp();
        PortraitHelper = null;
    }
}

/// <summary>An intro that moves on by itself when it has no animation to wait for.</summary>
public sealed class IntroSceneController : PimoApp.IntroSceneController
{
    protected override void OnStart()
    {
        base.OnStart();
        if (IntroAnimator is null)
        {
            StartRoutine(NavigateWhenReady());
        }
    }

    private IEnumerator NavigateWhenReady()
    {
        yield return Wait.While(() => SceneNavigator.Instance is { IsBusy: true });
        NavigateToNextScene();
    }
}

public sealed class TitleSceneController : PimoApp.TitleSceneController;

public sealed class LocalizedMeshAnimation : LocalizedResourceReference<MeshAnimation>;
