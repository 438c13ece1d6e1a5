/*
 * Fills the wheel with colour samples and keeps m_ColorOptions in step with it, so that a sample
 * chosen on the wheel can be turned back into a colour index for ColorOptionDidChange.
 * InitializeColorOptions rebuilds both from scratch; the wheel's event is listened to only while
 * the component is enabled.
 */
namespace PimoPlix.Creator.Views;

/// <summary>A list, and a wheel of colours that repeats them if there are too few to fill it.</summary>
public sealed class ColoredItemStepView : ItemStepView, IColoredItemStepView
{
    [Stored] internal WheelView? m_ColorWheel;
    [Stored] internal ColorSample m_ColorSampler = null!;

    private readonly List<OptionData> m_ColorOptions = [];

    public event Action<int>? ColorOptionDidChange;

    public WheelView ColorWheel => Below(ref m_ColorWheel)!;

    public void InitializeItemOptions(int count, int selectedIndex) =>
        InitializeItemOptions(new CreatorOptionDetail[count], selectedIndex);

    public void InitializeColorOptions(Rgba[] colors, int selectedIndex)
    {
        ClearAllColorOptions();
        // Makes whole passes over the colours: 3 colours on a wheel that shows 8 take three passes
        // and give 9 samples, the last 6 of them fillers. With no colours the first test fails,
        // where the loop would otherwise never end.
        while (colors.Length > 0 && m_ColorOptions.Count < WheelView.VisibleElementCount)
        {
            foreach (var (index, color) in colors.Index())
            {
                var sample = Instantiate(m_ColorSampler.SceneObject);
                sample.Get<ColorSample>()!.Color = color;
                ColorWheel.Add(sample, isFillerElement: m_ColorOptions.Count >= colors.Length);
                // Keeps the colour's index, not the sample's, so a filler reports the colour it
                // repeats.
                m_ColorOptions.Add(new OptionData(index) { SceneObject = sample });
            }
        }

        ColorWheel.DeleteStoredColorOptions();
        SelectColorOption(selectedIndex, animated: false);
    }

    public void SelectColorOption(int index, bool animated) =>
        ColorWheel.SetSelectedObject(m_ColorOptions.ElementAtOrDefault(index)?.SceneObject, isAnimated: false);

    public void ClearAllColorOptions()
    {
        ColorWheel.Clear();
        m_ColorOptions.Clear();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (Below(ref m_ColorWheel) is { } wheel)
        {
            wheel.SelectionDidChange -= OnColorSelected;
            wheel.SelectionDidChange += OnColorSelected;
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        m_ColorWheel.OrNull()?.SelectionDidChange -= OnColorSelected;
    }

    private void OnColorSelected(SceneObject sample)
    {
        if (m_ColorOptions.Find(option => option.SceneObject == sample) is { } chosen)
        {
            ColorOptionDidChange?.Invoke(chosen.Index);
        }
    }
}
