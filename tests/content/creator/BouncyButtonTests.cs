/*
 * Checks that a button aligned to the top right answers a tap while it shows and ignores one while
 * it is hidden; the tap lands 20 units in from both edges of that corner.
 */
using Glenmo.Content.Kit;
using PimoLayout;

namespace Glenmo.Content.Creator.Tests;

public sealed class BouncyButtonTests : WorldTest
{
    [Fact]
    public void TheCornerAnswersOnlyWhileItsButtonShows()
    {
        var (root, corner, presses) = (SceneObject.Template("Scene"), Screen.Size - new Vector2(20), 0);
        var button = root.AddBouncyButton("Button", Art.Load("shell/characters"), AlignMode.TopRight, default);
        root.Launch();
        button.SetButtonAction(() => presses++);
        Step();

        button.Hide();
        Tap(corner);
        Assert.Equal(0, presses);

        button.Show();
        Tap(corner);
        Assert.Equal(1, presses);
    }
}
