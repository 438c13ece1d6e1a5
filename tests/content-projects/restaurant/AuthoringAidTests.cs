/*
 * Writes a room to an archive, loads it back and runs one step, to show that both components
 * survive and that the reference to the hand still resolves.
 */
using Nomsy.Holding;
using Nomsy.Utils;

namespace Glenmo.Restaurant.Tests;

/// <summary>Components that only authors read come through the bake as they were placed, and do nothing.</summary>
public sealed class AuthoringAidTests : WorldTest
{
    [Fact]
    public void AHandsTemplateAndAStandInComeThroughTheBake()
    {
        var table = new AssetTable();
        table.AddScene("Room.scene", () =>
        {
            var room = SceneObject.Template("Room");
            // The hand is not a child of the room; only the component's field leads to it.
            var hand = SceneObject.Template("Hand");
            room.Add(new HandCreator { m_HandObject = hand });
            room.Add<InertComponent>();
            return room;
        });
        using var baked = Archive.Open(new MemoryStream(ArchiveWriter.Write(table)));

        var room = baked.LoadScene("Room.scene").Launch();
        Step();

        Assert.Equal("Hand", room.Get<HandCreator>()!.m_HandObject?.Name);
        Assert.NotNull(room.Get<InertComponent>());
    }
}
