using System.Text.Json.Serialization;

namespace Tierwatch.Game;

/// <summary>Loads the player's claims of gold events.</summary>
public sealed class WWWGetGoldEventHistory : WWWData<GetGoldEventHistoryReq, GetGoldEventHistoryAck>
{
    protected override void Apply(GetGoldEventHistoryAck ack) => Global.Instance.SetGoldEventHistory(ack._list);
}

public sealed class GetGoldEventHistoryReq : ReqParam;

public sealed class GetGoldEventHistoryAck : AckParam
{
    public List<History> _list = [];

    /// <summary>How often one gold event was claimed on the day of its last claim.</summary>
    public sealed class History()
    {
        public int _designId;
        public DateTime _lastUpdateTime;

        [JsonPropertyName("_cycle")]
        public int __cycle;

        public History(int designId, int cycle = 0, DateTime lastUpdateTime = default)
            : this() => (_designId, __cycle, _lastUpdateTime) = (designId, cycle, lastUpdateTime);

        /// <summary>The claims made today.</summary>
        [JsonIgnore]
        public int _cycle
        {
            get => CycleOn(Util.GetCurrentTime());
            set => __cycle = value;
        }

        public int CycleOn(DateTime day) => _lastUpdateTime.Date == day.Date ? __cycle : 0;

        public DesignGoldEvent.Data GetDesignData() => TableManager.Get<DesignGoldEvent>().GetData(_designId)!;

        public bool IsMaxCount() => _cycle >= GetDesignData().GetMaxDailyRewardCount();

        /// <summary>The price of the next claim, while there is one.</summary>
        public void GetCurrentCost(out int sellType, out int sellPrice)
        {
            DesignGoldEvent.Data design = GetDesignData();
            int cycle = _cycle;
            sellType = design._needItemType[cycle];
            sellPrice = design._needItemValue[cycle];
        }
    }
}
