namespace Tierwatch.Game;

/// <summary>A notice from the server, for the ticker.</summary>
public sealed class NoticeInfo
{
    public int _idx;
    public string _strStartTime = "";
    public string _strEndTime = "";
    public string _msg = "";
}
