/*
 * Relays a screen's life-cycle, repaint and paging notices to components on the same object. A
 * component fetches the listener with GetOrAdd when it is created and assigns its delegates, as
 * ViewAudioComponent, InteractiveCarousel and VideoResizerComponent do. A notice that arrives
 * through IViewListener then invokes the delegate in the matching slot, and an empty slot is
 * skipped.
 */
namespace PimoStore;

/// <summary>Something inside a screen that takes part in the screen's life cycle.</summary>
public interface IViewListener
{
    void OnViewWillAppear(View view, bool animated);

    void OnViewDidAppear(View view, bool animated);

    void OnViewWillDisappear(View view, bool animated);

    void OnViewDidDisappear(View view, bool animated);

    void OnViewRepaint(View view);

    void OnInitializeDummyValues(View view);

    void OnShowPage(View view, int pageIndex);

    int GetNumberOfPages();
}

/// <summary>Hands a screen's notices to the components beside it. Each slot holds one handler.</summary>
public sealed class ViewListener : Component, IViewListener
{
    public Action<View, bool>? ViewWillAppearImpl { get; set; }

    public Action<View, bool>? ViewDidAppearImpl { get; set; }

    public Action<View, bool>? ViewWillDisappearImpl { get; set; }

    public Action<View, bool>? ViewDidDisappearImpl { get; set; }

    /// <summary>
    /// Assignment replaces the handler that was there. InteractiveCarousel and
    /// VideoResizerComponent both take this slot, so on one shared object the later assignment
    /// wins.
    /// </summary>
    public Action<View>? ViewRepaintImpl { get; set; }

    public Action<View>? InitializeDummyValuesImpl { get; set; }

    public Action<View, int>? ShowPageImpl { get; set; }

    public Func<int>? GetNumberOfPagesImpl { get; set; }

    public void OnViewWillAppear(View view, bool animated) => ViewWillAppearImpl?.Invoke(view, animated);

    public void OnViewDidAppear(View view, bool animated) => ViewDidAppearImpl?.Invoke(view, animated);

    public void OnViewWillDisappear(View view, bool animated) => ViewWillDisappearImpl?.Invoke(view, animated);

    public void OnViewDidDisappear(View view, bool animated) => ViewDidDisappearImpl?.Invoke(view, animated);

    public void OnViewRepaint(View view) => ViewRepaintImpl?.Invoke(view);

    public void OnInitializeDummyValues(View view) => InitializeDummyValuesImpl?.Invoke(view);

    public void OnShowPage(View view, int pageIndex) => ShowPageImpl?.Invoke(view, pageIndex);

    /// <summary>
    /// With no handler the answer is 0, the same as from a carousel without pages.
    /// </summary>
    public int GetNumberOfPages() => GetNumberOfPagesImpl?.Invoke() ?? 0;
}
