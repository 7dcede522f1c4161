/*
 * Binds a card prefab to a skill and runs its cool-down by draining an overlay sprite. The
 * overlay's Active flag is itself the cooling state: SetCoolTime turns it on and OnUpdate turns it
 * off. The card blocks nothing by itself, so a caller asks IsCoolTime before casting and calls
 * SetCoolTime afterwards.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>A skill's icon with its level and its cool-down, which runs whether or not a battle plays.</summary>
public sealed class SkillCard : Component
{
    private DesignSkill.Data _designSkill = null!;
    private Sprite? _coolTimeSprite;
    private float _time;
    private float _coolTime;

    public static SkillCard Add(Node parent, DesignSkill.Data designSkill)
    {
        var card = ResManager.GetObject_Inst("Prefab/Card/", "Prefab_SkillCard", parent).Need<SkillCard>();
        card.SetCard(designSkill);
        return card;
    }

    public DesignSkill.Data GetDesignSkill() => _designSkill;

    /// <summary>
    /// Gives the seconds left, not the full length.
    /// </summary>
    public float GetCoolTime() => _time;

    public bool IsCoolTime() => _coolTimeSprite is { Node.Active: true };

    public void SetCard(DesignSkill.Data designSkill)
    {
        _designSkill = designSkill;
        _coolTimeSprite = Node.Need<Sprite>("CoolTime");
        UpdateInfo();
    }

    public void UpdateInfo() => ResManager.SetAtlas(Node.Need<Sprite>("Image"), _designSkill._spriteData);

    public void SetLevel(int level)
    {
        var label = Node.Need<Label>("Lv");
        label.Node.Active = true;
        label.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    public void SetCoolTime(float coolTime)
    {
        // SetCard must have found the overlay first. _coolTime keeps the full length as the
        // divisor: 2 of 8 seconds left fill 0.25.
        _time = _coolTime = coolTime;
        _coolTimeSprite!.Node.Active = true;
        _coolTimeSprite.Fill = 1;
    }

    protected override void OnUpdate()
    {
        if (!IsCoolTime())
        {
            return;
        }

        _time -= Host.Clock.Delta;
        if (_time > 0)
        {
            _coolTimeSprite!.Fill = _time / _coolTime;
        }
        else
        {
            // Hiding the overlay ends the cooling state, so the ready clip starts once per
            // cool-down.
            _coolTimeSprite!.Node.Active = false;
            Node.Need<ClipPlayer>("Face").Play("Ani_Ready");
        }
    }
}
