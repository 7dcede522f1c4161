namespace Tierwatch.Game;

public sealed partial class ItemCard
{
    // Not quite black, so that one can still tell which item is missing.
    private static readonly Color s_blind = Color.Parse("#4A4066");

    public void New() => Mark("New", _data is { _isNew: true });

    public void Prohibition(bool isShow) => Mark("Prohibition", isShow);

    public void Hidden(bool isShow) => Mark("Hidden", isShow);

    public void SoldOut(bool isShow) => Mark("SoldOut", isShow);

    public void Check(bool isShow) => Mark("Check", isShow);

    public void Bonus(bool isShow) => Mark("Bonus", isShow);

    public void HotTime(bool isShow) => Mark("HotTime", isShow);

    public void Sale(bool isShow) => Mark("Sale", isShow);

    public void Select(bool select) => _on["Select"].Active = select;

    public void HighSelect(bool select) => _on["High_Select"].Active = select;

    public void SetImageBlind(bool isBlind) => _on.Need<Sprite>("Image").Color = isBlind ? s_blind : Color.White;

    public bool IsProhibition() => !GetState() || _on["Prohibition"].Active;

    public bool IsSoldOut() => GetState() && _on["SoldOut"].Active;

    /// <summary>Crosses the card out when its item cannot be sold.</summary>
    public void Sell() => Prohibition(_designItem is { _sellItemType: 0 });

    public void EnchantCharacter(bool isShow) => Mark(isShow ? "EnchantCharacter" : "EnchantCharacter_Off", true);

    /// <summary>Turns the card into the picture of a random box, named after it.</summary>
    public void SetRandomBox(long idx, SpriteData picture)
    {
        Node.Name = Util.Format("{0}", idx);
        _on.Active = true;
        _off.Active = false;
        if (picture._folder != "")
        {
            _on.SetSprite("Image", picture);
        }
    }

    /// <summary>Ticks a stack that is sold whole, or shows how much of it is.</summary>
    public void SellInfo(bool isSell, long count)
    {
        bool isWhole = count == _data?._count;
        Check(isSell && isWhole);
        Mark("PartSell", isSell && !isWhole);
        _on.SetText("PartSell/Label", Util.Format("- {0:N0}", count));
    }
}
