/*
 * Carries a command's outcome beside its data; reply classes derive from it and add their own
 * fields.
 */
namespace Tierwatch.Game;

/// <summary>The header of every reply.</summary>
public class AckParam : WWWParam
{
    public WWWData.STATE _result;
    public string _resultValue = "";
    public BlockInfo _blockInfo = new();
    public morvane.Server _server = new();
    public List<long> _WWWAddMonitHistoryValue = [];
}
