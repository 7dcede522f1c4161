namespace Tierwatch.Game;

/// <summary>Announces the offers that have just opened, in the lobby, before they are bought from their own popup.</summary>
public sealed class PopupFxShopNowOnly : PopupBase
{
    public readonly List<ShopCard> _list = [];

    public void InitPopup()
    {
        var template = ResManager.GetObject("Prefab/Object/Shop/", "Prefab_ShopCard")!;
        var effect = ResManager.GetObject("FxData/", "Prefab_Fx_FxShopNowOnly")!;
        var grid = Node.Need<Grid>("ShopCardPosition/Grid");
        Util.RemoveChild(grid.Node);
        _list.Clear();
        foreach (var offer in Global.Instance._shopNowOnlyList)
        {
            if (offer.GetDesignShop() is not { } product)
            {
                continue;
            }

            var card = grid.Node.AddChild(template).GetOrAdd<ShopCard>();
            card.Init(product, offer);
            var glow = card.Node.AddChild(effect);
            TargetRenderQChanger.BuildTargetRenderQ(glow, card.Node.Find<Label>("Name"), 10);
            _list.Add(card);
        }

        grid.Arrange();
        Node.Need<ScrollView>("ShopCardPosition").ResetPosition();

        // The cards are only shown here: they are bought from the offers' own popup.
        SceneDirector.BuildButtonMessage(grid.Node, Select);
        AnimationSequence.Add(Node).PlaySequence("Ani_FxShopNowOnly", AnimationEnd);
    }

    public void Select(Button btn)
    {
        // The cards are only shown here: they are bought from the offers' own popup.
    }

    public void AnimationEnd(Node obj)
    {
        Global.Instance._shopNowOnlyList.Clear();
        ClosePopup();
        MainScene.MainNextNotice();
    }

    public override void Message(Button btn)
    {
        // A tap does not cut the effect short: it closes itself when its clip ends.
    }
}
