using System.Text;
using static PimoStore.StoreDevUIHelpers;

namespace PimoStore;

/// <summary>The page that shows whether the remote configuration has arrived, and what it says.</summary>
public sealed class StoreWebServicePrefsDevUI : Component
{
    public const string JsonIndentString = "    ";

    private IDefineFlowOperation? m_DefineFlowOperation;
    private string? m_DefineFlowJsonString;

    public bool HideDefineFlowDetails { get; set; } = true;

    private GuiStyle FoldStyle => field ??= Widgets.BigButton with { FixedWidth = 400 };

    /// <summary>Indents without parsing, so any text will do.</summary>
    public static string FormatJson(string json)
    {
        var (text, depth, isQuoted) = (new StringBuilder(), 0, false);
        foreach (var letter in json)
        {
            isQuoted ^= letter == '"';
            _ = letter switch
            {
                ',' when !isQuoted => text.Append(letter).Append(NewLine(depth)),
                '{' or '[' => text.Append(letter).Append(NewLine(++depth)),
                '}' or ']' => text.Append(NewLine(depth = Math.Max(depth - 1, 0))).Append(letter),
                _ => text.Append(letter),
            };
        }

        return text.ToString();

        static string NewLine(int depth) =>
            Environment.NewLine + string.Concat(Enumerable.Repeat(JsonIndentString, depth));
    }

    protected override void OnStart() => DevUI.AddPage("Store Server Config", this, DrawPage, availableInRelease: true);

    private void DrawPage(DevUI.DevUIPage page)
    {
        using var frame = GuiLayout.Column(OpaqueBoxStyle);
        GuiLayout.Space(20);
        if (StoreServices.Get<IStoreModel>() is { } model)
        {
            DrawStatus(model);
        }

        GuiLayout.Space(20);
    }

    private void DrawStatus(IStoreModel model)
    {
        using var box = GuiLayout.Column(Gui.Skin.Box);
        var production = StorePrefs.Instance.GetWebServicePrefs(StoreEnvironment.Production);
        Title("Web Configuration");
        GuiLayout.Label($"Product line : {production?.ConfigProductLine ?? "Unknown"}");
        GuiLayout.Label(model is MockableStoreModel { IsMocking: true }
            ? "Mocking enabled : True"
            : "Mocking enabled : False (PIMO_DEBUG is off)");
        if (GuiLayout.Button("Refresh", ButtonStyle))
        {
            m_DefineFlowOperation = model.Config.DefineFlow();
            m_DefineFlowJsonString = m_DefineFlowOperation.RawData is [_, ..] data ? FormatJson(data) : "Empty";
        }

        Subtitle(m_DefineFlowOperation?.State switch
        {
            null or DefineFlowOperationState.Unknown => "Define Flow: <color=grey>Unknown</color>",
            DefineFlowOperationState.Complete => "Define Flow: <color=green>OK</color>",
            _ => "Define Flow: <color=red>Failed</color>",
        });
        if (m_DefineFlowOperation is { State: DefineFlowOperationState.Complete })
        {
            var label = HideDefineFlowDetails ? "Show Definite Flow Info" : "Hide Define Flow Info";
            HideDefineFlowDetails = !GuiLayout.Toggle(!HideDefineFlowDetails, label, FoldStyle);
            if (!HideDefineFlowDetails)
            {
                GuiLayout.TextArea(m_DefineFlowJsonString);
            }
        }
    }
}
