/*
 * Submit picks a branch by _inputType, which InitPopup has set. Most branches read their fields
 * through Numbers, which shows a box and yields null on text that isn't a number, so a failed list
 * pattern simply ends the branch. Ids are then looked up in the design tables where a check
 * applies, and Send creates, fills and sends the command. Values are parsed as long and pass
 * through Narrow where the request takes an int.
 */
namespace Tierwatch.Game;

// What the OK button sends for each kind of cheat. Every check happens before anything is sent.
public sealed partial class PopupDevelopTestInput
{
    private const int LocalServerPort = 11000;
    private const string NotInTable = "테이블에없어요";
    private const string AllMagicsNeeded = "잠재력id 모두 기입";

    private void Submit(Button btn)
    {
        switch (_inputType)
        {
            case InputType.GuestLogin or InputType.GuestLoginLocal:
                GuestLogin(_inputType == InputType.GuestLoginLocal);
                break;
            case InputType.AddItem:
                AddItem();
                break;
            case InputType.CharTest:
                // The field works as a switch and its text is never parsed. Empty sends grade 1,
                // level 1 and enchant 0; anything typed sends -1 for all three.
                Send<WWWTestAddChar>(btn, command =>
                {
                    int full = IsEmpty(1) ? 0 : -1;
                    command.Request._charId = 0;
                    (command.Request._grade, command.Request._level) = full < 0 ? (-1, -1) : (1, 1);
                    command.Request._enchantLevel = full;
                });
                break;
            case InputType.AddChar:
                AddChar();
                break;
            // The guard covers both types. An empty field would otherwise be read as 0 and sent as
            // an amount, so here it does nothing.
            case InputType.SetTeamLevelExp or InputType.AddTeamLevelExp when !IsEmpty(1):
                if (Numbers(1) is [var exp])
                {
                    Send<WWWTestTeamLevelUp>(null, command => (command.Request._isAdd, command.Request._exp) = (_inputType == InputType.AddTeamLevelExp, exp));
                }

                break;
            case InputType.AllUpgradeLevel:
                AllUpgradeLevel(btn);
                break;
            case InputType.UpgradeLevel:
                UpgradeLevel(btn);
                break;
            case InputType.TutorialReset:
                if (Numbers(1) is [var mark])
                {
                    // Saved marks are offset by 10000, so 5 becomes 10005 and an empty field, read
                    // as 0, becomes 10000. The entry -1 is the exception and gives 10001.
                    int save = mark == -1 ? 10001 : Narrow(mark + 10000);
                    Send<WWWTestTutorial>(btn, command => command.Request._tutorial = [save]);
                }

                break;
            case InputType.AddStorage:
                if (Numbers(1, 2, 3) is [var item, var count, var mailbox])
                {
                    Send<WWWTestStorage>(btn, command =>
                        (command.Request._itemId, command.Request._count, command.Request._mailId) = (Narrow(item), count, Narrow(mailbox)));
                }

                break;
            case InputType.MissionReset or InputType.MissionClear:
                Mission(btn);
                break;
            case InputType.SetCharacterMagic:
                SetCharacterMagic();
                break;
        }
    }

    private void GuestLogin(bool local)
    {
        if (IsEmpty(1))
        {
            return;
        }

        // Logging in is started only from the login scene. Elsewhere the typed name is ignored and
        // the popup just closes.
        if (SceneDirector.GetCurScene() is LoginScene)
        {
            Global.LoginID = Text(1);
            if (local)
            {
                // The connection has to point at the developer server before LoginToServer uses
                // it.
                WebConnector.setConnectInfo(false, BuildSettings.Get("DeveloperServerHost") + ":{0}/", LocalServerPort);
                Global.Instance.LoginToServer();
            }
            else
            {
                WebConnector.Login();
            }
        }

        ClosePopup();
    }

    private void AddItem()
    {
        if (Numbers(1, 2) is not [var id, var count])
        {
            return;
        }

        // An id of 0, which is also what an empty field gives, skips the table check and is sent
        // as it is. Other ids, negative ones included, must exist in the table.
        if (id != 0 && TableManager.Get<DesignItem>().GetData(Narrow(id)) is null)
        {
            MsgBox.Tell(NotInTable);
            return;
        }

        Send<WWWTestAddItem>(null, command => (command.Request._itemId, command.Request._itemCount) = (Narrow(id), count));
    }

    private void AddChar()
    {
        if (Numbers(1, 2, 3, 4) is not [var id, var grade, var level, var enchant])
        {
            return;
        }

        // Only positive ids are looked up; 0 and negative ids go to the server unchecked.
        if (id > 0 && TableManager.Get<DesignCharacter>().GetData(Narrow(id)) is null)
        {
            MsgBox.Tell(NotInTable);
            return;
        }

        List<int> magics = [];
        // Potentials are optional here: an empty field 5 sends an empty list, even if later fields
        // are filled. Once field 5 holds something, all six are required.
        if (!IsEmpty(5) && !TryMagics(out magics))
        {
            return;
        }

        Send<WWWTestAddChar>(null, command =>
        {
            command.Request._charId = Narrow(id);
            // Empty, 0 and negative entries are raised to 1, as is 1 itself; 2 and above are kept.
            // The level below follows the same rule, but the enchant level is passed on without a
            // lower limit.
            command.Request._grade = grade < 2 ? 1 : Narrow(grade);
            command.Request._level = level < 2 ? 1 : Narrow(level);
            command.Request._enchantLevel = Narrow(enchant);
            command.Request._magicList = magics;
        });
    }

    private void AllUpgradeLevel(Button btn)
    {
        if (Numbers(1) is not [var typed])
        {
            return;
        }

        int level = Narrow(typed);
        var levels = TableManager.Get<DesignUpgradeLevel>();
        List<UpgradeData> data = [];
        foreach (var upgrade in TableManager.Get<DesignUpgrade>()._data)
        {
            // A level of 0 or less is sent for every upgrade without a lookup. A positive level is
            // kept only for upgrades whose level table has it: with 30 typed, an upgrade that ends
            // at 20 is logged and left out while the others still go.
            if (level <= 0 || levels.GetData(upgrade._levelupType, level) is not null)
            {
                data.Add(new UpgradeData { _designId = upgrade._id, _level = level });
            }
            else
            {
                Log.Warning("존재하지 않는 레벨 id - " + upgrade._id);
            }
        }

        if (data.Count > 0)
        {
            Send<WWWTestUpgrade>(btn, command => command.Request._data = data);
        }
    }

    private void UpgradeLevel(Button btn)
    {
        if (Numbers(1, 2) is not [var typedId, var typedLevel])
        {
            return;
        }

        var (id, level) = (Narrow(typedId), Narrow(typedLevel));
        // A 0 in either field skips both lookups, so id 0 with level 5 is sent unchecked. With a
        // real id, a negative level still needs the upgrade to exist but not the level.
        if (id != 0 && level != 0)
        {
            if (TableManager.Get<DesignUpgrade>().GetData(id) is not { } upgrade)
            {
                MsgBox.Tell("존재하지 않는 업그레이드");
                return;
            }

            if (level > 0 && TableManager.Get<DesignUpgradeLevel>().GetData(upgrade._levelupType, level) is null)
            {
                MsgBox.Tell("존재하지 않는 레벨");
                return;
            }
        }

        Send<WWWTestUpgrade>(btn, command => command.Request._data = [new UpgradeData { _designId = id, _level = level }]);
    }

    private void Mission(Button btn)
    {
        if (Numbers(1, 2) is not [var typedMission, var typedRow])
        {
            return;
        }

        // Only the mission id is checked against a table; the row goes out as typed, or as 0 when
        // its field is empty.
        var (mission, row) = (Narrow(typedMission), Narrow(typedRow));
        if (TableManager.Get<DesignMission>().GetData(mission) is null)
        {
            MsgBox.Tell("존재하지 않는 미션");
        }
        else if (_inputType == InputType.MissionReset)
        {
            Send<WWWTestMissionReset>(btn, command => (command.Request._missionGroupId, command.Request._missionListId) = (mission, row));
        }
        else
        {
            Send<WWWTestMissionClear>(btn, command => (command.Request._missionGroupId, command.Request._missionListId) = (mission, row));
        }
    }

    private void SetCharacterMagic()
    {
        if (Numbers(1) is not [var typed])
        {
            return;
        }

        int id = Narrow(typed);
        if (id > 0 && TableManager.Get<DesignCharacter>().GetData(id) is null)
        {
            MsgBox.Tell(NotInTable);
            return;
        }

        // Unlike AddChar, this needs a hero in the player's own inventory. It also stops an id of
        // 0 or less that passed the table check above, unless the inventory holds a hero with that
        // id.
        if (!Global.Instance._inventory._char.GetList().Exists(hero => hero._designId == id))
        {
            MsgBox.Tell("미보유 동료");
            return;
        }

        if (IsEmpty(5))
        {
            MsgBox.Tell(AllMagicsNeeded);
        }
        else if (TryMagics(out var magics))
        {
            Send<WWWTestSetCharMagic>(null, command => (command.Request._charId, command.Request._magicList) = (id, magics));
        }
    }

    /// <summary>The six potentials of fields 5 to 10; fewer than six numbers show the box.</summary>
    private bool TryMagics(out List<int> magics)
    {
        // Empty fields come back as long.MinValue and other text as null, and both are dropped, so
        // a typed 0 still counts as a number. Five numbers and one blank give a list of 5, which
        // fails the count below. The order of the fields is kept.
        magics = [.. Enumerable.Range(5, MagicCount).Select(field => Number(field, empty: long.MinValue))
            .OfType<long>().Where(value => value != long.MinValue).Select(Narrow)];
        if (magics.Count == MagicCount)
        {
            return true;
        }

        MsgBox.Tell(AllMagicsNeeded);
        return false;
    }

    /// <summary>The numbers of some fields, empty ones as 0; null, after a box, when one holds something else.</summary>
    private long[]? Numbers(params int[] fields)
    {
        // All fields are read before the test, so several bad entries still show a single box.
        long?[] values = Array.ConvertAll(fields, field => Number(field));
        if (Array.Exists(values, value => value is null))
        {
            MsgBox.Tell(TextId.DevelopNumberNeeded);
            return null;
        }

        return Array.ConvertAll(values, value => value!.Value);
    }

    /// <summary>
    /// Callers that pass null use the Req overload without a button.
    /// </summary>
    private static void Send<T>(Button? btn, Action<T> fill)
        where T : WWWData, new()
    {
        var command = WebConnector.Instance.Add<T>();
        fill(command);
        if (btn is null)
        {
            command.Req();
        }
        else
        {
            command.Req(btn);
        }
    }
}
