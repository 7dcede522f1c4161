namespace Tierwatch.Game;

/// <summary>The rates of a summon, hero by hero, for each pull and for the tenth of ten.</summary>
public sealed class PopupShopGatchaProbability : PopupBase
{
    public sealed class stData
    {
        public int _id;
        public int _seed;
        public int _lastSeed;
    }

    public void InitPopup(GachaGroup group)
    {
        Node.SetText("ProductName", group.GetName());
        var template = Node["CharacterProbability/Item_CharacterProbabilitySet"];
        template.Active = false;
        var grid = Node["CharacterProbability/ScrollView/Grid"];

        OrderedDictionary<int, stData> heroes = [];
        long sum = 0, lastSum = 0;
        foreach (var entry in group._gachaDataList)
        {
            Of(heroes, entry._characterId)._seed += entry._characterSeed;
            sum += entry._characterSeed;
        }

        foreach (var entry in group._lastGachaDataList)
        {
            Of(heroes, entry._characterId)._lastSeed += entry._characterSeed;
            lastSum += entry._characterSeed;
        }

        foreach (var hero in heroes.Values)
        {
            var row = grid.AddChild(template);
            row.Name = hero._id.ToString(Util.Culture);
            var design = TableManager.Get<DesignCharacter>().GetData(hero._id);
            var fame = design is null ? null : TableManager.Get<DesignCharacterFame>().GetData(design._fame);
            var fameLabel = row.SetText("FameLabel", fame is null ? "" : TableManager.String(fame._name));
            if (fame is not null)
            {
                fameLabel.Color = fame._textColor;
            }

            row.SetText("NameLabel", design is null ? "" : TableManager.String(design._name));
            row.SetText("NormalSlotLabel", Share(hero._seed, sum));
            row.SetText("LastSlotLabel", Share(hero._lastSeed, lastSum));
            row.Active = true;
        }

        grid.Need<Grid>().Arrange();
    }

    /// <summary>A share cut, never rounded, to three decimals; in whole numbers, since a float can fall short of an exact share.</summary>
    public static string Share(long seed, long sum) =>
        sum <= 0 ? "-" : Util.Format("{0,7:##0.000}%", seed * 100_000 / sum / 1000.0);

    public override void Message(Button btn)
    {
        if (btn.Node.Name == "Close")
        {
            ClosePopup();
        }
    }

    private static stData Of(OrderedDictionary<int, stData> heroes, int id)
    {
        if (!heroes.TryGetValue(id, out var hero))
        {
            heroes.Add(id, hero = new stData { _id = id });
        }

        return hero;
    }
}
