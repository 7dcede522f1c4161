/*
 * Follows a hero through the Manage view: levelling up, summoning, buying, choosing as leader,
 * trying out in practice and reading the skill tips. Taps go through the screen, and the results
 * are checked on the labels, on the server's roster and item counts, and on the number of requests
 * sent. Changes that travel to the server are waited for before they are checked. Several tests
 * restart the game to show that the server's state, not the open view, carries the result.
 */
using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

public sealed class ManageHeroTests
{
    private const int Wren = 1001;
    private const int Bram = 1002;
    private const int Pip = 1003;
    private const int Rubies = 13;
    private const int HeroTicket = 51;

    [Fact]
    public void A_level_up_from_the_manage_view_is_paid_at_the_price_on_show_and_survives_a_restart()
    {
        // The test clock starts on training days, when a level costs a fifth less than its 100 and 120.
        using var game = Player.Returning(gold: 500).AtLobby();
        game.Tap("Menu/Manage");
        Assert.Equal("80", game.Text("LevelUpBtn/Label"));

        // The new level shows only after the server's answer, so the test waits for the label and
        // doesn't read it straight away.
        game.Tap("LevelUpBtn").WaitUntil(() => game.Text("NameLabel") == "Lv.2 Wren");
        // 500 less 80 leaves 420, and the button already shows the next price, 120 less a fifth,
        // which is 96.
        Assert.Equal((420, "96"), (game.OnServer(c => c.Count(DesignItem._moneyId)), game.Text("LevelUpBtn/Label")));
        Assert.Equal("Lv.2", game.Text("CharacterRoot/1001/Lv"));

        Assert.Equal("Lv.2 Wren", game.Restart().Tap("Menu/Manage").Text("NameLabel"));
    }

    [Fact]
    public void A_hero_summoned_while_the_lobby_is_open_shows_as_owned_in_the_list()
    {
        using var game = Player.Returning(gems: 400).Owning(HeroTicket, 0).AtLobby();
        // Opening the view once before the summon lets the list draw the hero as not owned, so the
        // later visit shows that it is brought up to date.
        game.Tap("Menu/Manage").Tap("Menu/Play");
        game.Then(() => WWWGetGachaList.Send(isPopupOpen: true)).WaitFor("ShopGatchaList/Grid/1").Tap("Grid/1").Tap("Buy1Button");
        game.WaitFor("Gatcha/Touch").Tap("Gatcha/Touch").WaitFor("CharacterGatchaResult").Pass(1.8f).Tap("CharacterGatchaResult/Close");
        game.Back().Pass(0.5f);

        // The summoned hero isn't known beforehand, so it is found as the one that isn't Wren.
        // Single fails if the summon added none or more than one.
        int summoned = game.OnServer(c => c.Get<Roster>().Heroes.Select(hero => hero._designId).Single(id => id != Wren));
        game.Tap("Menu/Manage");
        Assert.Equal("Lv.1", game.Text($"CharacterRoot/{summoned}/Lv"));
        Assert.False(game.Shows($"CharacterRoot/{summoned}/NotHave"));
    }

    [Fact]
    public void Short_of_gold_the_level_up_tells_so_and_sends_nothing()
    {
        // One gold short of the 80 that the first level costs on a training day.
        using var game = Player.Returning(gold: 79).AtLobby();
        game.Tap("Menu/Manage");
        int sent = game.Wire.Requests.Count;
        game.Tap("LevelUpBtn").WaitForText(TableManager.String(TextId.NotEnough));
        Assert.Equal(sent, game.Wire.Requests.Count);
        Assert.Equal("Lv.1 Wren", game.Text("NameLabel"));
    }

    [Fact]
    public void A_hero_chosen_from_the_list_leads_the_party_and_stands_on_the_play_view()
    {
        using var game = Player.Returning().Arrange(c => c.WithHero(Bram, level: 3)).AtLobby();
        game.Tap("Menu/Manage").Tap("CharacterRoot/1002");
        Assert.Equal("Lv.3 Bram", game.Text("NameLabel"));
        Assert.True(game.Shows("Buttons/Select"));

        game.Tap("Buttons/Select").WaitFor("Buttons/Selected");
        // The party stores the owned hero's _idx, not the design id, so it has to be looked up in
        // the roster first.
        long bram = game.OnServer(c => c.Get<Roster>().FindDesign(Bram)!._idx);
        Assert.Equal([bram], game.OnServer(c => c.Get<Parties>().Of(PartyManager.SlotType.Character)));

        // Tapping Wren's card only looks at her. Bram keeps the lead, which is why he is the one
        // standing on the Play view after the restart.
        game.Tap("CharacterRoot/1001");
        Assert.True(game.Shows("Buttons/Select"));
        game.Restart();
        Assert.Equal("bram_SkeletonData", game.All("MainView/Play/CharacterSpinePosition")[0].FirstInTree<ObjectSpine>()!._dataName);
    }

    [Fact]
    public void A_hero_not_owned_offers_a_purchase_and_a_practice_battle()
    {
        using var game = Player.Returning().AtLobby();
        game.Tap("Menu/Manage").Tap("CharacterRoot/1003");
        Assert.True(game.Shows("Buttons/Buy") && game.Shows("Buttons/TestBtn") && game.Shows("AttackMax"));
        // Choosing and levelling need an owned hero, so these buttons give way to the purchase and
        // the practice battle.
        Assert.False(game.Shows("Buttons/Select") || game.Shows("LevelUpBtn"));

        game.Tap("Buttons/Buy").WaitFor("BuyConfirm").Tap("BuyConfirm/Close");
        game.Tap("Buttons/TestBtn").WaitForScene(SceneName.Battle);
        // The hero for the practice battle is handed to the battle scene through the shared battle
        // info.
        Assert.Equal(Pip, Global.Instance._battleInfo._practiceCharacterId);
    }

    [Fact]
    public void The_weapon_and_the_special_skill_explain_themselves_beside_their_icons_until_the_tab_is_left()
    {
        using var game = Player.Returning().AtLobby();
        game.Tap("Menu/Manage").Tap("SkillCardPosition/Projectile");
        Assert.True(game.TipsBeside("SkillCardPosition/Projectile"));

        // Too tall for the room beside the icons, it stands to their left.
        game.Tap("SimpleToolTip/Back").Tap("SkillCardPosition/SpecialSkill");
        // The text expected is built from the tables, from the hero to the special skill's id and
        // on to the skill, with its description at level 1.
        var skill = TableManager.Get<DesignSkill>()[TableManager.Get<DesignCharacter>()[Wren]._specialSkillId];
        Assert.True(game.Says(TableManager.GetSkillDesc(skill, 1)));

        game.Tap("Menu/Play");
        Assert.False(game.Shows("SimpleToolTip/Back"));
    }

    [Theory]
    [EveryLanguage]
    public void Each_tip_leaves_the_level_up_button_and_the_stats_in_view(SupportLanguage.Language language)
    {
        // The banners of the first login's missions have left by then.
        using var game = Player.Returning().Speaking(language).AtLobby().Pass(5);
        game.Tap("Menu/Manage");
        foreach (string icon in (string[])["Projectile", "SpecialSkill"])
        {
            game.Tap($"SkillCardPosition/{icon}").Audit($"ManageTip{icon}");
            // Measured after the audit, with the tip in its place for this language, since the
            // length of the text can change the bubble.
            var bubble = game.Find<Sprite>("SimpleToolTip/Back").GlobalRect;
            foreach (string covered in (string[])["Buttons/LevelUpBtn", "Detail/Attack", "Detail/AktSpeedMax"])
            {
                Assert.False(bubble.Overlaps(game.Find<Sprite>(covered).GlobalRect), $"{icon} over {covered}");
            }

            // The open tip covers the other icon with its closing button, so it has to go before
            // the next round.
            game.Tap("SimpleToolTip/Back");
        }
    }

    [Fact]
    public void A_tip_shown_again_stays_and_goes_at_a_tap_on_it_or_beside_it_and_leaves_the_stats_in_view()
    {
        using var game = Player.Returning().AtLobby();
        game.Tap("Menu/Manage").Tap("SkillCardPosition/Projectile").Picture("manage-tip");
        var bubble = game.Find<Sprite>("SimpleToolTip/Back").GlobalRect;
        foreach (string stat in (string[])["Detail/AttackMax", "Detail/AktSpeedMax", "Detail/Attack", "Detail/AktSpeed"])
        {
            // A stat that isn't on show is passed over: the && stops before Find is asked for its
            // sprite.
            Assert.False(game.Shows(stat) && bubble.Overlaps(game.Find<Sprite>(stat).GlobalRect), stat);
        }

        // The component sits on the parent of the node that carries its name.
        var tip = game.Find("SimpleToolTip").Parent!.Get<SimpleToolTip>()!;
        string text = game.Text("SimpleToolTip/Label");
        // Shows the tip a second time while it is open. A Show that toggled would put it away
        // here.
        game.Then(() => tip.Show(game.Find("SkillCardPosition/Projectile").WorldPosition, text)).Pass(0.2f);
        Assert.True(game.Shows("SimpleToolTip/Back"));

        // While it is open, what lies beside it is under the button that puts it away; beside it is the empty sky above the hero.
        Assert.False(game.CanTap("SkillCardPosition/SpecialSkill"));
        // Tries both ways to close the tip, on the bubble and beside it. Each round opens it
        // again, so the next one starts from an open tip.
        foreach (Action tap in (Action[])[() => game.Tap("SimpleToolTip/Back"), () => game.PressAt(new Vector2(-178, 330)).Release()])
        {
            tap();
            Assert.False(game.Shows("SimpleToolTip/Back"));
            game.Tap("SkillCardPosition/Projectile");
            Assert.True(game.Shows("SimpleToolTip/Back"));
        }
    }

    [Fact]
    public void A_hero_bought_from_the_list_arrives_leads_the_party_and_stays_after_a_restart_and_short_of_rubies_nothing_is_sent()
    {
        // One ruby short of the price of 40.
        using var game = Player.Returning().Owning(Rubies, 39).AtLobby();
        game.Tap("Menu/Manage").Tap("CharacterRoot/1003").Tap("Buttons/Buy").Tap("BuyConfirm/Buy");
        Assert.Equal(TableManager.String(TextId.ShopGoToShop, TableManager.String(1000009)), game.Text("Msg"));
        game.Tap("Popup_MsgBox_Two_Parent/Close");
        // Only purchase requests are counted, as other traffic doesn't matter here.
        Assert.Equal(0, game.Wire.Count("BuyItem/"));

        // The count is changed on the server, and the restart makes the client load it.
        game.Tap("BuyConfirm/Close").Arrange(c => c.SetCount(Rubies, 40)).Restart();
        game.Tap("Menu/Manage").Tap("CharacterRoot/1003").Tap("Buttons/Buy").Tap("BuyConfirm/Buy");
        game.WaitFor("CharacterGatchaResult/Close1btn").Pass(1.7f).Tap("CharacterGatchaResult/Close1btn");
        game.Tap("Buttons/Select").WaitFor("Buttons/Selected");
        // The purchase took exactly the 40 rubies.
        Assert.Equal(0, game.OnServer(c => c.Count(Rubies)));

        game.Restart().Tap("Menu/Manage");
        Assert.Equal("Lv.1 Pip", game.Text("NameLabel"));
        Assert.True(game.Shows("Buttons/Selected"));
    }

    /// <summary>Wren shoots single arrows, Pip gears that burst, Marin harpoons that pierce and Isolde stars that leap.</summary>
    [Theory]
    [InlineData(1001, "0")]
    [InlineData(1003, "1")]
    [InlineData(1004, "2")]
    [InlineData(1005, "3")]
    public void The_shot_button_pictures_the_heroes_kind_of_hit_and_tells_of_it(int hero, string picture)
    {
        using var game = Player.Returning().AtLobby();
        game.Tap("Menu/Manage").Tap($"CharacterRoot/{hero}");
        var icon = game.Find<Sprite>("SkillCardPosition/Projectile/Icon");
        Assert.Equal(picture, icon.Image);
        // The image name alone could match a picture that doesn't exist, so the sprite must also
        // have found it.
        Assert.False(icon.IsMissing);

        game.Tap("SkillCardPosition/Projectile");
        // Goes from the hero to its projectile and then to that projectile's description, which is
        // a string id that still has to be turned into text.
        string told = TableManager.String(TableManager.Get<DesignProjectile>()[TableManager.Get<DesignCharacter>()[hero]._projectileId]._description);
        Assert.True(game.Shows("MainView/Manage/SimpleToolTip"));
        Assert.Equal(told, game.Find<SimpleToolTip>("MainView/Manage").Node["SimpleToolTip"].FirstInTree<Label>()!.Text);
    }

    [Fact]
    public void A_hero_at_the_cap_of_a_grade_shows_the_grade_up_and_its_materials()
    {
        // At level 10 the first grade is full, so the level-up button is replaced by the grade-up
        // one.
        using var game = Player.Returning().Arrange(c => c.WithHero(Wren, level: 10)).AtLobby();
        game.Tap("Menu/Manage");
        Assert.True(game.Shows("UpgradeBtn") && game.Shows("AktSpeed"));
        Assert.False(game.Shows("LevelUpBtn"));
        // The player was given no materials, so the tap ends in the notice that something is
        // short.
        game.Tap("UpgradeBtn").WaitForText(TableManager.String(TextId.NotEnough));
    }
}
