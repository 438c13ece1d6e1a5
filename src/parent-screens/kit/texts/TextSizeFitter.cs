/*
 * Holds a set of labels and keeps them at a common font size. A change to a label raises
 * VerticesDirtied, Invalidate schedules ApplySoon, and a step later Apply measures them all and
 * writes the size.
 */
namespace PimoStore;

/// <summary>Gives some labels one font size: the largest at which all of them fit.</summary>
public sealed class TextSizeFitter : Component
{
    private readonly HashSet<Label> m_Texts = [];
    private Routine? m_Pending;
    private bool m_IsApplying;

    public IReadOnlyCollection<Label> Values => m_Texts;

    public void Add(Label? text)
    {
        // The set refuses a duplicate, so the handler is attached once and a single Remove
        // detaches it.
        if (text is not null && m_Texts.Add(text))
        {
            text.VerticesDirtied += Invalidate;
            Invalidate();
        }
    }

    public void Add(Label?[]? texts) => Array.ForEach(texts ?? [], Add);

    public void Remove(Label? text)
    {
        if (text is not null && m_Texts.Remove(text))
        {
            text.VerticesDirtied -= Invalidate;
            Invalidate();
        }
    }

    /// <summary>
    /// Works on a copy, because Remove changes the set that would otherwise be enumerated.
    /// </summary>
    public void Clear() => m_Texts.ToList().ForEach(Remove);

    /// <summary>Fits them in the next step, once, however often it is called until then.</summary>
    public void Invalidate()
    {
        if (m_Pending is not { IsRunning: true } && !m_IsApplying && SceneObject.IsActive)
        {
            m_Pending = StartRoutine(ApplySoon());
        }
    }

    public void Apply()
    {
        StopRoutine(m_Pending);
        if (m_Texts.Count == 0)
        {
            return;
        }

        // One range for all: labels allowing 10 to 20 and 14 to 30 are both measured from 10 to
        // 30.
        var (min, max) = (m_Texts.Min(text => text.MinSize), m_Texts.Max(text => text.MaxSize));
        // Best fits of 18 and 24 give 18, the size at which both fit. The cast cuts a fraction off
        // downwards, so the text does not outgrow its box.
        var size = (int)m_Texts.Min(text => new TextLayout(
            text.Text,
            text.Style with { BestFit = true, MinSize = min, MaxSize = max },
            text.RectTransform.Size).FontSize);
        // The writes below can raise VerticesDirtied; without this flag each pass could schedule
        // the next.
        m_IsApplying = true;
        foreach (var text in m_Texts)
        {
            (text.BestFit, text.FontSize) = (false, size);
            text.Rebuild();
        }

        m_IsApplying = false;
    }

    private IEnumerator ApplySoon()
    {
        yield return null;
        Apply();
    }
}
