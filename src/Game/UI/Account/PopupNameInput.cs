/*
 * Takes a new nickname, checks it and passes it on, either as a web request or to the callback of
 * a mailbox row. An InitPopup overload must run first, since it finds the text field and works out
 * the cost. The OK button leads through Message to ChangeName, while ChangeSuccess,
 * ChangeSuccessMail and ChangeFailed handle the outcomes. Whether _mailSet is null decides between
 * the paid form and the free one.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>Chooses a nickname, paid for in gold or with a name tag from the mailbox.</summary>
public sealed class PopupNameInput : PopupBase
{
    /// <summary>
    /// Both limits are themselves allowed. Length counts UTF-16 units, so a symbol stored as a
    /// surrogate pair counts as two.
    /// </summary>
    private const int MinLength = 2;
    private const int MaxLength = 10;

    private TextField _input = null!;
    private Action<string>? _mailSet;
    private int _cost;

    public void InitPopup(bool isClose)
    {
        var current = Global.Instance._User._name;
        Node.Need<Label>("NowName").Text = TableManager.String(
            TextId.CurrentName, string.IsNullOrEmpty(current) ? TableManager.String(TextId.NoName) : current);
        ShowCost();

        _input = Node.Need<TextField>("Input");
        _input.Limit = MaxLength;
        _input.Submitted = _ => OnSubmit();
        // Taking the handler off first keeps it attached only once when InitPopup runs again.
        // Removing a handler that is not there does nothing.
        _input.Changed -= Changed;
        _input.Changed += Changed;
        Node["Close"].Active = isClose;
    }

    /// <summary>The form for a name tag: an accepted name goes to the mailbox row that holds it.</summary>
    public void InitPopup(Action<string> mailSet)
    {
        // This must be set before the other overload runs, because ShowCost reads it there to make
        // the change free.
        _mailSet = mailSet;
        InitPopup(isClose: true);
    }

    /// <summary>A name is one line: line breaks that came in with the text are taken out.</summary>
    public void OnSubmit()
    {
        if (_input.Value.Contains('\n', StringComparison.Ordinal) || _input.Value.Contains('\r', StringComparison.Ordinal))
        {
            _input.Value = _input.Value.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal);
        }
    }

    /// <summary>A change of the text asks for nothing: the checks wait for the button.</summary>
    public void OnChange()
    {
    }

    private void Changed(TextField field) => OnChange();

    public override void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            case "OK":
                ChangeName(_input.Label.Text, btn);
                break;
            case "Close":
                ClosePopup();
                break;
        }
    }

    /// <summary>
    /// The first failed check ends the attempt with its own message, so a prohibited name of one
    /// letter is reported as prohibited, not as too short. A name tag leaves before the gold is
    /// counted, and gold equal to the cost is enough.
    /// </summary>
    public void ChangeName(string name, Button? reqButton)
    {
        if (TableManager.Get<DesignProhibitedWords>().CheckProhibitedWords(name))
        {
            MsgBox.Tell(TextId.NameProhibited);
        }
        else if (name.Length is < MinLength or > MaxLength)
        {
            MsgBox.Tell(TextId.NameLength);
        }
        else if (_mailSet is not null)
        {
            _mailSet(name);
        }
        else if (Global.Instance._inventory.GetCount(DesignItem._moneyId) < _cost)
        {
            InstanceMsg.Instance.AddMsg("cash");
        }
        else
        {
            // The request is given only the name, and no gold is deducted here.
            var command = WebConnector.Instance.Add<WWWChangeName>();
            command.Request._userName = name;
            command.Req(reqButton);
        }
    }

    public void ChangeSuccess(string prevUserName, List<ItemReward>? rewards)
    {
        // Null and an empty list both mean that there is nothing to show, and the storage is then
        // not requested again.
        if (rewards is { Count: > 0 })
        {
            PopupManager.Instance.Show<PopupMailGet>()?.InitPopup(rewards, true, true);
            WWWGetLastStorage.AddReq();
        }

        AnalyticsIntegration.LogComplete("nickname");
        Host.Current.Existing<GlobalMenu>()?.UpdateUI();
        ClosePopup();
    }

    /// <summary>
    /// Refreshes the option view if there is one and closes all popups, where ChangeSuccess closes
    /// just this one.
    /// </summary>
    public void ChangeSuccessMail()
    {
        AnalyticsIntegration.LogComplete("nickname");
        MainScene.MainViewBase(MainView.View.Option)?.UpdateView();
        PopupManager.Instance.SetCloseAllPopup();
    }

    public void ChangeFailed(WWWData.STATE state)
    {
        // A state without a text of its own becomes null, and no message is shown for it here.
        int? reason = state switch
        {
            WWWData.STATE.STATE_USERNAME_EXIST => TextId.NameTaken,
            WWWData.STATE.STATE_USERNAME_PROHIBITION or WWWData.STATE.STATE_USERNAME_IMPOSSIBLE => TextId.NameProhibited,
            WWWData.STATE.STATE_USERNAME_IMPOSSIBLE_LENGTH => TextId.NameLength,
            _ => null,
        };
        if (reason is { } text)
        {
            MsgBox.Tell(text);
        }
    }

    private void ShowCost()
    {
        var saved = Global.Instance._gameData.GetClientSave(ClientSave.eType.ChangeName);
        // The number of earlier changes is saved as text. A missing or unreadable save counts as 0
        // and so gets the price of a first change.
        var changes = int.TryParse(saved, CultureInfo.InvariantCulture, out var count) ? count : 0;
        _cost = _mailSet is null ? TableManager.Get<DesignGameConfig>().GetNameChangeCost(changes) : 0;

        var ok = Node["OK"];
        // The gold item must exist in the table, as its sprites are read without a null check.
        var gold = TableManager.Get<DesignItem>().GetData(DesignItem._moneyId)!;
        ResManager.SetAtlas(ok.Need<Sprite>("CostIcon"), gold._roundSprite._image == "" ? gold._sprite : gold._roundSprite);
        ok.Need<Label>("CostLabel").Text = _cost.ToString("N0", CultureInfo.InvariantCulture);
    }
}
