/*
 * Caches shaped text by string and style, so that widgets can ask for the same text in each pass
 * without shaping it again. Of finds or creates an entry and stamps it with the current step, and
 * ForgetUnused drops those with old stamps. Measure answers from remembered sizes where it can.
 */
namespace Glenmo.Engine.UI.Immediate;

/// <summary>A shaped string, kept while some widget shows it, since widgets themselves keep nothing.</summary>
internal sealed class GuiText
{
    private const int StepsKept = 120;

    private static readonly Dictionary<(string Text, TextStyle Style), GuiText> s_Known = [];

    private readonly string m_Text;
    private readonly TextStyle m_Style;
    private readonly TextLayout m_Layout;
    private readonly Vector2 m_Unwrapped;
    private (float Width, Vector2 Size)? m_Wrapped;
    private int m_LastUsed;

    private GuiText(string text, TextStyle style)
    {
        (m_Text, m_Style, m_Layout) = (text, style, new TextLayout(text, style));
        m_Unwrapped = Whole(m_Layout.Measure());
    }

    public string Plain => m_Layout.PlainText;

    public static GuiText Of(string text, TextStyle style)
    {
        if (!s_Known.TryGetValue((text, style), out var known))
        {
            s_Known[(text, style)] = known = new GuiText(text, style);
        }

        known.m_LastUsed = Clock.StepCount;
        return known;
    }

    public static void ForgetUnused()
    {
        // Sweeps only on multiples of 120. An entry last used at step 1 survives step 120, at age
        // 119, and goes at step 240.
        if (Clock.StepCount % StepsKept != 0)
        {
            return;
        }

        foreach (var (key, known) in s_Known)
        {
            if (Clock.StepCount - known.m_LastUsed > StepsKept)
            {
                // Dictionary allows removal during enumeration, so no list of stale keys is
                // needed.
                s_Known.Remove(key);
            }
        }
    }

    public Vector2 Measure(float width)
    {
        if (!m_Style.Wrap || width >= m_Unwrapped.X - 0.5f)
        {
            return m_Unwrapped;
        }

        // Only the latest width is remembered, so asking for two widths in turn measures each
        // time.
        m_Wrapped = m_Wrapped?.Width == width ? m_Wrapped : (width, Whole(m_Layout.Measure(width)));
        return m_Wrapped.Value.Size;
    }

    public TextLayout In(Vector2 box) => m_Layout.Set(m_Text, m_Style, box);

    // The extra unit keeps a text from wrapping in a box that rounding has made a hair too narrow.
    private static Vector2 Whole(Vector2 size) => new(MathF.Ceiling(size.X) + 1, MathF.Ceiling(size.Y));
}
