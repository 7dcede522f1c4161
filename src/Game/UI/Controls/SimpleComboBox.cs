/*
 * Fills a list node with copies of a row prefab and shows the chosen text on the head button. Both
 * InitComboBox forms run Start, which discards the former rows, then AddItem for each entry, then
 * Finish, which selects through SetItem. A row's press also ends in SetItem, which closes the list
 * and, on a change, lets Announce set the label and call back.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>A drop-down list of texts under a button.</summary>
public sealed class SimpleComboBox : Component
{
    /// <summary>The row to copy: an inactive node with a button and a label.</summary>
    public Node? _prefabObj;

    private readonly OrderedDictionary<int, Node> _list = [];

    // Rows of text ids are read in the language of the moment they are shown; rows of plain text as they stand.
    private readonly OrderedDictionary<int, int> _nameList = [];
    private readonly OrderedDictionary<int, string> _nameListString = [];
    private ComboBoxMessage? _delegate;
    /// <summary>
    /// No row that InitComboBox adds has index -1, so a first choice of row 0 still counts as a
    /// change.
    /// </summary>
    private int _curIndex = -1;
    private float _height;
    private Button _curButton = null!;
    private Label _curButtonLabel = null!;
    private bool _isListShow;
    private Node? _listRoot;

    public delegate void ComboBoxMessage(int selectIndex);

    public void InitComboBox(IEnumerable<int>? comboList, ComboBoxMessage? del, int initIndex)
    {
        Start(del);
        foreach (var (index, id) in (comboList ?? []).Index())
        {
            AddItem(index, id);
        }

        Finish(initIndex);
    }

    public void InitComboBox(IEnumerable<string>? comboList, ComboBoxMessage? del, int initIndex)
    {
        Start(del);
        foreach (var (index, text) in (comboList ?? []).Index())
        {
            AddItem(index, text);
        }

        Finish(initIndex);
    }

    public void AddItem(int index, int languageID)
    {
        if (AddRow(index, TableManager.String(languageID)))
        {
            _nameList[index] = languageID;
        }
    }

    public void AddItem(int index, string name)
    {
        if (AddRow(index, name))
        {
            _nameListString[index] = name;
        }
    }

    public void SetItem(int index)
    {
        ShowList(false);
        // Choosing the current row again only closes the list, without a callback.
        if (index != _curIndex)
        {
            _curIndex = index;
            Announce(index);
        }
    }

    /// <summary>Chooses the row with a text, calling back with 0 if there is none.</summary>
    public void SetItem(string name)
    {
        ShowList(false);
        if (_nameListString.ContainsValue(name))
        {
            Announce(_nameListString.First(row => row.Value == name).Key);
        }
        else
        {
            _delegate?.Invoke(0);
        }
    }

    /// <summary>
    /// Returns the index itself if such a row exists, otherwise -1.
    /// </summary>
    public int GetItem(int index) => _list.ContainsKey(index) ? index : -1;

    public void ShowList(bool isShow)
    {
        _isListShow = isShow;
        _listRoot?.Active = isShow;
    }

    public void onCurButton() => ShowList(!_isListShow);

    protected override void OnUpdate()
    {
        // A touch that ends elsewhere closes the list. The head button is left out because its own
        // handler toggles the list, and closing it here as well could make that toggle open it
        // again.
        if (_isListShow && Host.Input.Touches is [{ Phase: TouchPhase.Ended }, ..]
            && Host.Input.LastHit is { } hit && hit != _curButton.Node)
        {
            ShowList(false);
        }
    }

    private void Start(ComboBoxMessage? del)
    {
        _listRoot?.Destroy();
        _curButton = Node.FirstInTree<Button>()!;
        _curButtonLabel = _curButton.Node.FirstInTree<Label>()!;
        _curButton.SetHandler(_ => onCurButton());
        _height = _prefabObj is null ? 0 : Widget.BoundsOf(_prefabObj).Height;
        _listRoot = Node.AddChild("ComboList");
        // The list starts one row height below this node. With a height of 40 it sits at -40 and
        // its third row at -80 within it, 120 below the node.
        _listRoot.Y = -_height;
        _list.Clear();
        _nameList.Clear();
        _nameListString.Clear();
        _delegate = del;
    }

    private void Finish(int initIndex)
    {
        // An empty list selects nothing and makes no callback.
        if (_list.Count > 0)
        {
            SetItem(initIndex);
        }
    }

    private bool AddRow(int index, string text)
    {
        // The first row added under an index wins; false tells AddItem not to record a text for a
        // row that was not made.
        if (_listRoot is null || _prefabObj is null || _list.ContainsKey(index))
        {
            return false;
        }

        var row = _listRoot.AddChild(_prefabObj);
        row.Name = index.ToString(CultureInfo.InvariantCulture);
        // Placed by the number of rows so far, not by index, so gaps in the indexes leave no gaps
        // on screen.
        row.Position = new Vector2(0, -_height * _list.Count);
        row.Active = true;
        row.FirstInTree<Label>()!.Text = text;
        SceneDirector.BuildButtonMessage(row, _ => SetItem(index));
        _list[index] = row;
        return true;
    }

    private void Announce(int index)
    {
        // A text id is looked up now, in the present language; an index without any text leaves
        // the label as it is.
        _curButtonLabel.Text = _nameList.TryGetValue(index, out int id) ? TableManager.String(id)
            : _nameListString.GetValueOrDefault(index, _curButtonLabel.Text);
        _delegate?.Invoke(index);
    }
}
