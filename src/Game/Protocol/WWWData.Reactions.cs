/*
 * Decides from the result code whether a reply is applied, and runs the game's reaction to it.
 * ApplyReply calls GetAckState with the header before Ack. True lets the reply be applied; false
 * after Survive skips that but still counts as a success; false with the code left in place makes
 * the request fail. The header's code is overwritten on the way, so ReceivedState is what keeps
 * the one that was sent.
 */
namespace Tierwatch.Game;

// What the game does about each result code.
public abstract partial class WWWData
{
    private static readonly HostLocal<Node?> s_timeSyncBox = new();

    /// <summary>Reacts to a reply's header, and tells whether the reply is to be applied.</summary>
    public virtual bool GetAckState(AckParam ack)
    {
        switch (ack._result)
        {
            case STATE.STATE_SUCCESS or STATE.STATE_IGNORE_ACK:
                break;
            case STATE.STATE_CHANGE_SCENE:
                string scene = string.IsNullOrEmpty(ack._resultValue) ? SceneName.Title : ack._resultValue;
                SceneDirector.ChangeScene(scene, SceneDirector.LoadingType.Fade);
                break;
            case STATE.STATE_IGNORE_ACK_INSTANCE_MSG:
                InstanceMsg.Instance.AddMsg(ack._resultValue);
                break;
            case STATE.STATE_IGNORE_ACK_MSG_BOX:
                MsgBox.Tell(ack._resultValue);
                break;
            case STATE.STATE_CHECK_BLOCK:
                ShowBlock(ack._blockInfo);
                return Survive(ack);
            // The refused command is not sent again here; only the event buffs are requested anew.
            case STATE.STATE_EVENT_BUFF_NOT_SYNC:
                InstanceMsg.Instance.AddMsg(TextId.EventBuffsChanged);
                WebConnector.Instance.Add<WWWGetEventBuff>().Req();
                return Survive(ack);
            case STATE.STATE_DAY_ENDED:
                GameDay.Instance.Ended();
                return Survive(ack);
            case STATE.STATE_REQUIRED_TIME_SYNC:
                AskForTimeSync();
                return Survive(ack);
            default:
                Log.Normal("response content error");
                // The code stays as it was sent, so ApplyReply does not take the request for a
                // success.
                return false;
        }

        // GetAck copies the header's code into the full reply, so without this a code such as
        // STATE_CHANGE_SCENE would make an applied reply read as failed.
        ack._result = STATE.STATE_SUCCESS;
        return true;
    }

    /// <summary>The answer of <see cref="GetAckState"/> to a refusal that was dealt with: not applied, and no error box.</summary>
    protected static bool Survive(AckParam ack)
    {
        ack._result = STATE.STATE_SUCCESS;
        return false;
    }

    private static void ShowBlock(BlockInfo block)
    {
        // Maintenance has its own popup, and one that is already open is filled again instead of a
        // second being shown.
        if (block._type == BlockInfo.eType.SERVER_MAINTERNANCE)
        {
            string end = TableManager.Get<DesignStandardTime>().GetStandardTime(Option.GetLanguage(), block._dueDate, true);
            var popup = PopupManager.Instance.GetPopupScript<PopupMaintenance>() ?? PopupManager.Instance.Show<PopupMaintenance>();
            popup?.InitPopup(TableManager.String(WebConnector.MAINTERNANCE_LANG_ID, end), block._reason);
            return;
        }

        // The version case is a range over the enum's numeric order, so a member placed between
        // its two ends gets the version message too. Types not named here give an empty message,
        // and OnError is still called with it.
        string message = block._type switch
        {
            BlockInfo.eType.USER_BLOCK => TableManager.String(WebConnector.BLOCKED_USER_LANG_ID, block._reason, block._dueDate),
            BlockInfo.eType.USER_KICK => TableManager.String(WebConnector.FAILED_NET_LANG_ID),
            >= BlockInfo.eType.INVALID_CLIENT_FOCED_VERSION and <= BlockInfo.eType.INVALID_CLIENT_MINOR_VERSION =>
                TableManager.String(WebConnector.CHECK_VERSION_LANG_ID),
            _ => "",
        };
        WebConnector.OnError(message, "");
    }

    private static void AskForTimeSync()
    {
        // Several replies can demand the sync before the player reacts, so a new box is shown only
        // when the last one is gone.
        if (!s_timeSyncBox.Value.IsAlive())
        {
            s_timeSyncBox.Value = WebConnector.ShowBlockingBox(TableManager.String(TextId.TimeSyncRequired), MoveTitle);
        }
    }

    private static void MoveTitle()
    {
        CheckRequestSpanTime.CheckDicClear();
        SceneDirector.ForceChangeScene(SceneName.Title, SceneDirector.LoadingType.Fade);
    }
}
