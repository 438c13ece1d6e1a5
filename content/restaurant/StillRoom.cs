/*
 * Draws the restaurant as a picture without building Premises or any Place, so no stock or
 * customers are set up. Build puts the camera, music, two backdrops and two fixtures under one
 * template.
 */
using PimoApp;

namespace Glenmo.Content.Restaurant;

/// <summary>The dining room and the kitchen as a picture, with music and the way home.</summary>
internal static class StillRoom
{
    public static SceneObject Build()
    {
        var room = SceneObject.Template("Restaurant").With(new BaseSceneController(), new ProjectHomeButtonHandler());
        new SceneObject("Camera", room) { LocalPosition = new Vector3(43, 4, -10) }
            .Add(new Camera { Background = Palette.Cream });
        room.Child("Music").Add(new SoundSource { Clip = Clips.Of(Music.RestaurantDay), Loop = true, PlayOnEnable = true });
        foreach (var place in new[] { "dining-room", "kitchen" })
        {
            room.Draw(Art.Load($"places/{place}").Flat, new Vector2(0, 8));
        }

        // These positions are set by hand and don't follow the plans' markers: the table stands
        // 2.5 left of the camera's x of 43, the stove 2 right of it.
        room.Draw(Art.Load("fixtures/table").Flat, new Vector2(40.5f, 0.8f));
        room.Draw(Art.Load("fixtures/stove").Flat, new Vector2(45, 1.34f));
        room.AddHomeButton();
        return room;
    }
}
