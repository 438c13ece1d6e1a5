namespace Glenmo.Content.Restaurant;

/// <summary>Where customers sit, order and eat.</summary>
internal sealed class DiningRoom(Premises premises) : Place(premises, "dining-room")
{
    public override void Furnish()
    {
        Put("fixtures/table", "table-3");
    }
}
