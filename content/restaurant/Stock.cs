namespace Glenmo.Content.Restaurant;

/// <summary>Every kind that is a plain drawing, in stock. A place that gives one a job asks for it here.</summary>
internal sealed class Stock
{
    /// <summary>More than there are seats, since each order bubble borrows a real piece.</summary>
    private const int Orderable = 16;

    private readonly Dictionary<Type, Piece> m_Pieces = [];
    private readonly PlaysetBuilder m_Set;

    public Stock(PlaysetBuilder set)
    {
        m_Set = set;
        Add([.. Menu.Ingredients, .. Menu.Dishes, .. Menu.IceCreams], Orderable, piece => piece.Edible());
        Add([.. Menu.Juices, .. Menu.HotDrinks], Orderable, piece => Crockery(piece).Edible());
        Add([.. Menu.Gumballs, typeof(Cone)], 10, piece => piece.Edible());
        Add([.. Menu.Rubbish, .. Menu.RubbishDishes], 6, piece => piece.Edible());
        Add([typeof(Glass), typeof(Mug), typeof(Plate)], 10, piece => Crockery(piece).Trashable());
        Add([typeof(CakeStand)], 1, Crockery);
        Add([typeof(FryingPan), typeof(Pot), typeof(Extinguisher), typeof(CounterBell), typeof(Timer)], 1, Metal);
        Add([typeof(Bowl)], 1, Crockery);
        Add([typeof(Coin)], Money.Coins, Metal);
        Add([typeof(Chair), typeof(Cookbook), typeof(Mop), typeof(Plunger)], 1, Wood);
        Add(Menu.DeliveryBoxes, 1, Wood);
        Add(Menu.Hats, 1, piece => piece);
        Splashes.Colour(this);
    }

    /// <summary>The model of a kind, to add components to.</summary>
    public Piece Of<TKind>() where TKind : PieceSKU => Of(typeof(TKind));

    public Piece Of(Type kind) => m_Pieces[kind];

    private static Piece Crockery(Piece piece) => piece.Sounding(PieceSounds.LandCrockery);

    private static Piece Metal(Piece piece) => piece.Sounding(PieceSounds.LandMetal);

    private static Piece Wood(Piece piece) => piece.Sounding(PieceSounds.LandHard);

    private void Add(Type[] kinds, int supply, Func<Piece, Piece> finish)
    {
        foreach (var kind in kinds)
        {
            m_Pieces.Add(kind, finish(m_Set.Stock(kind, supply)));
        }
    }
}
