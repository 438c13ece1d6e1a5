/*
 * Keeps the index of one option and, when opened, builds the list as a tree of new objects under
 * the canvas. The root of that tree, m_Blocker, is a clear sheet over the whole canvas, and its
 * being alive is what counts as open. A click on a row runs Choose, one on the sheet runs Hide,
 * and Hide takes the tree down. ShowValue brings the caption and any open rows into line with
 * m_Value.
 */
namespace Glenmo.Engine.UI;

/// <summary>Shows one of several options, and on a click a list of them all, in the letters of its caption.</summary>
public sealed class DropDown : Control, IPointerClickHandler
{
    private const float RowHeightInEms = 2;
    private const float RowInset = 16;
    private const float Border = 2;
    /// <summary>
    /// A longer list scrolls. At font size 24 a row is 48 high, so the rows in sight take at most
    /// 264.
    /// </summary>
    private const float MostRows = 5.5f;

    [Stored] private string[] m_Options = [];
    [Stored] private int m_Value;
    private SceneObject? m_Blocker;

    [Stored] public Label? Caption { get; set; }

    [Stored] public Rgba ListColor { get; set; } = Rgba.White;

    /// <summary>Of the chosen row and of the list's border.</summary>
    [Stored] public Rgba HighlightColor { get; set; } = new(0.85f, 0.91f, 0.98f);

    [Stored] public Signal<int> ValueChanged { get; } = new();

    public IReadOnlyList<string> Options
    {
        get => m_Options;
        set
        {
            // The open rows match the old options, and ShowValue looks them up by index, so they
            // must go first.
            Hide();
            m_Options = [.. value];
            // Clamped without raising ValueChanged: index 4 becomes 1 when only two options are
            // left.
            m_Value = Within(m_Value);
            ShowValue();
        }
    }

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => m_Value;
        set
        {
            // Compares the clamped index, so pressing Down on the last option changes nothing and
            // raises no signal.
            if (m_Value != Within(value))
            {
                m_Value = Within(value);
                ShowValue();
                ValueChanged.Invoke(m_Value);
            }
        }
    }

    public bool IsOpen => m_Blocker.IsAlive();

    internal override bool HoldsKeys => IsOpen;

    public void Show()
    {
        if (IsOpen || !IsInteractable || m_Options.Length == 0 || Canvas is not { } canvas)
        {
            return;
        }

        Select();
        // Although clear, its image is still a raycast target, so it can catch touches outside the
        // list.
        var blocker = Part("Blocker", canvas.SceneObject, Rgba.Clear).Stretch();
        m_Blocker = blocker.SceneObject;
        m_Blocker.Add(new Button { IsTabStop = false }).Clicked.Add(Hide);
        BuildList(blocker);
        ShowValue();
    }

    public void Hide()
    {
        // An inactive object is neither drawn nor hit, whenever the destruction itself takes
        // effect. With no list open all this does nothing, so callers need not check.
        m_Blocker.OrNull()?.SetActive(false);
        m_Blocker?.Destroy();
        m_Blocker = null;
    }

    public void OnPointerClick(PointerEvent pointer) => Show();

    internal override void OnFocusLost()
    {
        // Stays open if the focus went into the list; otherwise a row could be destroyed before
        // its click arrives.
        if (Events?.Focused?.SceneObject is not { } next || m_Blocker is null || !next.IsAtOrBelow(m_Blocker))
        {
            Hide();
        }
    }

    internal override void OnKey(Keystroke stroke)
    {
        if (stroke.Key is Key.Up or Key.Down)
        {
            // Works with the list closed too; when it is open, ShowValue moves the highlight
            // along.
            Value += stroke.Key == Key.Up ? -1 : 1;
        }
        else if (IsOpen && stroke.Key is Key.Escape or Key.Return or Key.Space && Input.WentDown(stroke.Key))
        {
            Hide();
        }
        else if (Confirms(stroke))
        {
            Show();
        }
    }

    protected override void OnCreated() => ShowValue();

    /// <summary>
    /// The list hangs under the canvas, not under this object, so it would stay behind if it were
    /// not closed here.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        Hide();
    }

    private static RectTransform Part(string name, SceneObject parent, Rgba color)
    {
        var part = new SceneObject(name, parent);
        part.Add(new LayoutElement { IgnoreLayout = true });
        return part.Add(new Image { Color = color }).RectTransform;
    }

    /// <summary>
    /// With no options the upper bound would be -1, which Math.Clamp rejects, so it is raised to 0.
    /// ShowValue then finds no option there and blanks the caption.
    /// </summary>
    private int Within(int index) => Math.Clamp(index, 0, Math.Max(m_Options.Length - 1, 0));

    private void ShowValue()
    {
        Caption?.Text = m_Options.ElementAtOrDefault(m_Value);
        if (m_Blocker.OrNull()?.FindBelow<ScrollView>() is { Content: { } rows } list)
        {
            foreach (var (index, row) in rows.SceneObject.Children.Index())
            {
                row.Get<Image>()!.Color = index == m_Value ? HighlightColor : ListColor;
            }

            list.Reveal(rows.SceneObject.Children[m_Value].Get<RectTransform>()!);
        }
    }

    private void BuildList(RectTransform blocker)
    {
        var (own, screen) = (RectTransform.RectIn(blocker.SceneObject), blocker.Rect);
        var rowSize = new Vector2(own.Width - 2 * Border, (Caption?.FontSize ?? 24) * RowHeightInEms);
        var height = MathF.Min(m_Options.Length, MostRows) * rowSize.Y + 2 * Border;
        // Opens downwards if there is room, else upwards, but no higher than the screen's top.
        // With a screen from -400 to 400, a control from -300 to -260 and a height of 200, below
        // would reach -500, so the bottom goes to -260.
        var bottom = own.Y - height >= screen.Y ? own.Y - height : MathF.Min(own.YMax, screen.YMax - height);
        // Pinned at the sheet's bottom left corner, so the position is counted from screen.Min.
        var frame = Part("List", blocker.SceneObject, HighlightColor)
            .Pin(Vector2.Zero, new Vector2(own.X, bottom) - screen.Min, new Vector2(own.Width, height));
        var view = Part("View", frame.SceneObject, ListColor).Stretch(Border, Border, Border, Border).SceneObject;
        var rows = Part("Rows", view, ListColor)
            .Pin(Vector2.UnitY, Vector2.Zero, rowSize * new Vector2(1, m_Options.Length));
        view.Add<RectClip>();
        view.Add(new ScrollView { Content = rows, Edge = ScrollEdge.Clamped });
        foreach (var (index, option) in m_Options.Index())
        {
            // Rows hang from the top and y points up, so with rows 48 high, index 2 lies at -96.
            // ShowValue relies on the children being in option order.
            var row = Part(option, rows.SceneObject, ListColor)
                .Pin(Vector2.UnitY, new Vector2(0, -index * rowSize.Y), rowSize);
            row.SceneObject.Add(new Button { IsTabStop = false }).Clicked.Add(() => Choose(index));
            new SceneObject("Label", row.SceneObject).Add(RowLabel(option)).RectTransform.Stretch(RowInset, RowInset);
        }
    }

    /// <summary>
    /// A long option shrinks to fit its row, and none is larger than the caption's font size.
    /// </summary>
    private Label RowLabel(string option) => new()
    {
        Text = option,
        Font = Caption?.Font ?? default,
        Color = Caption?.Color ?? Rgba.Black,
        Alignment = Alignment.MiddleLeft,
        BestFit = true,
        MaxSize = Caption?.FontSize ?? 24,
    };

    /// <summary>
    /// The value comes last, so listeners to ValueChanged run after the list is closed and the
    /// focus is asked back.
    /// </summary>
    private void Choose(int index)
    {
        Hide();
        Select();
        Value = index;
    }
}
