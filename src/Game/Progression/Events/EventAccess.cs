/*
 * Decides which steps of an access event can be claimed, and raises the event's new mark when one
 * can. CheckNew hands each row to one of two calculations: CalcAccess tests a time window against
 * the player's stay in the lobby, while CalcAccessKeep measures the minutes since today's latest
 * claim. Both write their result into the row's own fields and report through isReward whether the
 * step can be claimed now. The player's claims come from the event's user data and are matched to
 * rows by _idx.
 */
namespace Tierwatch.Game;

/// <summary>Rewards for being in the game: in time windows (kind 4), or for staying connected (kind 5).</summary>
public sealed class EventAccess : EventList
{
    public EventAccessUserData? User => _userData as EventAccessUserData;

    public bool IsKeep => _eventType == (int)eventType.accessKeep;

    public List<Data> Rows => [.. _dataList.OfType<Data>()];

    public override bool CheckNew() => IsNew(() =>
    {
        if (!IsKeep)
        {
            _dataList.Sort((a, b) => Data.SortEventAccess((Data)a, (Data)b));
        }

        var rows = Rows;
        // ToList makes the calculation run on every row before Any looks for a hit; without it Any
        // would stop at the first claimable row and leave the fields of later rows stale. For a
        // stay-connected event the position is the row's place in _dataList, which is not sorted
        // here.
        return rows.Select((row, position) => IsKeep
            ? row.IsRewardStateEventAccessKeep(position, this, User)
            : row.IsRewardStateEventAccess(this, User)).ToList().Any(isReward => isReward);
    });

    public sealed class Data : EventListData
    {
        public int _idx;
        public DateTime _startTime;
        public DateTime _endTime;
        public int _itemId;
        public int _itemValue;
        public int _value1;
        public int _mailboxId;
        public bool _day;

        // Worked out by the client; whatever the reply holds is overwritten.
        public bool _isReward;
        /// <summary>
        /// True for a step already claimed as well as for one claimable now; _isReward tells them
        /// apart, being true only for a claim already made.
        /// </summary>
        public bool _isComplete;
        public bool _isPrevComplete;
        /// <summary>
        /// Real seconds in a stay-connected event, but only a sign in a time-window one: -1 when
        /// the window ended before the player entered, otherwise 1.
        /// </summary>
        public double _remainSeconds;

        public static int SortEventAccess(Data a, Data b) =>
            (a._day, a._startTime, a._endTime).CompareTo((b._day, b._startTime, b._endTime));

        public static int SortEventAccessKeep(Data a, Data b) => a._idx.CompareTo(b._idx);

        /// <summary>The window meets the span from <paramref name="entry"/> to <paramref name="now"/>.</summary>
        public bool MeetsSpan(DateTime entry, DateTime now) =>
            (_startTime <= entry && entry <= _endTime) || (_startTime <= now && now <= _endTime) || (entry <= _startTime && now >= _endTime);

        public bool IsRewardStateEventAccess(EventAccess eventAccess, EventAccessUserData? userData)
        {
            CalcAccess(eventAccess, userData, out bool isReward);
            return isReward;
        }

        public bool IsRewardStateEventAccessKeep(int rowCount, EventAccess eventAccess, EventAccessUserData? userData)
        {
            CalcAccessKeep(rowCount, eventAccess, userData, out bool isReward);
            return isReward;
        }

        /// <summary>A time-window step: claimable when its window met the player's time in the lobby.</summary>
        public void CalcAccess(EventAccess eventAccess, EventAccessUserData? userData, out bool isReward)
        {
            DateTime now = Util.GetCurrentTime();
            // Outside the main scene the stay shrinks to the present instant, so a window that has
            // already closed no longer counts.
            DateTime entry = SceneDirector.GetCurScene() is MainScene main ? main._enterTime : now;
            CalcAccess(userData, entry, now, out isReward);
        }

        public void CalcAccess(EventAccessUserData? userData, DateTime entry, DateTime now, out bool isReward)
        {
            isReward = false;
            if (userData is null)
            {
                return;
            }

            _remainSeconds = 1;
            _isReward = _isComplete = userData._list.Any(reward => reward.rewardId == _idx);
            if (_isReward)
            {
                return;
            }

            if (MeetsSpan(entry, now))
            {
                _isComplete = true;
                isReward = true;
            }
            else if (_endTime < entry)
            {
                _remainSeconds = -1;
            }
        }

        /// <summary>A stay-connected step at a position of the sorted steps.</summary>
        public void CalcAccessKeep(int rowCount, EventAccess eventAccess, EventAccessUserData? userData, out bool isReward) =>
            CalcAccessKeep(rowCount, userData, Util.GetCurrentTime(), out isReward);

        public void CalcAccessKeep(int rowCount, EventAccessUserData? userData, DateTime now, out bool isReward)
        {
            isReward = false;
            var list = userData?._list ?? [];
            // Sorts the player's own list in place; the test of the previous step below reads it
            // by position and relies on this order.
            list.Sort((a, b) => a.rewardId.CompareTo(b.rewardId));
            DateTime latest = DateTime.MinValue;
            Dictionary<int, DateTime> times = [];
            foreach (var reward in list)
            {
                times[reward.rewardId] = reward._rewardTime;
                if (reward._rewardTime.Date == now.Date && reward._rewardTime > latest)
                {
                    latest = reward._rewardTime;
                }
            }

            // The first step has no predecessor; the step at position 2 needs the second-lowest
            // claim, list[1], to be dated today.
            bool previousDone = rowCount == 0 || (rowCount - 1 < list.Count && list[rowCount - 1]._rewardTime.Date == now.Date);

            // Worked out afresh, so that a step claimed yesterday opens again after midnight.
            _remainSeconds = 0;
            _isReward = times.TryGetValue(_idx, out DateTime claimed) && claimed.Date == now.Date;
            _isComplete = _isReward;
            if (_isReward)
            {
                return;
            }

            // _value1 is in minutes: with 30 and a latest claim ten minutes ago, 1800 - 600 leaves
            // 1200 seconds.
            double remain = (_value1 * 60.0) - (now - latest).TotalSeconds;
            _remainSeconds = remain;
            _isPrevComplete = previousDone;
            if (previousDone && remain <= 0)
            {
                _isComplete = true;
                isReward = true;
            }
        }
    }
}
