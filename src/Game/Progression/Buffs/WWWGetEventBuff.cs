namespace Tierwatch.Game;

/// <summary>Fetches the hot times. An empty answer, or one that cannot be read, keeps the ones held.</summary>
public sealed class WWWGetEventBuff : WWWData<GetEventBuffReq, GetEventBuffAck>
{
    public override bool IsGuarded => false;

    protected override void Apply(GetEventBuffAck ack)
    {
        if (WireJson.ReadOrWarn<List<EventBuffGroup>>(ack._strBuffGroupList, "The hot times") is { Count: > 0 } list)
        {
            EventBuffManager.instance.SetBuffList(list);
            PopupManager.Instance.PopupInvoke(nameof(PopupBase.UpdateEventBuff), 0.1f);
            (MainScene.MainViewBase(MainView.View.Manage) as MainViewManage)?.UpdateView();
        }
    }
}

public sealed class GetEventBuffReq : ReqParam;

public sealed class GetEventBuffAck : AckParam
{
    /// <summary>JSON text of a list of <see cref="EventBuffGroup"/>.</summary>
    public string _strBuffGroupList = "";
}
