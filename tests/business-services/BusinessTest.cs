using System.Text.Json.Nodes;
using Glenmo.Content.Kit;
using Glenmo.Content.Shell;
using Glenmo.LocalServices;
using PimoApp.Content;
using PimoBiz.Plugins;

namespace Glenmo.BusinessServices.Tests;

/// <summary>The app's own templates and options, with the local services at hand but not yet set.</summary>
public abstract class BusinessTest : PictureTest
{
    protected BusinessTest()
    {
        var catalog = new Catalog(BuiltIn);
        ShellContent.AddTo(catalog, new ToyContent());
        Maps.AddTo(catalog);
    }

    protected LocalServer Server { get; } = new();

    protected string JournalPath => Path.Combine(DataFolder, AnalyticsJournal.FileName);

    public override void Dispose()
    {
        Server.Dispose();
        base.Dispose();
    }

    protected void UseServer() => Server.Settings.ToList().ForEach(each => UserSettings.Set(each.Key, each.Value));

    /// <summary>The properties of each event of this name in the local file.</summary>
    protected List<JsonNode> Tracked(string name) =>
    [
        .. (File.Exists(JournalPath) ? File.ReadLines(JournalPath) : []).Select(line => JsonNode.Parse(line)!)
            .Where(line => $"{line["event"]}" == name).Select(line => line["properties"]!),
    ];

    protected void AwaitAnswers() => StepUntil(() => !WebRequest.AnyInFlight);
}

public sealed class ToyContent : ContentInfo;
