/*
 * Connects the start button to the title scene above it: when created, it hooks its touch-up
 * callback, which plays the button's sound and hands the touch to the title controller.
 */
using PimoAudio;
using PimoTouch;

namespace PimoApp;

/// <summary>A button of the title scene.</summary>
public sealed class TitleSceneTouchAreaObserver : TouchAreaObserver
{
    [Stored] internal SoundClip? m_Audio;
    [Stored] internal ButtonTypes m_ButtonType;

    public enum ButtonTypes
    {
        Start,
    }

    public SoundClip? Audio => m_Audio;

    public ButtonTypes ButtonType => m_ButtonType;

    public TitleSceneController? TitleSceneController => Above(ref field);

    public void OnTouchStartButton(TouchArea touchArea, Touch touch)
    {
        if (TitleSceneController is { } title)
        {
            // Sounds even if the controller then ignores the touch because navigation is not
            // ready.
            AudioManager.Instance?.Play(m_Audio);
            title.OnTouchStartButton(touchArea, touch);
        }
    }

    protected override void OnCreated()
    {
        // Without a title controller above, the callback stays unset.
        if (TitleSceneController is not null && m_ButtonType == ButtonTypes.Start)
        {
            TouchUpDelegate = OnTouchStartButton;
        }
    }
}
