using System.Text.Json.Serialization;

namespace Tierwatch.Game;

/// <summary>How often the player has bought one product, as the server counts it.</summary>
public sealed class ShopRecord
{
    public int _shopId;

    /// <summary>The last counted purchase, on the game clock.</summary>
    public DateTime _updateTime;
    public int _sumCount;

    /// <summary>The count as stored, whatever period it belongs to. The server writes it so, since it has no game clock.</summary>
    [JsonInclude]
    [JsonPropertyName("_count")]
    private int _storedCount;

    /// <summary>The purchases of the current period: a count of a period that has passed reads as 0.</summary>
    [JsonIgnore]
    public int _count
    {
        get => CountWith(TableManager.Find<DesignShop>()?.GetData(_shopId));
        set => _storedCount = value;
    }

    /// <summary>The count of the current period by the rules of <paramref name="product"/>; the stored one without a product.</summary>
    public int CountWith(DesignShop.Data? product, DateTime? now = null) => product?.CountNow(_storedCount, _updateTime, now) ?? _storedCount;

    /// <summary>The time until the product's count starts again.</summary>
    public TimeSpan GetRemainResetTime() => TableManager.Get<DesignShop>().GetData(_shopId)?.GetRemainResetTime() ?? TimeSpan.Zero;
}
