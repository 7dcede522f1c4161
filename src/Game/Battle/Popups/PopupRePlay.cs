/*
 * Shows a number with its clip and sound, then waits a second before lowering it. ShowCount and
 * Counting call each other in turn this way until zero, when the battle is released and the popup
 * closes.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>Counts 3, 2, 1 before a retried battle goes on.</summary>
public sealed class PopupRePlay : PopupBase
{
    private BattleData _battleData = null!;
    private int _count = 3;
    private Label _countLabel = null!;

    public void InitPopup(BattleData battleData)
    {
        _battleData = battleData;
        _countLabel = Node.Need<Label>("Count");
        ShowCount();
    }

    private void ShowCount()
    {
        _countLabel.Text = _count.ToString(CultureInfo.InvariantCulture);
        _countLabel.Node.Need<ClipPlayer>().Play("Ani_Count");
        BattleAssets.PlaySound("SE_CountDown");
        Delay(1, Counting);
    }

    private void Counting()
    {
        // Starting at 3, the third call reaches 0, about three seconds in.
        if (--_count > 0)
        {
            ShowCount();
            return;
        }

        _battleData.ReplayGo();
        ClosePopup();
    }
}
