/*
 * Keeps the effects of skills, with durations and values listed by level, and groups the rows by
 * id because an id may repeat. CalcData builds the groups from the loaded rows, GetData hands out
 * a whole group, and ClearData empties rows and groups together.
 */
namespace Tierwatch.Game;

/// <summary>What skills do, level by level. Rows may share an id, which then stands for all of them.</summary>
public sealed class DesignSkillFunction() : ListTable<DesignSkillFunction.Data>(row => new(row))
{
    public readonly Dictionary<int, List<Data>> _dicData = [];

    public List<Data>? GetData(int id) => _dicData.GetValueOrDefault(id);

    /// <summary>
    /// CalcData makes a group only to add a record to it, so a group that is found has a first row.
    /// </summary>
    public override Row? FindRow(int id) => GetData(id)?[0];

    public override void ClearData()
    {
        base.ClearData();
        _dicData.Clear();
    }

    /// <summary>
    /// This appends to what is there: run twice without ClearData between, it would list each
    /// record twice.
    /// </summary>
    public override void CalcData() => _data.ForEach(record => _dicData.Group(record._id).Add(record));

    public sealed class Data(RowReader row) : IdRow(row, "Id")
    {
        private const int PercentFormat = 1;

        public readonly Type _type = row.Enum<Type>("Type");
        public readonly int _formatType = row.Int("FormatType");
        public readonly List<float> _duration = row.List<float>("Duration");
        public readonly List<float> _value = row.List<float>("Value");

        /// <summary>A text with the duration in {0} and the value in {1}.</summary>
        public readonly int _description = row.TextRef("Description");

        /// <summary>The status mark shown on a monster meanwhile.</summary>
        public readonly string _flagName = row.Text("FlagName");
        public readonly List<int> _hitEffect = row.Refs<DesignSkillEffect>("HitEffect");

        public enum Type
        {
            Damage = 1,
            Slow = 2,
            Giant = 3,
            Stun = 4,
            Freeze = 5,
            Projectile = 6,
        }

        public string GetDesc(int level)
        {
            if (_description <= 0)
            {
                return "";
            }

            // Levels count from 1, so level 1 reads entry 0. Level 0, or a level past the end of
            // the list, throws.
            float value = _value[level - 1];
            // In the percent format 0.25 becomes 25, and no percent sign is added here.
            string amount = _formatType == PercentFormat ? Util.Format("{0}", value * 100) : CompactNumber.Format(value);
            return Tables.String(_description, _duration[level - 1], amount);
        }

        /// <summary>
        /// The cast cuts the fraction off, so 2.9 becomes 2.
        /// </summary>
        public List<int> ConvertValuesToInt() => _value.ConvertAll(value => (int)value);
    }
}
