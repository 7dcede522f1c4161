using Criteria = Tierwatch.Game.DesignCriteria.Data.TYPE;

namespace Tierwatch.Server;

/// <summary>
/// Missions and achievements. The client counts and reports totals; the server keeps the highest, counts the battles
/// itself, and pays each reward once: missions by mail, achievements straight into the inventory.
/// </summary>
public sealed class MissionFeature(Realm realm) : Feature(realm)
{
    public const int MissionMail = 5;

    public GetMissionAck GetMission(CommandContext c, GetMissionReq req)
    {
        List<DesignMission.Data> held = Held(c);
        held.ForEach(mission => StartDay(c, mission));
        var rows = c.Table<DesignMissionList>();
        return new GetMissionAck
        {
            _listData = held.ConvertAll(mission => new MissionData
            {
                _missionId = mission._id,
                _endDate = mission._endDate,
                _replay = mission._replay,
                _stepGroupId = mission._stepGroup,
                _step = mission._step,
            }),
            _listProgressData = [.. held.SelectMany(mission => rows.GetMissionListWithMissionId(mission._id)).Select(row => RowData(c, row))],
            _achievementList = [.. Achievements(c)],
        };
    }

    public MissionProgressAck MissionProgress(CommandContext c, MissionProgressReq req)
    {
        c.Require(req._missionIdList.Count == req._missionCurValueList.Count);
        HashSet<int> held = [.. Held(c).Select(mission => mission._id)];
        var reply = new MissionProgressAck();
        foreach (var (id, value) in req._missionIdList.Zip(req._missionCurValueList))
        {
            // A report from a day or a mission that has moved on is stale, not wrong: it is left out of the reply. What
            // was counted on a daily row of a day that has ended never counts for today.
            if (c.Table<DesignMissionList>().GetData(id) is not { } row || !held.Contains(row._missionId) || IsServerCounted(row)
                || (row.GetDesignMission()!._replay && !c.IsToday(req._gameDay)))
            {
                continue;
            }

            StartDay(c, row.GetDesignMission()!);
            Raise(c, c.Get<Goals>().Row(id), value);
            reply._missionDataList.Add(RowData(c, row));
        }

        return reply;
    }

    public AchievementProgressAck AchievementProgress(CommandContext c, AchievementProgressReq req)
    {
        c.Require(req._idList.Count == req._curValueList.Count);
        var reply = new AchievementProgressAck();
        foreach (var (id, value) in req._idList.Zip(req._curValueList))
        {
            if (c.Table<DesignAchievement>().GetData(id) is not { } step || IsServerCounted(step) || !IsOpen(c, step))
            {
                continue;
            }

            Raise(c, c.Get<Goals>().Step(id), value);
            reply._achievementDataList.Add(StepData(c, step));
        }

        return reply;
    }

    /// <summary>
    /// Claims rows that are full on the server. One it has not yet seen reported full is refused with 6; a daily row of
    /// a day that has ended, with <see cref="WWWData.STATE.STATE_DAY_ENDED"/>.
    /// </summary>
    public MissionRewardAck MissionReward(CommandContext c, MissionRewardReq req)
    {
        c.Require(req._missionIdList.Count > 0 && req._missionIdList.Distinct().Count() == req._missionIdList.Count);
        HashSet<int> held = [.. Held(c).Select(mission => mission._id)];
        var reply = new MissionRewardAck();
        foreach (int id in req._missionIdList)
        {
            DesignMissionList.Data row = c.Need(c.Table<DesignMissionList>().GetData(id));
            c.Require(held.Contains(row._missionId));
            if (row.GetDesignMission()!._replay)
            {
                c.RequireToday(req._gameDay);
            }

            StartDay(c, row.GetDesignMission()!);
            Claim(c, c.Get<Goals>().Row(id), row);
            reply._rewardList.AddRange(row.GetRewardList());
            reply._missionDataList.Add(RowData(c, row));
        }

        c.SendMail(MissionMail, reply._rewardList);
        return reply;
    }

    public AchievementRewardAck AchievementReward(CommandContext c, AchievementRewardReq req)
    {
        c.Require(req._achievementIdList.Count > 0 && req._achievementIdList.Distinct().Count() == req._achievementIdList.Count);
        var reply = new AchievementRewardAck();
        foreach (int id in req._achievementIdList)
        {
            DesignAchievement.Data step = c.Need(c.Table<DesignAchievement>().GetData(id));
            c.Require(IsOpen(c, step));
            Claim(c, c.Get<Goals>().Step(id), step);
            c.Grant(step.GetRewardList());
            reply._rewardList.AddRange(step.GetRewardList());
            reply._achievementDataList.Add(StepData(c, step));
        }

        return reply;
    }

    /// <summary>Counts a battle for every open row and step that asks for battles; a replayed one was counted at its first result.</summary>
    public override void OnBattleFinished(CommandContext c, BattleOutcome battle)
    {
        Goals goals = c.Get<Goals>();
        int battles = battle.Replayed ? 0 : 1;
        Add(goals, Criteria.Battle_Stage, battles);
        Add(goals, Criteria.Get_Gold_Count, battle.Gold);
        goals.Totals[(int)Criteria.Battle_World_Stage] = Math.Max(Total(goals, Criteria.Battle_World_Stage), battle.Wave);
        SyncServerCounted(c);

        foreach (DesignMission.Data mission in Held(c))
        {
            StartDay(c, mission);
            foreach (var row in c.Table<DesignMissionList>().GetMissionListWithMissionId(mission._id).Where(IsServerCounted))
            {
                GoalState state = goals.Row(row._id);
                long gain = (Criteria)row._criteriaData._type switch
                {
                    Criteria.Battle_Stage => battles,
                    Criteria.Get_Gold_Count => battle.Gold,
                    _ => 0,
                };
                long value = (Criteria)row._criteriaData._type == Criteria.Battle_World_Stage ? battle.Wave : state.Value + gain;
                Raise(c, state, value, stamp: false);
            }
        }
    }

    /// <summary>
    /// The missions this account holds now: those open to it, and of each chain the first step not yet done, or its last.
    /// </summary>
    public static List<DesignMission.Data> Held(CommandContext c)
    {
        List<DesignMission.Data> open = c.Table<DesignMission>().GetMissionList(c.User);
        List<DesignMission.Data> held = [];
        foreach (DesignMission.Data mission in open)
        {
            if (mission._stepGroup <= 0)
            {
                held.Add(mission);
                continue;
            }

            List<DesignMission.Data> chain = [.. open.Where(other => other._stepGroup == mission._stepGroup).OrderBy(other => other._step)];
            DesignMission.Data current = chain.Find(step => !IsCompleted(c, step)) ?? chain[^1];
            if (current == mission)
            {
                held.Add(mission);
            }
        }

        return held;
    }

    private static bool IsCompleted(CommandContext c, DesignMission.Data mission) =>
        c.Table<DesignMissionList>().GetMissionListWithMissionId(mission._id).TrueForAll(row => c.Get<Goals>().Rows.GetValueOrDefault(row._id)?.Claimed == true);

    private static bool IsServerCounted(GoalRow goal) => DesignCriteria.Data.IsServerCounted(goal._criteriaData._type);

    /// <summary>A step counts once it is the first of its chain or the one before it has been claimed.</summary>
    private static bool IsOpen(CommandContext c, DesignAchievement.Data step) =>
        step._step <= 1 || (c.Table<DesignAchievement>().GetPrevStep(step._id) is { } prev && c.Get<Goals>().Steps.GetValueOrDefault(prev._id)?.Claimed == true);

    /// <summary>A daily mission begins each day afresh.</summary>
    private static void StartDay(CommandContext c, DesignMission.Data mission)
    {
        Goals goals = c.Get<Goals>();
        if (!mission._replay || goals.Days.GetValueOrDefault(mission._id) == c.Now.Date)
        {
            return;
        }

        goals.Days[mission._id] = c.Now.Date;
        foreach (var row in c.Table<DesignMissionList>().GetMissionListWithMissionId(mission._id))
        {
            goals.Rows.Remove(row._id);
        }
    }

    /// <summary>Reports are totals: the highest one counts.</summary>
    private static void Raise(CommandContext c, GoalState state, long value, bool stamp = true)
    {
        c.Require(value is >= 0 and <= CommandContext.MaxCount);
        if (!state.Claimed)
        {
            state.Value = Math.Max(state.Value, value);
        }

        if (stamp)
        {
            state.Time = c.Now;
        }
    }

    private static void Claim(CommandContext c, GoalState state, GoalRow goal)
    {
        c.Require(!state.Claimed && state.Value >= goal._criteriaData._value);
        state.Claimed = true;
    }

    private static void Add(Goals goals, Criteria criteria, long amount) =>
        goals.Totals[(int)criteria] = Math.Min(Total(goals, criteria) + amount, CommandContext.MaxCount);

    private static long Total(Goals goals, Criteria criteria) => goals.Totals.GetValueOrDefault((int)criteria);

    /// <summary>Every step with progress, after the open steps of what the server counts have caught up with its totals.</summary>
    private static List<AchievementProgressData> Achievements(CommandContext c)
    {
        SyncServerCounted(c);
        Goals goals = c.Get<Goals>();
        return [.. c.Table<DesignAchievement>()._data.Where(step => goals.Steps.ContainsKey(step._id)).Select(step => StepData(c, step))];
    }

    /// <summary>Achievements last for ever, so the steps of battles read the lifetime totals.</summary>
    private static void SyncServerCounted(CommandContext c)
    {
        Goals goals = c.Get<Goals>();
        foreach (DesignAchievement.Data step in c.Table<DesignAchievement>()._data.Where(step => IsServerCounted(step) && IsOpen(c, step)))
        {
            Raise(c, goals.Step(step._id), Total(goals, (Criteria)step._criteriaData._type), stamp: false);
        }
    }

    private static MissionProgressData RowData(CommandContext c, DesignMissionList.Data row)
    {
        GoalState state = c.Get<Goals>().Rows.GetValueOrDefault(row._id) ?? new GoalState();
        return new MissionProgressData
        {
            _missionListId = row._id,
            _missionId = row._missionId,
            _curValue = state.Value,
            _maxValue = row._criteriaData._value,
            _isReward = state.Claimed,
            _progressTime = state.Time,
        };
    }

    private static AchievementProgressData StepData(CommandContext c, DesignAchievement.Data step)
    {
        GoalState state = c.Get<Goals>().Steps.GetValueOrDefault(step._id) ?? new GoalState();
        return new AchievementProgressData
        {
            _id = step._id,
            _curValue = state.Value,
            _maxValue = step._criteriaData._value,
            _isReward = state.Claimed,
            _stepGroup = (short)step._stepGroup,
            _step = (short)step._step,
            _lastProgressTime = state.Time,
        };
    }
}
