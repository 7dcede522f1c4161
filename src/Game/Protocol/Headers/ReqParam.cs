namespace Tierwatch.Game;

/// <summary>The header of every request.</summary>
public class ReqParam : WWWParam
{
    public morvane.Version _version = new();
    public ePlatform _ePlatForm;
    public int _nLangType;
    public string _clientUDID = "";

    /// <summary>The hot times a price was worked out with. Without any, the server charges the full price.</summary>
    public List<EventBuffGroup> _activeBuffGroup = [];
}
