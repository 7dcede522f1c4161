namespace Tierwatch.Server;

/// <summary>Who an account is, and the state of its current visit.</summary>
public sealed class Profile
{
    public CUser User = new();

    /// <summary>Names the account to the client, and opens nothing.</summary>
    public string UserKey = "";
    public Dictionary<IntegrationReq.LoginType, string> Links = [];

    /// <summary>The client has loaded the game since it last connected, so the next connect begins another visit.</summary>
    public bool HasEntered;
    public bool IsFirstVisitOfDay;
    public bool HasConnectReward;
}
