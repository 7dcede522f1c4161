using System.Text.Json.Serialization;

namespace Tierwatch.Game;

/// <summary>A player's claims of the steps of an access event: the latest of each step.</summary>
public sealed class EventAccessUserData : EventUserData
{
    public List<Reward> _list = [];

    public sealed class Reward
    {
        [JsonPropertyName("rewardId")]
        public int rewardId;
        public DateTime _rewardTime;
    }
}
