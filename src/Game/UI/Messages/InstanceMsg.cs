/*
 * Shows short messages on a panel of its own. AddMsg makes a holder at one of three heights, puts
 * the template in it and hands the text to an InstanceMsgData, which runs the toast and at last
 * destroys the holder. Toasts run independently of each other; GetOffsetDepth sets only their
 * stacking.
 */
namespace Tierwatch.Game;

/// <summary>Toasts: a line of text that comes up, waits and goes away. A newer one covers an older one.</summary>
public sealed class InstanceMsg : Component
{
    public const int BaseDepth = 30000;

    private const int DepthInterval = 3;
    private const float OffCentre = 236;

    private Template? _prefabInstanceMsg;

    public enum Position
    {
        Top,
        Center,
        Bottom,
    }

    public static InstanceMsg Instance => Screens.Layer<InstanceMsg>(nameof(InstanceMsg));

    public void AddMsg(int languageID, Position pos = Position.Top, float duration = 1) =>
        AddMsg(TableManager.String(languageID), pos, duration);

    public void AddMsg(string msg, Position pos = Position.Top, float duration = 1)
    {
        if (_prefabInstanceMsg is null)
        {
            return;
        }

        // Must be read before the holder is added: GetOffsetDepth looks for a sprite in the last
        // child, and a new holder has none yet.
        var offsetDepth = GetOffsetDepth();
        var holder = Node.AddChild(pos.ToString());
        holder.Position = new Vector2(0, pos switch { Position.Top => OffCentre, Position.Bottom => -OffCentre, _ => 0 });
        holder.AddChild(_prefabInstanceMsg, "Msg").Add<InstanceMsgData>().Open(msg, duration, offsetDepth);
    }

    /// <summary>
    /// With the newest toast's first sprite at depth 6 this gives 9, which Open adds to the
    /// template's own depths.
    /// </summary>
    public int GetOffsetDepth() => Node.Children is [.., var newest] ? newest.AllInTree<Sprite>()[0].Depth + DepthInterval : 0;

    protected override void OnWake() => InitInstanceMsg();

    private void InitInstanceMsg()
    {
        _prefabInstanceMsg = Screens.Require("Common/", "Prefab_InstanceMsg");
        Node.Add<Panel>().Depth = BaseDepth;
    }
}
