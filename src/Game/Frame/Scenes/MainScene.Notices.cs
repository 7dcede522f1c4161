/*
 * Collects the notices for the lobby in a queue and shows them one after another. InitScene calls
 * CheckNotice, which fills the queue through AddNotice and sets it going with MainNextNotice. That
 * schedules NextNotice, which takes the front entry and opens its popup, box or advertisement. The
 * queue then stands still until MainNextNotice is called again, so a path that forgets the call
 * holds back the remaining notices, and one that calls it twice opens two at once.
 */
namespace Tierwatch.Game;

// What the lobby has to tell the arriving player, one notice at a time. Every notice ends in a call for the next.
public sealed partial class MainScene
{
    private readonly Queue<Notice> _noticeList = [];

    public enum Notice
    {
        LoginReward,
        CallMissionProgress,
        RequestStoreReview,
        ShowInterstitial,
        PopupSpecialEventList,
        ShopNowOnly,
    }

    public static void MainNextNotice() => Current?.Delay(0, Current.NextNotice);

    public static void AddNotice(Notice notice)
    {
        // A notice that is already waiting is not queued twice; once taken out, it can be added
        // again.
        if (Current is { } main && !main._noticeList.Contains(notice))
        {
            main._noticeList.Enqueue(notice);
        }
    }

    private static void ShowInterstitial()
    {
        Log.Normal("MainScene.ShowInterstitial - 1");
        if (Global.Instance.CheckInterstitial())
        {
            Log.Normal("MainScene.ShowInterstitial - 2");
            AnalyticsIntegration.LogAdsInterstitial("MainScene");
            if (AdsIntegration.Instance.GetReadyAds(AdsObject.AdsType.INTERSTITIAL) is { } target)
            {
                Log.Normal("MainScene.ShowInterstitial - 3");

                // The facade answers a refusal through the callback too, which moves the queue on.
                AdsIntegration.Instance.ShowInterstitial(AdsResultInterstitial, target);

                // Reached only when an advertisement was ready; otherwise the count stays as it is
                // for a later try. The return matters because AdsResultInterstitial already moves
                // the queue on.
                Global.Instance.ResetInterstitialCount();
                return;
            }
        }

        MainNextNotice();
    }

    /// <summary>However the advertisement ended, the next notice follows.</summary>
    private static void AdsResultInterstitial(AdsIntegration.eState state) => MainNextNotice();

    /// <summary>
    /// "Yes" does not move the queue on, since the second box does that with its own answer. Close
    /// gets this box's node, so the second box stays open.
    /// </summary>
    private static void CallBackRequestStoreReview1(Node obj, Button btn)
    {
        if (btn.Node.Name == "Yes")
        {
            MsgBox.Instance.Show(MsgBox.MSGBOXTYPE.MsgBox_Two, TextId.ReviewRequest, CallBackRequestStoreReview2);
        }
        else
        {
            MainNextNotice();
        }

        MsgBox.Instance.Close(obj);
    }

    /// <summary>
    /// Only "Yes" records the review and opens the store; both answers continue the queue.
    /// </summary>
    private static void CallBackRequestStoreReview2(Node obj, Button btn)
    {
        if (btn.Node.Name == "Yes")
        {
            Global.Instance.SetRequestStoreReview();
            Host.Current.Device.OpenAddress(TableManager.GameConfig("storeReview_aosUrl"));
        }

        MsgBox.Instance.Close(obj);
        MainNextNotice();
    }

    /// <summary>
    /// The order of the calls is the order on screen: mission progress goes in ahead of the arrival
    /// notices.
    /// </summary>
    private void CheckNotice()
    {
        if (MissionProgressManager.IsRemainProgressQueue())
        {
            AddNotice(Notice.CallMissionProgress);
        }

        // The offers, the login gold and the interstitial greet an arrival; a lobby drawn again keeps them for the next.
        if (!IsRedrawn)
        {
            CheckArrivalNotice();
        }

        MainNextNotice();
    }

    /// <summary>
    /// Offers and login gold can both be queued, offers first. The interstitial is added only when
    /// there is neither: two offers and no gold give ShopNowOnly alone, no offers and no gold give
    /// ShowInterstitial.
    /// </summary>
    private void CheckArrivalNotice()
    {
        if (Global.Instance._shopNowOnlyList.Count > 0)
        {
            AddNotice(Notice.ShopNowOnly);
        }

        if (Global.Instance.GetLoginGoldBonus(Util.GetCurrentTime()) > 0)
        {
            AddNotice(Notice.LoginReward);
        }
        else if (!_noticeList.Contains(Notice.ShopNowOnly))
        {
            AddNotice(Notice.ShowInterstitial);
        }
    }

    private void NextNotice()
    {
        // An empty queue ends the chain, so calling for the next notice once too often at the end
        // does no harm.
        if (!_noticeList.TryDequeue(out var notice))
        {
            return;
        }

        switch (notice)
        {
            case Notice.LoginReward:
                PopupManager.Instance.Show<PopupAccessreward>()?.InitPopup();
                break;
            case Notice.CallMissionProgress:
                // Opens nothing that the player has to answer, so it calls for the next notice
                // itself.
                QuickNotice.Instance?.UnLock();
                MainNextNotice();
                break;
            case Notice.RequestStoreReview:
                MsgBox.Instance.Show(MsgBox.MSGBOXTYPE.MsgBox_Two, TextId.ReviewEnjoying, CallBackRequestStoreReview1);
                break;
            case Notice.ShowInterstitial:
                ShowInterstitial();
                break;
            case Notice.PopupSpecialEventList:
                PopupManager.Instance.Show<PopupEvent>()?.InitPopup(EventList.buttonType.special);
                break;
            case Notice.ShopNowOnly:
                PopupManager.Instance.Show<PopupFxShopNowOnly>(PopupManager.PopupAnimation.None, isLock: false)?.InitPopup();
                break;
        }
    }
}
