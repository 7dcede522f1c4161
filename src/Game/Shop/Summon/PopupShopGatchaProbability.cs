/*
 * Turns the seeds of a summon group into rows of percentages. InitPopup adds up the seeds of each
 * hero over the normal list and the last-slot list, and Share divides them by the total of the
 * list they came from. AddBonusRates then appends a section for each bonus step to the same grid,
 * each with a total of its own. The grid is arranged once, after the last row has been added.
 */
namespace Tierwatch.Game;

/// <summary>The rates of a summon, hero by hero, for each pull and for the tenth of ten, and those of its bonus heroes.</summary>
public sealed class PopupShopGatchaProbability : PopupBase
{
    /// <summary>
    /// Being a class, it lets InitPopup add to what Of returns and so change the entry held in the
    /// dictionary.
    /// </summary>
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

        // Rows keep the order in which heroes first appear: those of the normal list, then those
        // found only in the last-slot list.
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
            // Seeds of 2 in a sum of 3 give 200,000 / 3 = 66,666, shown as 66.666%. A hero missing
            // from one list has 0 there, and an empty list gives "-".
            AddRow(grid, template, hero._id.ToString(Util.Culture), hero._id, Share(hero._seed, sum), Share(hero._lastSeed, lastSum));
        }

        AddBonusRates(group, grid);
        grid.Need<Grid>().Arrange();
    }

    /// <summary>Under a heading for each threshold, the heroes that its bonus draws and their shares.</summary>
    private void AddBonusRates(GachaGroup group, Node grid)
    {
        var header = Node["CharacterProbability/Item_BonusHeader"];
        header.Active = false;
        var template = Node["CharacterProbability/Item_CharacterProbabilitySet"];
        for (int step = 0; step < group._bonusRewardPoint.Count; step++)
        {
            // An entry whose seed list is too short for this step yields 0 and drops out, which
            // also makes the plain index below valid.
            var entries = group._gachaDataList.Where(entry => entry._bonusRewardSeed.ElementAtOrDefault(step) > 0).ToList();
            // A step that draws no hero gets no heading.
            if (entries.Count == 0)
            {
                continue;
            }

            var heading = grid.AddChild(header);
            heading.Name = Util.Format("Bonus{0}", step + 1);
            int point = group._bonusRewardPoint[step];
            // A missing count reads as 0 and takes the second wording, which also names the
            // group's highest point.
            heading.SetText("Label", group._bonusRewardCount.ElementAtOrDefault(step) >= 1
                ? TableManager.String(TextId.SummonRateBonus, point)
                : TableManager.String(TextId.SummonRateBonusEvery, point, group.getMaxRewardPoint));
            heading.Active = true;

            long sum = entries.Sum(entry => (long)entry._bonusRewardSeed[step]);
            foreach (var entry in entries)
            {
                // The last-slot column stays blank, since a bonus draw has a single share.
                AddRow(grid, template, Util.Format("Bonus{0}_{1}", step + 1, entry._characterId), entry._characterId,
                    Share(entry._bonusRewardSeed[step], sum), "");
            }
        }
    }

    private static void AddRow(Node grid, Node template, string name, int heroId, string normal, string last)
    {
        var row = grid.AddChild(template);
        row.Name = name;
        // An unknown hero still gets a row with its rates, but with blank name and fame.
        var design = TableManager.Get<DesignCharacter>().GetData(heroId);
        var fame = design is null ? null : TableManager.Get<DesignCharacterFame>().GetData(design._fame);
        var fameLabel = row.SetText("FameLabel", fame is null ? "" : TableManager.String(fame._name));
        if (fame is not null)
        {
            fameLabel.Color = fame._textColor;
        }

        row.SetText("NameLabel", design is null ? "" : TableManager.String(design._name));
        row.SetText("NormalSlotLabel", normal);
        row.SetText("LastSlotLabel", last);
        row.Active = true;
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

    /// <summary>
    /// Creates the entry on first sight of an id, so a hero listed several times ends up in one
    /// row.
    /// </summary>
    private static stData Of(OrderedDictionary<int, stData> heroes, int id)
    {
        if (!heroes.TryGetValue(id, out var hero))
        {
            heroes.Add(id, hero = new stData { _id = id });
        }

        return hero;
    }
}
