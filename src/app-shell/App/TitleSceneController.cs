using PimoApp.Content;
using PimoApp.Project;
using PimoAudio;
using PimoBiz;
using PimoNavigation;
using PimoTouch;
using PimoUtils;

namespace PimoApp;

/// <summary>Plays the title music until the start button fades it out and enters the title's content.</summary>
public class TitleSceneController : BaseSceneController
{
    [Stored] internal SoundClip? m_Music;
    [Stored] internal VersionDisplayUtil? m_VersionDisplay;
    [Stored] internal TitleSceneTouchAreaObserver? m_StartButton;
    [Stored] internal ContentInfo? m_ContentInfo;

    private Departure m_Departure;

    private enum Departure
    {
        Staying,
        Leaving,
        GivenUp,
    }

    public SoundClip? Music => m_Music;

    public TitleSceneTouchAreaObserver? StartButton => m_StartButton ??= FindAllBelow<TitleSceneTouchAreaObserver>()
        .Find(button => button.ButtonType == TitleSceneTouchAreaObserver.ButtonTypes.Start);

    /// <summary>Without one the start button leads to the next scene.</summary>
    public ContentInfo? ContentInfo => m_ContentInfo;

    public AudioPlayer? MusicPlayer { get; private set; }

    /// <summary>The child has gone on into the content, which is not yet asked for while the music fades.</summary>
    public bool IsLeaving => m_Departure != Departure.Staying;

    public override void OnSceneWillTransitionIn(SceneController? sceneController, SceneTransition? transition)
    {
        base.OnSceneWillTransitionIn(sceneController, transition);
        PimoBizWillAppear(transition is not null);
        CallAfter(0, StartMusic);
    }

    public override void OnSceneDidTransitionIn(SceneController? sceneController, SceneTransition? transition)
    {
        base.OnSceneDidTransitionIn(sceneController, transition);
        PimoBizDidAppear(transition is not null);
    }

    public override void OnSceneDidTransitionOut(SceneController? sceneController, SceneTransition? transition)
    {
        base.OnSceneDidTransitionOut(sceneController, transition);
        PimoBizDidDisappear(transition is not null);
    }

    public virtual void OnWebViewWillAppear() => StopMusic();

    public virtual void OnWebViewDidDisappear() => StartMusic();

    public virtual void PimoBizWillAppear(bool animated)
    {
        Facade.OnSceneWillAppear(animated);
        StopListeningToWebView();
        Facade.OnWebViewWillAppear += OnWebViewWillAppear;
        Facade.OnWebViewDidDisappear += OnWebViewDidDisappear;
    }

    public virtual void PimoBizDidAppear(bool animated) => Facade.OnSceneDidAppear(animated);

    public virtual void PimoBizWillDisappear(bool animated) => Facade.OnSceneWillDisappear(animated);

    public virtual void PimoBizDidDisappear(bool animated)
    {
        Facade.OnSceneDidDisappear(animated);
        StopListeningToWebView();
    }

    public virtual void OnTouchStartButton(TouchArea touchArea, Touch touch)
    {
        if (SceneNavigator.Instance is not { IsReady: true })
        {
            return;
        }

        DisableAllTouchAreas();
        touchArea.Get<PulseScaleBehaviour>()?.Enabled = false;
        if (touchArea.Get<BounceScaleBehaviour>() is { } bounce)
        {
            bounce.Enabled = true;
            bounce.Trigger();
        }

        StopMusicAndNavigateToNextScene();
    }

    public virtual void StartMusic()
    {
        if (m_Music is null)
        {
            return;
        }

        if (MusicPlayer is null && AudioManager.Instance is { } audio)
        {
            MusicPlayer = audio.Play(m_Music, new SceneObject("TitleMusic", SceneObject))!;
            MusicPlayer.DontPool = true;
            MusicPlayer.Source.Loop = true;
        }

        MusicPlayer?.Play();
        FadeMasterVolumeIn();
    }

    public virtual void StopMusic()
    {
        if (MusicPlayer.IsAlive() && AudioManager.Instance is { } audio)
        {
            MusicPlayer.Stop();
            audio.Volume = 0;
            MusicPlayer.Source.Time = 0;
        }
    }

    public virtual void StopMusicAndNavigateToNextScene()
    {
        // A web view that opened or closed now would replace the fade, and the title would never be left.
        PimoBizWillDisappear(true);
        StopListeningToWebView();
        BeginLeaving();
        AudioManager.Instance?.FadeVolume(VolumeFadeParameters.Current, 0, 0.5f, _ => Leave());
    }

    /// <summary>From the moment the child goes on, though what stands in front of the title may close first.</summary>
    public void BeginLeaving()
    {
        if (m_Departure == Departure.Staying)
        {
            m_Departure = Departure.Leaving;
        }
    }

    /// <summary>
    /// Gives up the content that the title is leaving for, if <see cref="IsLeaving"/>. It is asked for all the same,
    /// and given up at once, so that the way back to the title is the one from any other stage of the visit.
    /// </summary>
    public bool TryGiveUpLeaving()
    {
        if (IsLeaving)
        {
            m_Departure = Departure.GivenUp;
        }

        return IsLeaving;
    }

    public void DisableAllTouchAreas() => FindAllBelow<TouchArea>().ForEach(area => area.Enabled = false);

    public void EnableAllTouchAreas() => FindAllBelow<TouchArea>().ForEach(area => area.Enabled = true);

    protected override void OnStart()
    {
        base.OnStart();
        m_VersionDisplay ??= SceneObject.GetOrAdd<VersionDisplayUtil>();
    }

    private void StopListeningToWebView()
    {
        Facade.OnWebViewWillAppear -= OnWebViewWillAppear;
        Facade.OnWebViewDidDisappear -= OnWebViewDidDisappear;
    }

    private void Leave()
    {
        var isGivenUp = m_Departure == Departure.GivenUp;
        m_Departure = Departure.Staying;
        MusicPlayer.OrNull()?.Stop();
        AudioManager.Instance?.Volume = 1;
        if (m_ContentInfo is null || ProjectNavigator.Instance?.TryNavigateToContent(m_ContentInfo) != true)
        {
            NavigateToNextScene();
        }
        else if (isGivenUp)
        {
            ProjectNavigator.Instance.TryCancelNavigateToContent();
        }
    }
}
