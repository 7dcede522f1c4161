/*
 * Checks that ContentCheck finds mistakes in the game's content and names each with its file and
 * line. The shipped content has to pass without a fault, while small sets of made-up files each
 * carry a mistake on purpose. The s_broken table maps the text of an expected fault to such a set;
 * Faults hands the keys to a theory, which looks the files up again and searches the findings for
 * the key. Goals, Upgrade, Popup and Code supply the frame that several sets share, so an entry
 * spells out little more than what makes it faulty. Separate tests cover the exit code and the
 * ways in which a player can get a hero.
 */
using static Tierwatch.Game.Tests.TableFixture;

namespace Tierwatch.Game.Tests;

public sealed class ContentCheckTests
{
    /// <summary>
    /// A hero row that points to series 1 of each kind. Given without the tables of those series,
    /// this one row brings several faults at once, such as the upgrade series without grade 1, the
    /// enchant series without step 1 and the redraw series without a price for 5 locks. Entries
    /// append attributes to it with a leading space, as in Hero + " fame='1'", so an attribute that
    /// is already here must not be appended again: XML forbids the same attribute twice. Another
    /// test makes further heroes by replacing the text id='1', which has to occur just once in the
    /// row.
    /// </summary>
    private const string Hero = "id='1' upgradeType='1' levelupType='1' enchantType='1' magicType='1'";
    /// <summary>
    /// A small, well-formed picture for entries where the name or place of a file matters and not
    /// its drawing. As gold.svg it gives the atlas Item a sprite, so that gem is the one not found;
    /// as Fx/Dot.svg it shows that a picture does not pass for a template; and as Dot.svg in both
    /// Fx/A and Fx/B it makes two files claim one name. Entries about broken drawings bring their
    /// own text instead.
    /// </summary>
    private const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8' width='8' height='8' />";

    /// <summary>The fault to expect, and the files that hold it.</summary>
    private static readonly Dictionary<string, AssetFile[]> s_broken = new()
    {
        ["Item.xml:2: id=\"x\""] = [Table("Item", "id='x'")],
        ["Items.xml:1: there is no table DesignItems"] = [Table("Items")],
        ["Pet.xml:1: DesignPet has no file"] = [],
        ["Item.xml:2: unknown attribute colour"] = [Table("Item", "id='1' colour='1'")],
        ["Monster.xml:3: hp must be spelt Hp"] = [Table("Monster", "Id='1'\n hp='5'")],
        ["Mission.xml:2: \"2024-1-1\" is not a date"] = [Table("Mission", "id='1' endDate='2024-1-1'")],
        ["Mission.xml:2: \"today+1\" is not a date"] = [Table("Mission", "id='1' endDate='today+1'")],
        ["GoldEvent.xml:2: the gold event has no endDate"] =
            [Table("Item", "id='1'"), Table("GoldEvent", "id='1' startDate='today-1 00:00' needItemType='1' needItemValue='0' bonusValue='2'")],
        ["GoldEvent.xml:2: the gold event has no bonusValue"] = [Table("GoldEvent", "id='1' endDate='today+3 23:59'")],
        ["GoldEvent.xml:2: the gold event has no lots"] = [Table("GoldEvent", "id='1' endDate='today+3 23:59'")],
        ["Item.xml:2: name: DesignLanguage has no row 9"] = [Table("Item", "id='1' name='9'")],
        ["Monster.xml:2: ActorId: DesignActor has no row 0"] = [Table("Monster", "Id='1'")],
        ["Monster.xml:2: no drop group 3"] = [Table("Monster", "Id='1' DropItem='3'")],
        ["Actor.xml:2: a monster's Weight"] = [Table("Monster", "Id='1' ActorId='1'"), Table("Actor", "Id='1'")],
        ["Shop.xml:2: itemValue has 1 entries, but itemType has 2"] = [Table("Shop", "id='1' itemType='1,2' itemValue='5'")],
        ["Pet.xml:2: Attack has 1 entries"] = [Table("Pet", "Id='1' NeedUpgradeCount='1,2' Attack='5'")],
        ["Item.xml:2: no sprite Atlas/Item/gem"] =
            [Table("Item", "id='1' folder='Atlas/' atlas='Item' image='gem'"), File("content/bundles/Atlas/Item.atlas/gold.svg", Svg)],
        ["BattleItem.xml:2: no template Fx/Dot"] =
            [Table("BattleItem", "Id='1' PrefabLocate='Fx/' Prefab='Dot'"), File("content/bundles/Fx/Dot.svg", Svg)],
        ["Actor.xml:2: no figure Spine/cat"] = [Table("Actor", "Id='1' SpineLocate='Spine/' Spine='cat'")],
        ["SkillEffect.xml:2: no sound Sound/Pop"] = [Table("SkillEffect", "Id='1' SoundFolder='Sound/' SoundName='Pop'")],

        ["Language.B.xml:2: the key is already taken at content/bundles/XmlConvert/Language.A.xml:2"] =
            [Table("Language.A", "Id='1'"), Table("Language.B", "Id='1'")],
        ["Language.xml:3: the name Ok is already taken"] = [Table("Language", "Id='1' Name='Ok'", "Id='2' Name='Ok'")],
        ["Language.xml:2: the Korean text is missing"] = [Table("Language", "Id='1' En='a' Ja='a'")],
        ["Language.xml:2: the Japanese text has other placeholders"] = [Table("Language", "Id='1' En='{0}' Ko='{0:N0}' Ja='{1}'")],
        ["Language.xml:3: the English text cannot be formatted"] =
            [Table("Language", "Id='1' En='{item}'", "Id='2' En='{item}'"), Table("Criteria", "id='1' description='1'")],
        ["StandardTime.xml:2: the offset \"10\" needs a sign"] = [Table("StandardTime", "language='Korean' utc='10'")],
        ["StandardTime.xml:2: no time zone for Japanese"] = [Table("StandardTime", "language='Korean' utc='+9'")],
        ["ProhibitedWords.xml:2: the expression matches every name"] = [Table("ProhibitedWords", "value='x*'")],

        ["CharacterUpgrade.xml:2: level series 1 has no level 2 at grade 1"] =
        [
            Table("Character", Hero),
            Table("CharacterUpgrade", "id='1' type='1' grade='1' maxLevel='2'"),
            Table("CharacterLevel", "id='1' type='1' grade='1' level='1'"),
        ],
        ["Character.xml:2: upgrade series 1 has no grade 1"] = [Table("Character", Hero)],
        ["Character.xml:2: enchant series 1 has no step 1"] = [Table("Character", Hero), Table("CharacterEnchant", "type='1' enchantLevel='2'")],
        ["Character.xml:2: redraw series 1 has no price for 5 locks"] = [Table("Character", Hero)],
        ["CharacterEnchant.xml:2: each effect list needs 6"] = [Table("CharacterEnchant", "needItemContentsFunctionType='1,1,1,1,1,1'")],
        ["CharacterEnchant.xml:2: needItemType has more than 6"] = [Table("CharacterEnchant", "needItemType='1,2,3,4,5,6,7'")],
        ["CharacterLevel.xml:2: a level is priced in one item"] =
            [Table("CharacterLevel", "id='1' type='1' grade='1' level='2' needItemType='1,2' needItemValue='5,5'")],
        ["CharacterMagic.xml:2: no potential has a seed above 0"] = [Table("CharacterMagic", "id='1' magicGrade='1' contentsFunctionType='1'")],
        ["CharacterNation.xml:2: the hero list has no filter for nation 9"] = [Table("CharacterNation", "id='9'")],
        ["TeamLevel.xml:3: no team level 2"] = [Table("TeamLevel", "teamLevel='1'", "teamLevel='3'")],
        ["Upgrade.xml:2: price series 1 has no level 1"] = [Table("Upgrade", "levelupType='1'"), Table("UpgradeLevel", "levelupType='1' level='2'")],
        ["SpawnPattern.xml:3: wave 2 must come next"] = [Table("SpawnPattern", "Id='1'", "Id='3'")],
        ["GameConfig.xml:3: DefaultPet: DesignPet has no row 7"] = [Table("GameConfig", "Key='DefaultCharacter' Value='1'", "Key='DefaultPet' Value='7'")],
        ["GameConfig.xml:2: DefaultTower needs 1 to 3 ids"] = [Table("GameConfig", "Key='DefaultTower' Value='1,2,3,4'")],
        ["SpawnGroup.xml:2: the group spawns no monster"] = [Table("SpawnGroup", "Id='1'")],
        ["SpawnPattern.xml:3: SpawnCountMin must be 5"] = [Table("SpawnPattern", "Id='1' SpawnCountMax='4'", "Id='2' SpawnCountMin='6'")],
        ["SkillFunction.xml:2: Value and Duration need 2 entries"] =
        [
            Table("Tower", "Id='1' SkillId='1' NeedUpgradeCount='1,2'"),
            Table("Skill", "Id='1' SkillFunctionId='1'"),
            Table("SkillFunction", "Id='1' Value='1,2' Duration='1'"),
        ],
        ["RankGroup.xml:2: league 1 has 0 rivals"] =
            [Table("RankGroup", "Id='1' MaxCount='2' MinAICount='1' AIScoreRate='1,2' ElevationRank='1,0' AchievementReward='0,0'")],
        ["RankGroup.xml:2: reward group 1 has no reward for rank 2"] =
        [
            Table("RankGroup", "Id='1' MaxCount='2' RankRewardGroupId='1' AIScoreRate='1,2' ElevationRank='1,0' AchievementReward='0,0'"),
            Table("RankReward", "Id='1' GroupId='1' Rank='1' Reward='1,1'"),
        ],
        ["SpecialMission.xml:2: criteriaValue must rise"] =
            [Table("SpecialMission", "id='1' criteriaType='1' criteriaValue='3,2' rewardItemType='1,1' rewardItemValue='1,1' premiumRewardItemType='1,1' premiumRewardItemValue='1,1'")],
        ["Shop.xml:2: product 1 is a step or an offer, so it needs a limit of 1 or more"] =
            [Table("Shop", "id='1' sellType='-1' stepGroup='1' step='1' limitedType='3'")],
        ["Shop.xml:2: product 1 needs a sellType"] = [Table("Shop", "id='1'")],
        ["Shop.xml:2: product 1 is paid with item 5, so it opens its detail first"] = [Table("Shop", "id='1' sellType='5' price='30' detail='1'")],
        ["Shop.xml:2: pass 1 has no daily rewards"] = [Table("Shop", "id='1' sellType='-1' functionType='1'")],
        ["ShopReward.xml:2: the rewards of pass 1 need a mailId"] =
            [Table("Shop", "id='1' sellType='-1' functionType='1'"), Table("ShopReward", "id='1' shopId='1' rewardDay='1'")],
        ["ShopPopupCategory.xml:2: popup category 1 has the id of a category of the Shop tab"] =
            [Table("ShopCategory", "id='1' group='1' subGroup='1'"), Table("ShopPopupCategory", "id='1' group='1' subGroup='1'")],
        ["GameConfig.xml:2: petSlotId needs 3 ids"] = [Table("GameConfig", "Key='petSlotId' Value='1,2'")],
        ["GameConfig.xml:2: rankAdjustTime needs two whole numbers"] = [Table("GameConfig", "Key='rankAdjustTime' Value='10,5'")],
        ["GameConfig.xml:2: slot 1 must be both"] = [Table("GameConfig", "Key='towerSlotId' Value='1,2,3'"), Table("Item", "id='1'")],

        ["Item.xml:3: item 2 has a sellItemValue but no sellItemType"] = [Table("Item", "id='1'", "id='2' type='2' sellItemValue='5'")],
        ["Item.xml:3: item 2 is not of the normal kind, so the bag never sells it"] =
            [Table("Item", "id='1'", "id='2' type='1' sellItemType='1' sellItemValue='5'")],
        ["Item.xml:3: item 2 sells for item 2, but the bag pays sales in gold alone"] =
            [Table("Item", "id='1'", "id='2' type='2' sellItemType='2' sellItemValue='5'")],
        ["Item.xml:3: item 2 sells for nothing"] = [Table("Item", "id='1'", "id='2' type='2' sellItemType='1'")],
        ["Upgrade.xml:2: upgrade 1 is of kind 4, which no tab lists"] = Upgrade("type='4'"),
        ["Upgrade.xml:2: upgrade 1 is listed from team level 3, but team levels stop at 2"] = Upgrade("needTeamLevel='3'"),
        ["Upgrade.xml:2: upgrade 1 rises to level 3, but team levels stop at 2"] =
            Upgrade("", Table("UpgradeLevel", [.. Enumerable.Range(1, 3).Select(n => $"id='{n}' levelupType='1' level='{n}' needItemType='1' needItemValue='5'")])),
        ["Upgrade.xml:2: upgrade 1 has an effect of 0 at every level"] = Upgrade("contentsFunctionValue='0' contentsFunctionPlusValue='0'"),
        ["Upgrade.xml:2: upgrade 1: contentsFunctionCondition 9 is no ItemId target"] =
            Upgrade("contentsFunctionType='1' contentsFunctionCondition='9'", Table("ContentsFunction", "id='1' functionType='1' functionTargetType='1'")),
        ["UpgradeLevel.xml:3: level 2 of price series 1 needs a price above 0 in each item"] =
            Upgrade("", Table("UpgradeLevel", "id='1' levelupType='1' level='1' needItemType='1' needItemValue='5'", "id='2' levelupType='1' level='2'")),

        ["MissionList.xml:2: nothing counts criterion 54"] = Goals("missionId='1' criteriaType='54' criteriaValue='1'"),
        ["MissionList.xml:2: criteriaCondition must repeat the target 3"] = Goals("missionId='1' criteriaType='53' criteriaValue='3'"),
        ["MissionList.xml:2: the first row of daily mission 1 must count"] =
            Goals("missionId='1' criteriaType='50' criteriaValue='1'", "missionId='1' criteriaType='53' criteriaCondition='3' criteriaValue='3'"),
        ["Achievement.xml:3: step group 4 needs exactly one step 2"] =
        [
            .. Goals("missionId='1' criteriaType='50' criteriaValue='1'"),
            Table("Achievement", "id='1' stepGroup='4' step='1' criteriaType='50' criteriaValue='1' rewardItemType='1'",
                "id='2' stepGroup='4' step='3' criteriaType='50' criteriaValue='2' rewardItemType='1'"),
        ],

        ["Character.xml:2: no hero is of fame 2"] = [Table("Character", Hero + " fame='1'"), Table("CharacterFame", "id='1'", "id='2'")],
        ["Character.xml:2: no hero shoots Chain"] = [Table("Character", Hero + " ProjectileId='1'"), Table("Projectile", "Id='1' HitType='0'")],
        ["cat_SkeletonData.xml:3: there is no sound \"SE_Meow\""] =
        [
            File("content/bundles/Spine/Pet/cat_SkeletonData.xml",
                "<Skeleton>\n<Animation name='idle' length='1'>\n<Event time='0.5' name='Sound_Key' text='SE_Meow' />\n</Animation>\n</Skeleton>"),
        ],
        ["Item.xml:2: item 7 is never given"] = [Table("Item", "id='7'"), Table("Shop", "id='1' sellType='7' price='1'")],
        ["Item.xml:2: item 7 is never spent"] = [Table("Item", "id='7'"), Table("Shop", "id='1' itemType='7' itemValue='1'")],
        ["Item.xml:2: item 201 is never spent"] =
            [Table("Item", "id='201' type='2' sellItemType='1' sellItemValue='5'"), Table("Shop", "id='1' itemType='201' itemValue='1'")],
        ["DeleteItemSchedule.xml:2: item 150 never leaves the bag"] =
            [Table("Item", "id='1'", "id='150' type='2'", "id='201' type='2'"), Table("DeleteItemSchedule", "id='1' date='today+1 00:00' deleteItem='201,150,1'")],
        ["DeleteItemSchedule.xml:2: item 1 never leaves the bag"] =
            [Table("Item", "id='1'", "id='201' type='2'"), Table("DeleteItemSchedule", "id='1' date='today+1 00:00' deleteItem='201,1'")],
        ["Item.xml:3: item 8 is never spent"] =
        [
            Table("Item", "id='7'", "id='8'"),
            File("content/server/Events.json", "{ \"boxes\": [ { \"prices\": [ { \"item\": 7 } ], \"contents\": [ { \"item\": 8 } ] } ] }"),
        ],

        ["content/bundles/Atlas/A.atlas/a.svg:2:"] = [File("content/bundles/Atlas/A.atlas/a.svg", "<svg>\n</g>")],
        ["content/builtin/Ani.xml:2:"] = [File("content/builtin/Ani.xml", "<Clip length='1'>\n<Track scale='big' /></Clip>")],
        ["Config.xml:1: no entry KOREA_AOS_LIVE, which the build plays"] =
            [File("content/builtin/Config.xml", "<Root>\n<Config ConfigName='KOREA_AOS_DEV' ConfigURL='a' />\n</Root>")],
        ["Config.xml:1: no entry that the server picker lists"] =
            [File("content/builtin/Config.xml", "<Root>\n<Config ConfigName='KOREA_AOS_LIVE' ConfigURL='a' />\n</Root>")],
        ["BuildSettings.xml:2: SupportMail is not one plain mail address"] =
            [File("content/builtin/BuildSettings.xml", "<Root>\n<Setting Name='SupportMail' Value='a@b.example?cc=c@d.example' />\n</Root>")],
        ["Fx/B/Dot.svg:1: the name is already taken"] = [File("content/bundles/Fx/A/Dot.svg", Svg), File("content/bundles/Fx/B/Dot.svg", Svg)],
        ["content/bundles/Popup/P.xml:2: texture"] = [Popup("<TextureView texture='Popup/Nothing' />")],
        ["P.xml:2: say: there is no text named \"Nothing\""] = [Popup("<Label say='Nothing' />")],
        ["P.xml:2: Door holds no clip \"Open\""] = [Popup("<ClipPlayer name='Door' play='Open' />")],
        ["P.xml:2: the label Text is drawn under Back"] = [Popup("<Box name='Back' size='90' depth='2'><Label name='Text' /></Box>")],

        ["festival.svg:1: Unexpected end of file"] = [File("content/server/EventPictures/festival.svg", "<svg xmlns='http://www.w3.org/2000/svg'><rect")],
        ["Summons.json:2: summon 7: rates: the share of hero 1, 1 of 3, does not show exactly"] =
        [
            Table("Character", Hero),
            File("content/server/Summons.json", "[\n { \"id\": 7, \"order\": 1, \"name\": 1, \"description\": 1, \"banner\": \"b.svg\",\n" +
                " \"currency\": 1, \"price\": 1, \"rates\": { \"1\": 1, \"2\": 2 } }\n]"),
        ],

        ["Summons.json:2: summon 7: bonus: hero 2 of step 2 is not among the summon's rates"] =
        [
            Table("Character", Hero),
            File("content/server/Summons.json", "[\n { \"id\": 7, \"order\": 1, \"name\": 1, \"description\": 1, \"banner\": \"b.svg\",\n" +
                " \"currency\": 1, \"price\": 1, \"rates\": { \"1\": 1 },\n" +
                " \"bonus\": { \"group\": 1, \"points\": [5, 10], \"counts\": [0, 0], \"rates\": [{ \"1\": 1 }, { \"2\": 1 }] } }\n]"),
        ],
        ["Summons.json:2: summon 7: bonus: points must rise from above 0"] =
        [
            File("content/server/Summons.json", "[\n { \"id\": 7, \"order\": 1, \"name\": 1, \"description\": 1, \"banner\": \"b.svg\",\n" +
                " \"rates\": {}, \"bonus\": { \"group\": 1, \"points\": [10, 10], \"counts\": [0, 0], \"rates\": [{}, {}] } }\n]"),
        ],

        ["RetentionPush.xml:2: targetLanguage 5: no Language has the number 5 (1 English, 2 Korean, 3 Japanese, 4 Unknown)"] =
            [Table("RetentionPush", "id='1' targetLanguage='1,5'")],
        ["MonsterDrop.xml:2: every weight of drop group 3 is 0, so its first row always drops"] =
            [Table("MonsterDrop", "Id='1' GroupId='3' Seed='0' DropItem='1'", "Id='2' GroupId='3' Seed='0'")],
        ["Shop.xml:2: product 1 is sold from team level 3 to team level 2, so never"] =
            [Table("TeamLevel", "teamLevel='1'", "teamLevel='2'", "teamLevel='3'"), Table("Shop", "id='1' sellType='-1' needLevel='3' maxLevel='2'")],
        ["SkillFunction.xml:2: the projectile function has no projectile 7 at level 2"] =
            [Table("Projectile", "Id='1'"), Table("SkillFunction", "Id='1' Type='6' Value='1,7'")],
        ["SkillFunction.xml:2: the projectile function names no projectile"] = [Table("SkillFunction", "Id='1' Type='6'")],
        ["SpecialMission.xml:3: step group 2 needs exactly one step 2"] =
            [Table("SpecialMission", "id='1' stepGroup='2' step='1'", "id='2' stepGroup='2' step='3'")],
        ["Criteria.xml:2: id=\"120\": no TYPE has the number 120"] = [Table("Criteria", "id='120'")],

        ["ShopCategory.xml:2: the row is dropped: a category needs a group"] = [Table("ShopCategory", "id='1' subGroup='1'")],
        ["RetentionPush.xml:2: the row is dropped: a reminder needs a targetLanguage"] = [Table("RetentionPush", "id='1' time='60'")],
        ["CharacterLevel.xml:3: level 1 of series 1 at grade 1 is already taken at content/bundles/XmlConvert/CharacterLevel.xml:2"] =
            [Table("CharacterLevel", "id='1' type='1' grade='1' level='1'", "id='2' type='1' grade='1' level='1'")],
        ["CharacterUpgrade.xml:3: grade 2 of upgrade series 1 is already taken"] =
            [Table("CharacterUpgrade", "id='1' type='1' grade='2'", "id='2' type='1' grade='2'")],
        ["CharacterEnchant.xml:3: step 1 of enchant series 1 is already taken"] =
            [Table("CharacterEnchant", "id='1' type='1' enchantLevel='1'", "id='2' type='1' enchantLevel='1'")],
        ["UpgradeLevel.xml:3: level 1 of price series 1 is already taken"] =
            [Table("UpgradeLevel", "id='1' levelupType='1' level='1'", "id='2' levelupType='1' level='1'")],
        ["ShopReward.xml:3: day 1 of pass 1 is already taken"] = [Table("ShopReward", "id='1' shopId='1' rewardDay='1'", "id='2' shopId='1' rewardDay='1'")],
        ["RankReward.xml:3: rank 1 of reward group 1 is already taken"] = [Table("RankReward", "Id='1' GroupId='1' Rank='1'", "Id='2' GroupId='1' Rank='1'")],
        ["Shop.xml:2: a product selling hero 1 is given again at content/bundles/XmlConvert/Shop.xml:3, which stands in its place"] =
            [Table("Character", Hero), Table("Shop", "id='1' functionType='5' functionValue='1'", "id='2' functionType='5' functionValue='1'")],
        ["Shop.xml:2: product 1 is in step group 4, so it needs a step of 1 or more"] = [Table("Shop", "id='1' stepGroup='4' step='0'")],
        ["RetentionPush.xml:2: enable=\"2\": a switch is 0 or 1"] = [Table("RetentionPush", "id='1' enable='2' targetLanguage='1'")],
        ["Item.xml:2: type=\"9\": no Type has the number 9 (1 Currency, 2 Normal, 3 Max)"] = [Table("Item", "id='1' type='9'")],
        ["TeamLevel.xml:3: team level 2 ends at 10 experience, which does not rise above 10 of level 1"] =
            [Table("TeamLevel", "teamLevel='1' teamExp='10'", "teamLevel='2' teamExp='10'")],
        ["Language.xml:2: the Korean text has {2}, but the row at content/bundles/XmlConvert/Criteria.xml:2 gives it 2 arguments"] =
            [Table("Language", "Id='1' En='{0} of {1}' Ko='{0} {1} {2}' Ja='{0} {1}'"), Table("Criteria", "id='1' description='1'")],
        ["Language.xml:2: the English text has {1}, but the row at content/bundles/XmlConvert/SpecialMission.xml:2 gives it 1 argument"] =
            [Table("Language", "Id='1' En='{1} days' Ko='{1}' Ja='{1}'"), Table("SpecialMission", "id='1' description='1'")],
        ["DesignGameConfig.cs:2: the code reads the game configuration key \"nameChange\", which no row of GameConfig gives"] =
        [
            Table("GameConfig", "Key='PlayerLife' Value='1'"),
            File("src/Game/Tables/Config/DesignGameConfig.cs", "// keys\npublic const string NameChangeKey = \"nameChange\";"),
        ],
        ["Code.cs:2: the code reads the game configuration key \"LINK_HELP\""] = [Table("GameConfig"), Code("""Open(TableManager.GameConfig("LINK_HELP"));""")],
        ["Actor.xml:2: cat_SkeletonData has no animation \"victory\""] =
        [
            Table("Character", Hero + " ActorId='1'"),
            Table("Actor", "Id='1' SpineLocate='Spine/Pet/' Spine='cat_SkeletonData'"),
            File("content/bundles/Spine/Pet/cat_SkeletonData.xml", "<Skeleton>\n<Animation name='idle' length='1' />\n</Skeleton>"),
        ],
        ["Code.cs:2: the code reads the game configuration key \"PlayerLife\""] =
            [Table("GameConfig"), Code("""int lives = config.GetGameConfigInt("PlayerLife");""")],
        ["Language.xml:2: the English text has {2}, but the row at content/bundles/XmlConvert/ContentsFunction.xml:2 gives it 2 arguments"] =
            [Table("Language", "Id='1' En='{0} {2}' Ko='{0}' Ja='{0}'"), Table("ContentsFunction", "id='1' description='1'")],
        ["Language.xml:2: the Korean text has {2}, but the row at content/bundles/XmlConvert/SkillFunction.xml:2 gives it 2 arguments"] =
            [Table("Language", "Id='1' En='{1}' Ko='{2}' Ja='{0}'"), Table("SkillFunction", "Id='1' Description='1'")],
        ["Language.xml:2: the Japanese text has {2}, but the row at content/bundles/XmlConvert/Criteria.xml:2 gives it 0 arguments"] =
            [Table("Language", "Id='1' En='Win' Ko='Win' Ja='{2}'"), Table("Criteria", "id='62' description='1'")],
        ["Code.cs:2: PopupBattleEnd has no template Prefab_Popup_BattleEnd"] = [Code("public sealed class PopupBattleEnd : PopupBase")],
        ["Code.cs:2: the code shows the text TextId.VersionOutdated, which no text file names"] =
            [Table("Language", "Id='1' Name='Other' En='a' Ko='a' Ja='a'"), Code("MsgBox.Show(TextId.VersionOutdated);")],

        ["Code.cs:2: there is no \"Popup/Q\""] = [Popup("<Node />"), Code("""ResManager.GetObject("Popup/", "Q");""")],
        ["Code.cs:2: there is no \"Card/C\""] = [Code("""const string Folder = "Card/"; Load(Folder, "C");""")],
        ["Code.cs:2: there is no \"SE_Pop\""] = [Code("""PlaySound("SE_Pop");""")],
        ["Code.cs:2: there is no \"dance\""] = [Code("""figure.Play("dance", loop: true);""")],
    };

    /// <summary>
    /// The theory gets just the keys, so each case is a plain string that names itself in the test
    /// results, and the files are fetched from s_broken when the case runs. A new mistake needs no
    /// more than a new entry there. Its key has to differ from the others: the entries are set
    /// through the indexer, where a repeated key silently replaces the earlier entry instead of
    /// throwing, and the earlier case would no longer run.
    /// </summary>
    public static TheoryData<string> Faults => [.. s_broken.Keys];

    /// <summary>A daily mission with the given rows, numbered from 1, and what they need.</summary>
    private static AssetFile[] Goals(params string[] rows) =>
    [
        Table("Language", "Id='1' En='Do {0}' Ko='{0}' Ja='{0}'"),
        Table("Criteria", "id='50' description='1'", "id='53' description='1'", "id='54' description='1'"),
        Table("Item", "id='1'"),
        Table("Mission", "id='1' replay='1'"),
        Table("MissionList", [.. rows.Select((row, i) => $"id='{i + 1}' {row} rewardItemType='1'")]),
    ];

    /// <summary>
    /// Runs the whole check over the real content folder, as opposed to the made-up files of the
    /// other tests. A change to a table, picture, template or text that breaks a rule of
    /// ContentCheck shows up here, even when the rule itself has its own case in s_broken.
    /// </summary>
    [Fact]
    public void The_shipped_content_is_sound()
    {
        // Collects the findings in memory, so that they can serve as the failure message.
        var report = new StringWriter();

        // Run returns 0 when it finds nothing. The report is passed as the message because a bare
        // "expected True" would not tell which file to look at.
        Assert.True(ContentCheck.Run(ContentFolder.Find(), report) == 0, report.ToString());
    }

    /// <summary>
    /// A case passes when its text occurs among the findings, whatever else is found. That has to
    /// be so, because the small sets break more rules than the one they are about: the GoldEvent
    /// row with just an id and an endDate is the set for both "has no bonusValue" and "has no
    /// lots". A case therefore proves that a mistake is reported, but not that it is the sole
    /// report. To prove that something is left unreported, compare the whole list, as the test
    /// about heroes does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_mistake_is_named_with_its_file_and_line(string fault)
    {
        string report = string.Join('\n', ContentCheck.FindFaults(s_broken[fault]));

        // The search is by exact characters, including case and spacing, so rewording a message in
        // ContentCheck means changing its key here. On failure the findings are printed, which
        // shows whether the fault is absent or just worded or placed differently.
        Assert.True(report.Contains(fault), report);
    }

    /// <summary>
    /// The first hero comes with the team, the second from a summon and the third from a product that sells its summon
    /// item; the fourth has an item that nothing gives, and only it is named.
    /// </summary>
    [Fact]
    public void A_hero_that_no_road_brings_is_named()
    {
        AssetFile[] files =
        [
            Table("Character", Hero, Hero.Replace("id='1'", "id='2'"), Hero.Replace("id='1'", "id='3'"), Hero.Replace("id='1'", "id='4'")),
            Table("GameConfig", "Key='DefaultCharacter' Value='1'"),
            Table("Item", "id='5'", "id='13' type='2' useFunctionType='1' useFunctionValue='3'", "id='14' type='2' useFunctionType='1' useFunctionValue='4'"),
            Table("Shop", "id='1' sellType='5' price='1' itemType='13' itemValue='1'"),
            File("content/server/Summons.json", "[\n { \"id\": 7, \"order\": 1, \"name\": 1, \"description\": 1, \"banner\": \"b.svg\",\n" +
                " \"currency\": 5, \"price\": 1, \"rates\": { \"2\": 1 } }\n]"),
        ];

        // These few tables break other rules too, so the findings are first narrowed to those
        // about heroes without a road.
        var faults = ContentCheck.FindFaults(files).Select(fault => fault.ToString()).Where(fault => fault.Contains("no road", StringComparison.Ordinal));
        // Compares the complete list, unlike the theory above: one entry with its full path and
        // text is expected, so a finding about hero 1, 2 or 3 would fail the test just as a lost
        // one about hero 4 would.
        Assert.Equal(["content/bundles/XmlConvert/Character.xml:5: no road brings hero 4: no summon's rates hold it, and nothing gives an item that summons it"], faults);
    }

    /// <summary>
    /// The exit code is what a calling script sees, so it is tested apart from the findings: 0 for
    /// sound content in the test above, and 1 here.
    /// </summary>
    [Fact]
    public void A_faulty_folder_gives_a_failing_exit_code()
    {
        // A folder with nothing in it is faulty by itself, since a table without a file counts as
        // a fault, as the DesignPet entry with its empty set shows. The using declaration disposes
        // of the folder when the test ends, also when the assertion fails.
        using var empty = new TempFolder();

        // The text of the report does not matter here, so it goes to a writer that drops it.
        Assert.Equal(1, ContentCheck.Run(empty.Path, TextWriter.Null));
    }

    /// <summary>An account upgrade of the first kind with an effect, in a game of two team levels; <paramref name="change"/> overrides.</summary>
    private static AssetFile[] Upgrade(string change, params AssetFile[] more)
    {
        // The attributes of an upgrade to which the sets add one mistake. They are kept by name,
        // not as finished text, so that a change can replace one of them. With two team levels in
        // the game, needTeamLevel 1 is within reach; a change to 3 gives the fault "listed from
        // team level 3, but team levels stop at 2".
        var attributes = new Dictionary<string, string>
        {
            ["id"] = "1",
            ["type"] = "1",
            ["needTeamLevel"] = "1",
            ["levelupType"] = "1",
            ["contentsFunctionValue"] = "1",
        };
        // Cuts the change at spaces and each piece at its equals sign: "type='4'" becomes type and
        // '4'. A value can therefore hold neither a space nor an equals sign, and a piece without
        // an equals sign would throw on the next access. An empty change yields no pieces and
        // leaves the upgrade as it is, which the sets use whose mistake lies in the price table.
        foreach (var pair in change.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')))
        {
            // Replaces an attribute that is there and adds one that is not:
            // "contentsFunctionValue='0' contentsFunctionPlusValue='0'" overwrites the 1 set above
            // and adds the second. Either way a name occurs once in the row. The quotes are
            // trimmed off because they are put back when the row is written.
            attributes[pair[0]] = pair[1].Trim('\'');
        }

        return
        [
            Table("Upgrade", string.Join(' ', attributes.Select(pair => $"{pair.Key}='{pair.Value}'"))),
            Table("TeamLevel", "teamLevel='1'", "teamLevel='2'"),
            Table("Item", "id='1'"),
            .. more,
        ];
    }

    private static AssetFile Popup(string body) => File("content/bundles/Popup/P.xml", $"<Template>\n{body}</Template>");

    private static AssetFile Code(string line) => File("src/Game/Code.cs", $"// \"SE_Remark\"\n{line}");
}
