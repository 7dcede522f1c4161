/*
 * Lays out one gallery page of the kit's widgets and audits it in the language that each theory
 * case passes in, then turns to the audit itself. The later tests give ScreenAudit.Of small
 * snippets of markup: six with one flaw apiece, and one whose buttons are covered or out of view
 * and must still pass. Each test opens its own Showroom, adds nodes to it and disposes of it at
 * the end, so no nodes are shared between them.
 */
namespace Tierwatch.Game.Tests;

public sealed class KitTests
{
    /// <summary>
    /// `say` names a text of the table and so changes with the language, while `text` is shown as
    /// written. The test finds nodes by the names Filter, Switch and Second, so renaming those
    /// breaks it.
    /// </summary>
    private const string Gallery = """
        <Page title="Guide">
          <Tabs name="Filter" at="0,500">
            <Tab name="First" say="MenuShop" /><Tab name="Second" say="MenuManage" /><Tab name="Third" say="MenuRanking" />
          </Tabs>
          <Sprite image="paper" at="0,200" size="672,480">
            <Sprite image="row" at="0,156" size="632,128">
              <ItemSlot at="-250,0" icon="Atlas/Item/gold" count="500" />
              <Label style="Ink Left" at="-180,22" say="Achievements" />
              <Bar at="-64,-20" value="0.6" text="3 / 5" />
              <Btn at="222,0" w="150" h="82" tone="green" say="Claim" />
            </Sprite>
            <StatRow at="-168,50" say="Max" value="412" />
            <CostRow at="152,50" w="320" h="54" say="Buy" icon="Atlas/Item/gem" cost="1,200" />
            <CheckBox at="-180,-26" say="PolicyAgree" />
            <Switch name="Switch" at="60,-26" /><Switch at="220,-26" />
            <Field at="-150,-120" w="330" />
            <Empty at="180,-164" w="260" active="true" />
            <SmallBtn at="-240,-200" say="Guide" /><Tag at="-100,-200" say="Free" />
          </Sprite>
          <Btn at="-200,-106" w="275" h="104" tone="blue" say="Cancel" />
          <CostBtn at="143,-106" w="390" say="Buy" icon="Atlas/Item/gold" cost="2,400" />
          <TileBtn at="-286,-224" icon="gift" say="Mail" />
          <IconBtn at="-170,-224" icon="pause" /><HelpBtn at="-80,-224" msg="202013" />
          <PriceBtn at="64,-224" w="180" tone="purple" icon="Atlas/Item/ruby" cost="35" />
          <Pill at="256,-200" w="160" icon="Atlas/Item/gem" count="1,200" /><Note at="256,-252" w="160" say="TimeEnded" />
          <Sprite image="well" at="0,-404" size="700,220" />
          <Strip at="0,-404" w="680" h="210" cellW="170">
            <Card tone="green" image="Atlas/Portrait/wren"><Stars at="0,-44" /><Label style="Caption" at="0,-70" text="Lv.20" /></Card>
            <Card tone="purple" image="Atlas/Portrait/isolde" /><Card tone="orange" image="Atlas/Portrait/ember" />
            <ItemSlot side="130" frame="slot_empty" icon="lock" />
          </Strip>
          <Shine at="0,-578" side="300" /><Ribbon at="0,-578" say="BannerMission" />
        </Page>
        """;

    [Theory]
    [EveryLanguage]
    public void The_pieces_of_the_kit_are_whole(SupportLanguage.Language language)
    {
        using var game = Showroom.Open(language);
        var gallery = game.Add(Gallery);
        gallery.Need<RadioGroup>("Filter").Init(0, null);
        // The named Switch is turned on and its unnamed twin left as it starts, so that one
        // picture can hold both.
        gallery["Switch"].SetOn(true);
        // Select and New do not stand in the markup above: they come with the widgets, and are
        // made active so that the audit covers them too.
        gallery["Select"].Active = gallery["Second/New"].Active = true;
        game.Audit("Kit");
    }

    [Theory]
    [InlineData("""<Label size="60,20" text="Far too many words for this box" />""", "overflows")]
    [InlineData("""<Label text="&#x10FFFD;" />""", "lacks a glyph")]
    [InlineData("""<Label say="LevelShort" />""", "unfilled")]
    [InlineData("""<Label LanguageApply.languageID="7654321" size="100,40" />""", "lacks the text")]
    [InlineData("""<Sprite name="Stray" size="50" />""", "lacks the image")]
    [InlineData("""<Btn /><Sprite with="HitArea" image="paper" size="400" />""", "cannot be hit")]
    public void The_audit_finds_a_flaw(string nodes, string flaw)
    {
        using var game = Showroom.Open();
        // One case has a node named Stray; in the others Find gives null and the assignment is
        // skipped.
        game.Add(nodes).Find<Sprite>("Stray")?.Image = "nonesuch";
        // Assert.Single fails on no flaw and on two, so a snippet must be whole but for the flaw
        // its case names.
        Assert.Contains(flaw, Assert.Single(ScreenAudit.Of(game.Pass(0.1f).Host)));
    }

    [Fact]
    public void The_audit_lets_buttons_lie_under_a_backdrop_or_beyond_the_end_of_a_list()
    {
        using var game = Showroom.Open();
        // The first button lies beneath a Page, and the five others fill a list 200 high. Unlike
        // the button under a plain sprite in the last case above, none of them may be reported.
        game.Add("""<Btn /><Page><List h="200"><Repeat count="5"><Btn /></Repeat></List></Page>""");
        Assert.Empty(ScreenAudit.Of(game.Pass(0.1f).Host));
    }
}
