namespace Tierwatch.Game;

/// <summary>Children of which one is marked, such as tabs. Each holds "On", "Off" and, directly under it, its button.</summary>
public sealed class RadioGroup : Component
{
    public string _curSelect = "";

    private readonly OrderedDictionary<string, Node> _radioStringList = [];
    private readonly List<Node> _radioIndexList = [];
    private SelectDelegate? _selectDelegate;

    public delegate void SelectDelegate(string name);

    public void Init(int firstIndex, SelectDelegate? selectDelegate)
    {
        _radioStringList.Clear();
        _radioIndexList.Clear();
        foreach (var child in Node.Children)
        {
            _radioStringList[child.Name] = child;
            _radioIndexList.Add(child);
        }

        Init(_radioIndexList.ElementAtOrDefault(firstIndex)?.Name ?? _curSelect, selectDelegate);
    }

    /// <summary>Starts again with the children that an earlier start found.</summary>
    public void Init(string firstName, SelectDelegate? selectDelegate)
    {
        _selectDelegate = selectDelegate;
        SceneDirector.BuildButtonMessage(Node, Message);
        ManualSelect(firstName);
    }

    public void Message(Button btn) => ManualSelect(btn.Node.Parent!.Name);

    /// <summary>Marks a child and calls back, once the present event has been handled.</summary>
    public void ManualSelect(string name)
    {
        _curSelect = name;
        Delay(0, Select);
    }

    /// <summary>Marks a child at once, without calling back.</summary>
    public void ManualSelectMenu(string name)
    {
        _curSelect = name;
        foreach (var (childName, child) in _radioStringList)
        {
            child.SetOn(childName == name);
        }
    }

    /// <summary>Leaves only one child to be seen, and selects it.</summary>
    public void FixMenu(string name)
    {
        foreach (var other in _radioStringList.Where(child => child.Key != name))
        {
            other.Value.Active = false;
        }

        ManualSelect(name);
    }

    public void ReleaseFixFilter()
    {
        foreach (var child in _radioStringList.Values)
        {
            child.Active = true;
        }
    }

    private void Select()
    {
        ManualSelectMenu(_curSelect);
        if (Node.ActiveInTree)
        {
            _selectDelegate?.Invoke(_curSelect);
        }
    }
}
