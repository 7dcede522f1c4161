/*
 * Holds the reminders with their delay, texts, rewards and target languages, together with the
 * rule that a row must meet. Refusal returns the reason against a row, or null for an acceptable
 * one.
 */
namespace Tierwatch.Game;

/// <summary>Local notifications that invite the player back.</summary>
public sealed class DesignRetentionPush() : KeyedTable<DesignRetentionPush.Data>(row => new(row))
{
    /// <summary>
    /// Types and values pair up by position, so two types with one value are refused, while two
    /// empty lists pass. The lengths are tested first, so a row that breaks both rules reports only
    /// that one.
    /// </summary>
    protected override string? Refusal(Data record) =>
        record._rewardType.Count != record._rewardValue.Count ? "rewardValue must be as long as rewardType"
        : record._targetLanguage.Count == 0 ? "a reminder needs a targetLanguage"
        : null;

    public sealed class Data(RowReader row) : IdRow(row, "id")
    {
        public readonly bool _enable = row.Flag("enable");

        /// <summary>The delay in minutes.</summary>
        public readonly int _time = row.Int("time");
        public readonly int _messageTitleId = row.TextRef("messageTitleId");
        public readonly int _messageId = row.TextRef("messageId");
        public readonly int _mailId = row.Ref<DesignMailbox>("mailId");
        public readonly int _remainTime = row.Int("remainTime");
        public readonly List<int> _rewardType = row.Refs<DesignItem>("rewardType");
        public readonly List<long> _rewardValue = row.List<long>("rewardValue", alongside: "rewardType");
        public readonly List<int> _targetLanguage = row.List<int>("targetLanguage");
    }
}
