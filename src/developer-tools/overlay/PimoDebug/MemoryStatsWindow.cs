/*
 * Draws rows of memory figures, sampled afresh on each drawing, with buttons that unload unused
 * assets or allocate test textures. The unload runs as a routine over several frames and shares
 * UnloadingOp with DrawBody, which disables its button meanwhile. FormatBytes serves both the rows
 * and the log lines.
 */
using Glenmo.Engine.UI.Immediate;

namespace PimoDebug;

/// <summary>Shows what the garbage collector and the system say about memory, and lets a tester use up more.</summary>
public sealed class MemoryStatsWindow : StatsWindow
{
    private const int TestTextureSide = 1024;

    private static readonly string[] s_Units = ["B", "KB", "MB", "GB", "TB", "PB", "EB"];
    private static readonly Sizing LabelOptions = new(Width: 120);

    private readonly List<Texture> m_TestTextures = [];

    public AssetRequest? UnloadingOp { get; private set; }

    protected override string Title => "Memory";

    private static long Allocated => GC.GetTotalMemory(forceFullCollection: false);

    public static string FormatBytes(long count)
    {
        // The cast to double comes before Abs, because Abs of the lowest long would overflow. Even
        // that magnitude, 2 to the power 63, ends as 8 EB, so the unit index stays within the
        // array.
        var (magnitude, unit) = (Math.Abs((double)count), 0);
        while (magnitude >= 1024)
        {
            (magnitude, unit) = (magnitude / 1024, unit + 1);
        }

        // The sign returns only here, so -1536 becomes 1.5 in the loop and then "-1.5 KB".
        return Debug.Fill("{0:0.##} {1}", [Math.Sign(count) * Math.Round(magnitude, 1), s_Units[unit]]);
    }

    protected override void OnStart() => Register("Memory Stats", new Rect(0, 0, 300, 200));

    protected override void DrawBody()
    {
        // The collector's own figures date from its last collection, so they can lag behind what is allocated.
        var (heap, allocated) = (GC.GetGCMemoryInfo(), Allocated);
        // The committed figure can be older and smaller than the allocated one; taking the larger
        // keeps "Total Unreserved" from going below zero.
        var reserved = Math.Max(heap.TotalCommittedBytes, allocated);
        DrawRow("Total Allocated", allocated);
        DrawRow("Total Reserved", reserved);
        DrawRow("Total Unreserved", reserved - allocated);
        DrawRow("Used Heap Size", Environment.WorkingSet);
        DrawRow(".NET Heap Size", heap.HeapSizeBytes);
        DrawRow(".NET Used Size", heap.HeapSizeBytes - heap.FragmentedBytes);

        Gui.Enabled = UnloadingOp is null;
        if (GuiLayout.Button("UnloadUnusedAssets"))
        {
            StartRoutine(UnloadUnusedAssets());
        }

        Gui.Enabled = true;
        DrawTestMemory();
    }

    private static void DrawRow(string label, long bytes)
    {
        using (GuiLayout.Row())
        {
            GuiLayout.Label(label, size: LabelOptions);
            GuiLayout.Label(FormatBytes(bytes));
        }
    }

    private void DrawTestMemory()
    {
        using (GuiLayout.Column(Gui.Skin.Box))
        {
            // Three textures show as 3 MB. The cast to long comes first because an int product
            // would overflow at 2048 textures.
            DrawRow("Test Memory (approx)", (long)m_TestTextures.Count * TestTextureSide * TestTextureSide);
            using (GuiLayout.Row())
            {
                if (GuiLayout.Button("Allocate"))
                {
                    m_TestTextures.Add(new Texture(TestTextureSide, TestTextureSide));
                }

                if (GuiLayout.Button("Release"))
                {
                    m_TestTextures.Clear();
                }
            }
        }
    }

    private IEnumerator UnloadUnusedAssets()
    {
        Log.Info($"UnloadUnusedAssets: start: {FormatBytes(Allocated)}");
        // Storing the request as it is yielded keeps the button disabled until the routine
        // resumes, collects and clears it.
        yield return UnloadingOp = Resources.UnloadUnused();
        GC.Collect();
        UnloadingOp = null;
        Log.Info($"UnloadUnusedAssets: complete: {FormatBytes(Allocated)}");
    }
}
