namespace PimoStore;

/// <summary>Lies between the scene and the parent screens.</summary>
public sealed class BackgroundView : View
{
    public override IEnumerator Appear(bool animated) => TransitionUtil.FadeIn(this, animated);

    public override IEnumerator Disappear(bool animated) => TransitionUtil.FadeOut(this, animated);

    public void ShowBackgroundGraphic() => Get<Graphic>()?.Enabled = true;

    public void HideBackgroundGraphic() => Get<Graphic>()?.Enabled = false;
}
