/*
 * Checks what the analytics send for an ordinary event and for leaving the creator, by replacing
 * the tracking function with one that collects the data. Choosers under the analytics object stand
 * for the steps, and only the exit event gathers their choices.
 */
using PimoPlix;
using PimoPlix.Analytics;

namespace Glenmo.Creator.Tests;

public sealed class AnalyticsTests : WorldTest
{
    [Fact]
    public void OnlyTheExitEventGathersTheStepsAndTheHighestPriorityWritesLast()
    {
        PlixProjectConfig.CreatorConfig.SelectedCharacterIndex = 3;
        List<Dictionary<string, object?>> sent = [];
        PlixAnalyticsConfig.TrackEventImpl = (_, info) => sent.Add(info);
        var analytics = new SceneObject("Analytics");
        analytics.Add<PlixAnalytics>();
        // The chooser with priority 2 is added before the one with priority 1, so the result shows
        // that priority, not order in the scene, decides which Hair choice is written last.
        new SceneObject("late", analytics).Add(new Chooser { m_Priority = 2, m_StepName = "Hair", Choice = "curls" });
        new SceneObject("early", analytics).Add(new Chooser { m_Priority = 1, m_StepName = "Hair", Choice = "bob" });
        // Without a step name, the choice is filed under Hat, taken from the object's name.
        new SceneObject("Hat Step", analytics).Add(new Chooser { Choice = "cap" });
        // This inactive chooser also names Hat, but its crown must not appear.
        new SceneObject("asleep", analytics, active: false).Add(new Chooser { m_StepName = "Hat", Choice = "crown" });

        PlixAnalytics.TrackEvent("Something Else");
        PlixAnalytics.TrackCreatorExit();

        Assert.Equal(
            [
                """{ "Name" : "Something Else", "Plix Character Number" : 3 }""",
                """{ "Name" : "Creator Exit", "Plix Character Number" : 3, "Plix Step Hat Choice" : "cap","""
                    + """ "Plix Step Hair Choice" : "curls" }""",
            ],
            sent.Select(PlixAnalytics.DictionaryToString));
    }

    private sealed class Chooser : StepChoiceObserver
    {
        public string Choice { init => ChoiceName = value; }
    }
}
