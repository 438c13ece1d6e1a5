namespace Glenmo.Content.Restaurant;

/// <summary>
/// The crab shack on the beach, at the end of the world. Past the palm the sand is left clear to the sandcastle, so
/// that the child's characters who find no seat, and those who ride, have somewhere to stand where they hide no toy.
/// </summary>
internal sealed class Shack(Premises premises) : Place(premises, "shack")
{
    /// <summary>The sand left beyond the umbrella beside the sandcastle, where the view stops.</summary>
    private const float Beyond = 0.9f;

    /// <summary>
    /// Where the world ends: a little way past the sandcastle, wherever it stands, so that the view at its end shows
    /// the sandcastle whole, umbrella and all.
    /// </summary>
    public static float WorldsEnd =>
        Art.Load("places/shack").PointOf("at-sandcastle").X + Art.Load("props/sandcastle").Bounds.XMax + Beyond;

    public override void Furnish()
    {
        Room.Moonlit();
        Room.Plant("bendy-palm", At("bendy-palm"), limitDegrees: 8);
        Put("props/sandcastle");
        var (art, shack) = (Art.Load("props/crab-shack"), Put("props/crab-shack"));
        shack.NightLight("lights-off", "lights-on", new Rect(-3, 3.4f, 6.6f, 0.9f));
        shack.Part("counter").Bouncy(art["counter"].Bounds, Set.Sound(PieceSounds.Knock), squash: 0.012f);
        shack.Part("shelf-1").Dispenser(default, typeof(Pineapple), typeof(Mango), typeof(Coconut));
        shack.Part("shelf-2").RestingPlace();

        var crab = shack.Part("crab");
        crab.Bouncy(art["crab"].Bounds, Set.Sound(Voices.Frog.Giggle), squash: 0.08f);
        crab.Part("claw-left").Sway(degrees: 9, seconds: 0.9f);
        crab.Part("claw-right").Sway(degrees: -9, seconds: 0.9f);

        Room.JukeBox(At("juke-box"));

        var stool = Art.Load("props/shack-stool");
        var seats = Array.ConvertAll(Plan.PointsOf("at-shack-stool-"), at =>
        {
            Room.Stand(stool, at);
            return Room.Seat(at + stool.PointOf("seat")).TakingOrders();
        });
        Premises.Opening.Put<Captain>(seats[1]).OnFloor<Plonk>(At("plonk").X);
    }
}
