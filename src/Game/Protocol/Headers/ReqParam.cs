namespace Tierwatch.Game;

/// <summary>The header of every request.</summary>
public class ReqParam : WWWParam
{
    public morvane.Version _version = new();
    public ePlatform _ePlatForm;
    public int _nLangType;
    public string _clientUDID = "";

    // WIRE events: the element type is EventBuffGroup.
    public List<object> _activeBuffGroup = [];
}
