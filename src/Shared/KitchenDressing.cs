namespace PattyRush.Shared;

/// <summary>
/// Where each world's wall dressing hangs, in kitchen canvas units (1920 x 1080, the origin at the centre, y up;
/// a piece's X and Y are its lower-left corner). The art draws the wall from these boxes and the kitchen's layout
/// test keeps them clear of the header, the order, the tray, the poster and the power-ups, so the dressing frames
/// the play area instead of hiding behind it. The customer's window is the one piece meant to sit behind a part
/// of play (the customer).
/// </summary>
public static class KitchenDressing
{
    /// <summary>A piece of wall dressing and its box.</summary>
    public readonly record struct Piece(string Name, float X, float Y, float Width, float Height)
    {
        /// <summary>The box in the wall picture's pixels (origin top-left, y down): left, top, right, bottom.</summary>
        public (float Left, float Top, float Right, float Bottom) InPicture() => (X + 960, 540 - Y - Height, X + Width + 960, 540 - Y);
    }

    /// <summary>The first world's menu board, wall clock and the window the customer stands in.</summary>
    public static readonly Piece DinerWindow = new("Window", -845, 40, 380, 380),
        MenuBoard = new("MenuBoard", 440, 112, 290, 294),
        WallClock = new("WallClock", 36, 256, 128, 128);

    /// <summary>The second world's window, lifebuoy and the short garland of flags over it.</summary>
    public static readonly Piece SeasideWindow = new("Window", -860, 40, 395, 385),
        Lifebuoy = new("Lifebuoy", 490, 120, 200, 200),
        Bunting = new("Bunting", 430, 338, 310, 70);

    /// <summary>The third world's porthole and neon sign.</summary>
    public static readonly Piece Porthole = new("Porthole", -835, 48, 370, 370),
        NeonSign = new("NeonSign", 452, 128, 266, 278);

    /// <summary>The pieces of art world 1 to 3.</summary>
    public static IReadOnlyList<Piece> Of(int world) => world switch
    {
        1 => [DinerWindow, MenuBoard, WallClock],
        2 => [SeasideWindow, Lifebuoy, Bunting],
        3 => [Porthole, NeonSign],
        _ => throw new ArgumentOutOfRangeException(nameof(world), world, "worlds are numbered 1 to 3"),
    };

    /// <summary>The first world's menu: its burgers, how many layers each stacks and the coins an order of that size pays.</summary>
    public static readonly IReadOnlyList<(string Burger, int Layers, int Coins)> DinerMenu =
        [("CLASSIC", 5, 5), ("CHEESE", 6, 6), ("DOUBLE", 8, 8), ("DINER XL", 10, 10)];
}
