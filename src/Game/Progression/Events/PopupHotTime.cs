/*
 * InitPopup looks up the nodes and templates that UpdateState needs, so it must run first.
 * UpdateState then throws the old blocks away and builds the list anew. Blocks and buff lines are
 * stacked by hand: y runs over the groups and offset over the lines of one group, each growing by
 * the measured height of what was just filled. The buttons are bound at the end, because the new
 * blocks bring buttons of their own to Message.
 */
namespace Tierwatch.Game;

/// <summary>The hot times running now: one block for each visible group, with its time left, its heroes and its bonuses.</summary>
public sealed class PopupHotTime : PopupBase
{
    private const string Folder = "Prefab/Object/";

    private ScrollView _scrollView = null!;
    private Node _group = null!;
    private Template _groupTemplate = null!;
    private Template _conditionTemplate = null!;
    private Template _buffTemplate = null!;

    public void InitPopup()
    {
        _scrollView = Node.Need<ScrollView>("ScrollView");
        _group = _scrollView.Node["Group"];
        _groupTemplate = ResManager.GetObject(Folder, "Prefab_HotTime_Group")!;
        _conditionTemplate = ResManager.GetObject(Folder, "Prefab_HotTime_CharCondition")!;
        _buffTemplate = ResManager.GetObject(Folder, "Prefab_HotTime_Buff")!;
        UpdateState();
    }

    public void UpdateState()
    {
        _group.DestroyChildren();
        var groups = EventBuffManager.instance.GetClientBuffGroupList(null, true);
        DateTime now = Util.GetCurrentTime();
        float y = 0;
        foreach (var group in groups)
        {
            var block = _group.AddChild(_groupTemplate);
            block.Position = new Vector2(0, -y);
            block.SetText("Title/Name", TableManager.String(group._name));
            // A weekday from 0 to 6 ties the group to one day; a value outside, such as -1 or 7,
            // makes it run every day.
            bool isEveryDay = group._dayOfWeek is < 0 or > 6;
            // A weekday group counts down to the start of the next day, not to its _endTime.
            var left = isEveryDay ? group._endTime - now : Util.GetCurrentDay().AddDays(1) - now;
            block["Title/Name/Information"].Active = !isEveryDay;
            var time = block["Title/Time"];
            // An every-day group shows its time only below 90 whole days: 89.9 is cut to 89 and
            // shown, 90.0 is hidden. A weekday group shows it regardless.
            time.Active = !isEveryDay || (int)left.TotalDays < 90;
            time.Need<Label>().Text = UpdateTimeLabel.GetString(UpdateTimeLabel.eType.Remain, left);

            var buffs = block["PositionBuffSet"];
            if (group._characterConditionList.Count > 0)
            {
                var condition = block["PositionCharCondition"].AddChild(_conditionTemplate);
                var grid = condition["Grid"];
                grid.DestroyChildren();
                Node? last = null;
                foreach (int characterId in group._characterConditionList)
                {
                    last = ItemCharacterCard.Add(grid, characterId).Node;
                }

                grid.Need<Grid>().Arrange();
                if (last is not null)
                {
                    // Hung on the last hero card, the information anchor sits at the end of the
                    // row however many heroes there are.
                    condition["Information_anchor"].SetParent(last);
                    condition["Information_anchor"].Position = Vector2.Zero;
                }

                // Moves the bonuses below the heroes. The height is right only once the cards are
                // added and arranged.
                buffs.Position -= new Vector2(0, (int)Widget.BoundsOf(block["PositionCharCondition"]).Size.Y);
            }

            float offset = 0;
            foreach (var buff in group._clientBuffList.Where(buff => !buff._isInvisible))
            {
                var line = buffs.AddChild(_buffTemplate);
                var icon = line.Need<Sprite>("Buff/BuffIcon/Icon");
                ResManager.SetAtlas(icon, "EventIcons/", "EventIcon");
                icon.Image = Util.Format("{0}", (int)buff._type);
                line.SetText("Desc", TableManager.String(buff._name));
                // Each line drops by the heights of those before it: after two lines of 40, the
                // third lies 80 below the template's position.
                line.Position -= new Vector2(0, offset);
                offset += (int)Widget.BoundsOf(line).Size.Y;
            }

            // Measured last, when the heroes and bonuses are in place, so that the next block
            // starts below them.
            y += (int)Widget.BoundsOf(block).Size.Y;
        }

        Node.Find("Empty")?.Active = groups.Count == 0;
        SceneDirector.BuildButtonMessage(Node, Message);
        _scrollView.ResetPosition();
    }

    public override void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            case "Close":
                ClosePopup();
                break;
            // Two kinds of button share this name. The one under the title's Name node opens the
            // schedule, so this case must come before the general one, which shows the heroes'
            // tip.
            case "Information" when btn.Node.Parent?.Name == "Name":
                PopupManager.Instance.Show<PopupHottime_Schedule>()?.InitPopup();
                break;
            case "Information":
                SimpleToolTip.Add(Node).Show(btn.Node.WorldPosition, TableManager.String(TextId.HotTimeHeroesTip));
                break;
            // The list binds every button under the popup again as it fills, the tooltip's too.
            case "Back" or "Outside":
                SimpleToolTip.Add(Node).Message(btn);
                break;
        }
    }
}
