namespace PimoStore;

/// <summary>Lies between the scene and the parent screens.</summary>
public sealed class BackgroundView : View
{
    public override IEnumerator Appear(bool animated) => TransitionUtil.FadeIn(this, animated);

    public override IEnumerator Disappear(bool animated) => TransitionUtil.FadeOut(this, animated);

    public void ShowBackgroundGraphic()
    {
        if (Get<Graphic>() is not { Enabled: false } graphic)
        {
            return;
        }

        graphic.Enabled = true;

        // Under the title view this view is up already, so no transition of its own would soften the change.
        if (SceneObject.IsActive)
        {
            StartRoutine(StoreEaseUtils.Tween(0.2f, t => graphic.Tint = Rgba.White with { A = t }));
        }
    }

    public void HideBackgroundGraphic() => Get<Graphic>()?.Enabled = false;
}
