/*
 * Requests the summon groups and swaps them into GachaManager; the popup flag travels in the
 * request, so Apply can read it back once the reply arrives.
 */
namespace Tierwatch.Game;

/// <summary>Replaces the summon groups on offer, and can open the summon list with them.</summary>
public sealed class WWWGetGachaList : WWWData<GetGachaListReq, GetGachaListAck>
{
    public static void Send(bool isPopupOpen)
    {
        var command = WebConnector.Instance.Add<WWWGetGachaList>();
        command.Request._isPoupOpen = isPopupOpen;
        command.Req();
    }

    protected override void Apply(GetGachaListAck ack)
    {
        // The free-pull reply adds through the same setter without clearing, so groups no longer
        // on offer would linger if this step were dropped.
        GachaManager.instance.ClearGachaGroupList();
        GachaManager.instance.SetGachaGroupList(ack._list);
        if (Request._isPoupOpen)
        {
            PopupManager.Instance.Close<PopupShopGatchaList>();
            PopupManager.Instance.Show<PopupShopGatchaList>()?.InitPopup();
        }
    }
}

public sealed class GetGachaListReq : ReqParam
{
    public bool _isPoupOpen;
}

public sealed class GetGachaListAck : AckParam
{
    public List<GachaGroup> _list = [];
}
