using PimoUI;

namespace PimoStore;

/// <summary>
/// An account screen with text fields. It keeps the picture at its foot as wide as the room beside the form.
/// </summary>
public abstract class AbstractAccountFormView : AnimatedView
{
    public RectTransform? CanvasTransform { get; set; }

    public AccountFormViewBase? AccountFormViewBase => Get<AccountFormViewBase>();

    public RectTransform? FormBottomMeshGraphic => AccountFormViewBase?.FormBottomMeshGraphic;

    public RectTransform? FooterArea => AccountFormViewBase?.FooterArea;

    public RectTransform? PrimaryVerticalLayoutGroup => AccountFormViewBase?.PrimaryVerticalLayoutGroup;

    /// <summary>Those that the view wires itself.</summary>
    protected abstract IEnumerable<Button?> Buttons { get; }

    public override void Repaint()
    {
        base.Repaint();
        FindAllBelow<AbstractFormItem>().ForEach(item => item.Repaint());
        RemoveAllButtonListeners();
    }

    public void RemoveAllButtonListeners()
    {
        foreach (var button in Buttons)
        {
            button?.Clicked.Clear();
        }
    }

    /// <summary>Returns null, for the caller to store: a later repaint must keep what the parent has typed.</summary>
    protected static string? Prefill(AbstractFormInput? input, string? text)
    {
        Apply(text, value => input?.InputField.Text = value);
        return null;
    }

    protected override void OnStart()
    {
        CanvasTransform = Canvas?.RectTransform;
        foreach (var area in new[] { PrimaryVerticalLayoutGroup, FooterArea }.OfType<RectTransform>())
        {
            Layout.Rebuild(area);
        }

        PlaceBottomShape();
    }

    protected override void OnUpdate() => PlaceBottomShape();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        RemoveAllButtonListeners();
    }

    private void PlaceBottomShape()
    {
        if (FormBottomMeshGraphic is not { } shape || CanvasTransform is null)
        {
            return;
        }

        var width = (CanvasTransform.Size.X - (FooterArea?.SizeDelta.X ?? 0)) / 2;
        if (width != shape.SizeDelta.X)
        {
            shape.SizeDelta = shape.SizeDelta with { X = width };
            shape.Get<MeshGraphic>()?.RebuildMesh();
            shape.Get<MeshGraphic>()?.SetVerticesDirty();
        }
    }
}

/// <summary>Beside a form: the parts of its layout, any of which may be missing.</summary>
public class AccountFormViewBase : Component
{
    [Stored] internal RectTransform? m_FormBottomMeshGraphic;
    [Stored] internal RectTransform? m_FooterArea;
    [Stored] internal RectTransform? m_PrimaryVerticalLayoutGroup;

    public RectTransform? FormBottomMeshGraphic => m_FormBottomMeshGraphic;

    public RectTransform? FooterArea => m_FooterArea;

    public RectTransform? PrimaryVerticalLayoutGroup => m_PrimaryVerticalLayoutGroup;
}
