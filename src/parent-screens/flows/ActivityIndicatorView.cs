namespace PimoStore;

/// <summary>Shown while a flow waits.</summary>
[ReferenceableView]
public class ActivityIndicatorView : AnimatedView
{
    public Label? TitleText => Get<ActivityIndicatorViewBase>()?.TitleText;

    public virtual string? GetTitleText() => null;

    public override void Repaint()
    {
        base.Repaint();
        if (GetTitleText() is { } title)
        {
            TitleText?.Text = title;
        }
        else
        {
            TitleText?.SceneObject.SetActive(false);
        }
    }
}

/// <summary>Shown while a service is being asked.</summary>
[ReferenceableView]
public sealed class ActivityIndicatorConnectingView : ActivityIndicatorView
{
    public override string GetTitleText() =>
        LocalizationUtil.GetString("ActivityIndicator.Connecting.Title.Text", "Connecting");
}

/// <summary>Shown while the parent is being signed out.</summary>
[ReferenceableView]
public sealed class ActivityIndicatorSigningOutView : ActivityIndicatorView
{
    public override string GetTitleText() =>
        LocalizationUtil.GetString("ActivityIndicator.SigningOut.Title.Text", "Signing Out");
}

/// <summary>The elements of an <see cref="ActivityIndicatorView"/>.</summary>
public sealed class ActivityIndicatorViewBase : Component
{
    [Stored] public Label? TitleText { get; set; }
}
