namespace Tierwatch.Game.Tests;

/// <summary>The ways into the bag and to its cards.</summary>
public static class BagJourneys
{
    public const int Medal = 101;
    public const int Crest = 102;
    public const int HeroTicket = 51;

    /// <summary>Kinds of items enough for three rows of the bag.</summary>
    public static readonly int[] ManyKinds = [51, 52, 53, 101, 102, 103, 111, 112, 113, 114, 115, 116, 121, 122, 123, 124, 125, 126, 131, 132, 133, 134, 135];

    extension(Player game)
    {
        public Player OpenBag() => game.Tap("Bag").Settle().Pass(0.5f);

        /// <summary>The path of the bag's card that shows an item.</summary>
        public string CardOf(int itemId) =>
            $"Grid/{game.Find("PositionList").AllInTree<ItemCard>(activeOnly: true).First(card => card.Held?._designId == itemId).Node.Name}";

        public ItemCard Card(int itemId) =>
            game.Find("PositionList").AllInTree<ItemCard>(activeOnly: true).First(card => card.Held?._designId == itemId);
    }
}
