using System.Globalization;

namespace Tierwatch.Game;

/// <summary>A drop-down list of texts under a button.</summary>
public sealed class SimpleComboBox : Component
{
    /// <summary>The row to copy: an inactive node with a button and a label.</summary>
    public Node? _prefabObj;

    private readonly OrderedDictionary<int, string> _nameList = [];
    private ComboBoxMessage? _delegate;
    private int _curIndex = -1;
    private float _height;
    private Button _curButton = null!;
    private Label _curButtonLabel = null!;
    private bool _isListShow;
    private Node? _listRoot;

    public delegate void ComboBoxMessage(int selectIndex);

    public void InitComboBox(IEnumerable<int>? comboList, ComboBoxMessage? del, int initIndex) =>
        InitComboBox(comboList?.Select(id => TableManager.String(id)), del, initIndex);

    public void InitComboBox(IEnumerable<string>? comboList, ComboBoxMessage? del, int initIndex)
    {
        _listRoot?.Destroy();
        _curButton = Node.FirstInTree<Button>()!;
        _curButtonLabel = _curButton.Node.FirstInTree<Label>()!;
        _curButton.SetHandler(_ => onCurButton());
        _height = _prefabObj is null ? 0 : Widget.BoundsOf(_prefabObj).Height;
        _listRoot = Node.AddChild("ComboList");
        _listRoot.Y = -_height;
        _nameList.Clear();
        _delegate = del;

        foreach (var (index, text) in (comboList ?? []).Index())
        {
            AddItem(index, text);
        }

        if (_nameList.Count > 0)
        {
            SetItem(initIndex);
        }
    }

    public void AddItem(int index, int languageID) => AddItem(index, TableManager.String(languageID));

    public void AddItem(int index, string name)
    {
        if (_listRoot is null || _prefabObj is null || !_nameList.TryAdd(index, name))
        {
            return;
        }

        var row = _listRoot.AddChild(_prefabObj);
        row.Name = index.ToString(CultureInfo.InvariantCulture);
        row.Position = new Vector2(0, -_height * (_nameList.Count - 1));
        row.Active = true;
        row.FirstInTree<Label>()!.Text = name;
        SceneDirector.BuildButtonMessage(row, _ => SetItem(index));
    }

    public void SetItem(int index)
    {
        ShowList(false);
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
        if (_nameList.ContainsValue(name))
        {
            Announce(_nameList.First(row => row.Value == name).Key);
        }
        else
        {
            _delegate?.Invoke(0);
        }
    }

    public int GetItem(int index) => _nameList.ContainsKey(index) ? index : -1;

    public void ShowList(bool isShow)
    {
        _isListShow = isShow;
        _listRoot?.Active = isShow;
    }

    public void onCurButton() => ShowList(!_isListShow);

    protected override void OnUpdate()
    {
        if (_isListShow && Host.Input.Touches is [{ Phase: TouchPhase.Ended }, ..]
            && Host.Input.LastHit is { } hit && hit != _curButton.Node)
        {
            ShowList(false);
        }
    }

    private void Announce(int index)
    {
        _curButtonLabel.Text = _nameList.GetValueOrDefault(index, _curButtonLabel.Text);
        _delegate?.Invoke(index);
    }
}
