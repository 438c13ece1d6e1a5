/*
 * Builds the playset that the character tests run on and hands out the pieces of it that they
 * touch. The constructor adds the fixtures, tunes and stock to one PlaysetBuilder, stages the
 * pieces if asked, and only then builds and launches it. Afterwards Find looks up pieces in play
 * by kind, and Pixel tells where on the screen to touch them.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Sound;
using PimoPlayset.Audio;
using PimoPlayset.Core;
using PimoPlayset.Pieces;
using PimoPlayset.Scene.Restoring;
using PimoPlayset.Sockets;
using PimoPlayset.Time;

namespace Glenmo.Content.Playset.Tests.Characters;

/// <summary>
/// Has no members: the type itself is the key that PieceSKU.Of turns into the SKU compared in Find.
/// </summary>
public sealed class Rokko : PieceSKU;

public sealed class Nibsy : PieceSKU;

public sealed class Apple : PieceSKU;

public sealed class HatChef : PieceSKU;

/// <summary>Two characters, an apple, a hat, a stool and a blind in the sun; a tune here, another far off.</summary>
internal sealed class Parlour
{
    public Parlour(bool isStaged = true)
    {
        var set = new PlaysetBuilder("Parlour", width: 30);
        (Sun, Moon) = set.Scenery.SunAndMoon(new Vector2(11, 6.5f));
        Stool = set.Scenery.Fixture(Art.Load("fixtures/stool"), new Vector2(10, 0.8f)).Part("seat").Seat();
        // Plays by day only, which is how the tests can hear that night has fallen.
        NearTune = set.World.Music(Music.JukeBoxPolka, x: 6, reach: 10, only: TimeState.Day);
        FarTune = set.World.Music(OutdoorSounds.DayLoop, x: 20, reach: 10);
        Blind = set.Scenery.Layer("Track", new Vector2(9, 5)).Layer("Blind").Add<Moveable>();
        Blind.SceneObject.Add(new RestorableSlidingPanel { Moveable = Blind });
        set.Cast(typeof(Rokko), Voices.Dog);
        set.Cast(typeof(Nibsy), Voices.Rabbit);
        set.Stock<Apple>().Edible();
        set.Stock<HatChef>();

        var staging = set.Staging("Opening", viewAt: 6.4f);
        if (isStaged)
        {
            staging.OnFloor<Rokko>(3.5f).OnFloor<Nibsy>(7.5f).OnFloor<Apple>(1.2f).OnFloor<HatChef>(12);
        }

        Set = set;
        Root = set.Build().Launch();
    }

    public PlaysetBuilder Set { get; }

    public SceneObject Root { get; }

    public SceneObject Sun { get; }

    public SceneObject Moon { get; }

    public Moveable Blind { get; }

    public Socket Stool { get; }

    public MusicOnEnable NearTune { get; }

    public MusicOnEnable FarTune { get; }

    /// <summary>Null unless one is in play.</summary>
    public Piece? Find<TKind>() where TKind : PieceSKU =>
        Set.Pan.FindAllBelow<Piece>().Find(piece => piece.SKU == PieceSKU.Of<TKind>());

    /// <summary>
    /// The offsets are in world units, added before the projection, so dy: 1.5f means 1.5 units
    /// above the place and not pixels.
    /// </summary>
    public Vector2 Pixel(SceneObject place, float dx = 0, float dy = 0) =>
        Set.Camera.WorldToScreenPoint(place.Position.XY + new Vector2(dx, dy));
}
