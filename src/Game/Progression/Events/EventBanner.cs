namespace Tierwatch.Game;

/// <summary>A picture with a period and a button that follows a link.</summary>
public sealed class EventBanner : EventList
{
    public override bool CheckNew() => IsNew(() => false);

    public sealed class Data : EventListData
    {
        public int _idx;
        public DateTime _bannerStartTime;
        public int _openStage;
        public List<buttonData> _buttonList = [];

        public enum linkType
        {
            none,
            open_helpshift,
            open_popup,
            open_shopPopup,
            open_shopCategory,
            open_webnotice,
            size,
        }

        public sealed class buttonData
        {
            /// <summary>The decimal number of a <see cref="linkType"/>.</summary>
            public string _linkType = "";
            public string _linkValue = "";
            public int _buttonLangId;
        }
    }
}
