namespace Tierwatch.Server;

/// <summary>What an account has bought: a record for each product, its passes, and the last ad watched for each ad product.</summary>
public sealed class ShopBook
{
    public Dictionary<int, ShopRecord> Records = [];
    public Dictionary<int, ShopMonthly> Passes = [];
    public Dictionary<int, DateTime> LastAds = [];
}
