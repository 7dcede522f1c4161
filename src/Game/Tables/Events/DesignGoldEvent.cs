namespace Tierwatch.Game;

/// <summary>Timed events that sell a few lots of gold a day, each with a random multiplier.</summary>
public sealed class DesignGoldEvent() : KeyedTable<DesignGoldEvent.Data>(row => new(row))
{
    public List<Data> GetActiveDataList() => _data.FindAll(record => record.IsActive(Tables.Now));

    public sealed class Data(RowReader row) : DatedRow(row)
    {
        public readonly Location _location = row.Enum<Location>("location");
        public readonly int _order = row.Int("order");
        public readonly int _name = row.TextRef("name");
        public readonly int _buttonName = row.TextRef("buttonName");
        public readonly int _rewardTime = row.Int("rewardTime");

        /// <summary>The item paid for each of a day's rewards, in order.</summary>
        public readonly List<int> _needItemType = row.Refs<DesignItem>("needItemType");
        public readonly List<int> _needItemValue = row.List<int>("needItemValue", alongside: "needItemType");
        public readonly List<int> _bonusValue = row.List<int>("bonusValue");
        public readonly List<int> _bonusSeed = row.List<int>("bonusSeed", alongside: "bonusValue");

        public enum Location
        {
            Event,
            SpecialEvent,
        }

        public bool IsActive(DateTime curTime) => IsOpenTime(curTime);

        /// <summary>Draws a multiplier by weight.</summary>
        public int GetBonusValue() => _bonusValue[Util.getRandomSeedValue(_bonusSeed, Tables.Dice)];

        public int GetMaxDailyRewardCount() => _needItemType.Count;
    }
}
