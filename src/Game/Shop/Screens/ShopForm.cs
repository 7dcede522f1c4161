namespace Tierwatch.Game;

/// <summary>One block of a shop screen: a title, the time it is on sale, and a grid of product cards.</summary>
public class ShopForm : Component
{
    public DesignShopCategory.Data _data = null!;
    public Sprite? _sprite;

    public void init(DesignShopCategory.Data data)
    {
        _data = data;
        DownloadBackgroundImg();
        init();
        UpdateUI();
    }

    public virtual void init()
    {
    }

    public virtual void SetTitle()
    {
        var title = Node["Title"];
        title.SetText("Label", TableManager.String(_data._subName));
        var time = title["TimeLabel"];
        time.Active = _data._endDate != DateTime.MaxValue;
        if (time.Active)
        {
            time.Need<Label>().Text = UpdateTimeLabel.GetString(UpdateTimeLabel.eType.Remain, _data._endDate - Util.GetCurrentTime());
        }
    }

    public virtual void DownloadBackgroundImg() => _sprite = Node.Find<Sprite>("Background");

    public virtual void UpdateUI()
    {
    }

    /// <summary>Lets the background wrap the title and the cards.</summary>
    public virtual void SetBackgroundSize()
    {
        if (_sprite is null)
        {
            return;
        }

        _sprite.Height = 10;
        _sprite.Size = GetSize();
    }

    /// <summary>The size of everything shown in the form, in its own space.</summary>
    public Vector2 GetSize() => Widget.BoundsOf(Node, Node).Size;

    protected override void OnDestroy()
    {
        var sprites = Node.AllInTree<Sprite>();
        sprites.ForEach(sprite => sprite.Image = "");
        Log.Normal("shopForm Destroy down refCount: " + sprites.Count);
    }
}
