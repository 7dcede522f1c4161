namespace Tierwatch.Server;

/// <summary>
/// The special missions: ladders of steps at team levels or at days of login, each step with a normal reward and a
/// premium one that a purchase opens. Rewards go by mail, and each pays once.
/// </summary>
public sealed class SpecialMissionFeature(Realm realm) : Feature(realm)
{
    private const int RewardMail = 42;

    /// <summary>Opens the premium track of a mission; the purchase that does so sends the record back.</summary>
    public static SpecialMissionGroupData Premium(CommandContext c, int specialMissionId)
    {
        SpecialMissionGroupData group = Group(c, c.Need(c.Table<DesignSpecialMission>().GetData(specialMissionId)));
        group._isPremium = true;
        return group;
    }

    /// <summary>A login counts once a day for each mission on show: a chain's first member that is not complete.</summary>
    public override void OnConnected(CommandContext c) => CountDay(c);

    /// <summary>Also counts today for a player who has stayed in the game since an earlier day: the game asks on a new day.</summary>
    public GetSpecialMissionAck GetSpecialMission(CommandContext c, GetSpecialMissionReq req)
    {
        CountDay(c);
        SpecialMissionRecord record = c.Get<SpecialMissionRecord>();
        return new() { _specialMissionGroupList = [.. record.Groups.Values], _specialMissionRewardList = [.. record.Claimed] };
    }

    private static void CountDay(CommandContext c)
    {
        foreach (DesignSpecialMission.Data mission in Shown(c))
        {
            SpecialMissionGroupData group = Group(c, mission);
            if (group._lastUpdateDate.Date < c.Now.Date)
            {
                (group._lastUpdateDay, group._lastUpdateDate) = (group._lastUpdateDay + 1, c.Now);
            }
        }
    }

    public SpecialMissionRewardAck SpecialMissionReward(CommandContext c, SpecialMissionRewardReq req)
    {
        DesignSpecialMission.Data mission = c.Need(c.Table<DesignSpecialMission>().GetData(req._specialMissionId));
        c.Require(mission.IsOpenTime(c.Now));
        c.Require(req._criteriaValueNormalList.Count + req._criteriaValuePremiumList.Count > 0);
        SpecialMissionGroupData group = Group(c, mission);
        c.Require(req._criteriaValuePremiumList.Count == 0 || group._isPremium);

        List<SpecialMissionRewardData> claimed = [];
        List<ItemReward> rewards = [];
        foreach (var (values, isPremium) in new[] { (req._criteriaValueNormalList, false), (req._criteriaValuePremiumList, true) })
        {
            foreach (int value in values.Distinct())
            {
                DesignSpecialMission.RewardData step = c.Need(c.Table<DesignSpecialMission>().GetRewardDataList(mission._id, value));
                c.Require(!c.Get<SpecialMissionRecord>().IsClaimed(mission._id, value, isPremium) && mission.IsReached(value, group._lastUpdateDay, c.TeamLevel));
                ItemReward reward = isPremium ? step._premiumReward : step._normalReward;
                var claim = new SpecialMissionRewardData
                {
                    _specialMissionId = mission._id,
                    _criteriaValue = value,
                    _isPremium = isPremium,
                    _rewardTime = c.Now,
                    _rewardId = checked((int)c.SendMail(RewardMail, reward._itemId, reward._count)._idx),
                };
                c.Get<SpecialMissionRecord>().Claimed.Add(claim);
                claimed.Add(claim);
                rewards.Add(reward);
            }
        }

        return new() { _specialMissionGroup = group, _specialMissionList = claimed, _rewardList = rewards };
    }

    private static SpecialMissionGroupData Group(CommandContext c, DesignSpecialMission.Data mission)
    {
        var groups = c.Get<SpecialMissionRecord>().Groups;
        if (!groups.TryGetValue(mission._id, out SpecialMissionGroupData? group))
        {
            groups[mission._id] = group = new SpecialMissionGroupData { _specialMissionId = mission._id, _endDate = mission._endDate };
        }

        return group;
    }

    /// <summary>The open missions as the game shows them: each chain by its first member that is not complete.</summary>
    private static IEnumerable<DesignSpecialMission.Data> Shown(CommandContext c)
    {
        var table = c.Table<DesignSpecialMission>();
        SpecialMissionRecord record = c.Get<SpecialMissionRecord>();
        foreach (DesignSpecialMission.Data mission in table.GetMissionList(c.Now))
        {
            DesignSpecialMission.Data? shown = mission._stepGroup > 0
                ? table.GetDataGroup(mission._stepGroup).Find(member => !record.IsComplete(table, member._id))
                : mission;
            if (shown is not null && shown.IsOpenTime(c.Now))
            {
                yield return shown;
            }
        }
    }
}
