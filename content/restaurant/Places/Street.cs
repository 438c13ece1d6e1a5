namespace Glenmo.Content.Restaurant;

/// <summary>The street before the restaurant.</summary>
internal sealed class Street(Premises premises) : Place(premises, "street")
{
    public override void Furnish()
    {
        Put("props/street-lamp");
        Room.TakeoutKiosk(At("takeout-kiosk"));
    }
}
