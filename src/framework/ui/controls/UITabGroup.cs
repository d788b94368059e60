namespace Framework;

/// <summary>
/// Makes the toggles among a node's children a row of tabs, of which one is on: the group switches the others off,
/// whether or not a toggle group does so too.
/// </summary>
[ScriptVisible]
public sealed class UITabGroup : SceneScript
{
    private readonly SelectHandlerEntry _handlerEntry = new();
    private List<Toggle>? _tabs;
    private int _curSelect = -1;

    public delegate void SelectHandler(int index);

    /// <summary>The selected tab, counted from 0; -1 for none. An index that no tab has is ignored.</summary>
    public int CurSelectIndex
    {
        get
        {
            FindTabs();
            return _curSelect;
        }
        set
        {
            var tabs = FindTabs();
            if (value == _curSelect || (uint)value >= tabs.Count)
                return;
            _curSelect = value;
            tabs[value].IsOn = true;
            // Without a toggle group the tab that was on would stay on, and be taken for the selection by the next change.
            for (var i = 0; i < tabs.Count; i++)
            {
                if (i != value && tabs[i].IsAlive)
                    tabs[i].IsOn = false;
            }
            _handlerEntry.Invoke(value);
        }
    }

    public static UITabGroup? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<UITabGroup>(node);

    public static UITabGroup? GetFrom(SceneNode container, string offspringPath) =>
        SceneNodeUtil.AddComponentOnce<UITabGroup>(SceneNodeUtil.FindOffspring(container, offspringPath));

    /// <summary>The listener gets the index of each tab that is newly selected.</summary>
    public void AddOnSelectIndex(SelectHandler? handler) => _handlerEntry.Set(handler);

    /// <summary>The function gets the table first, when there is one, and then the index.</summary>
    public void AddOnSelectIndex(LuaFunction? handler, LuaTable? handlerTarget) => _handlerEntry.Set(handler, handlerTarget);

    public void RemoveOnSelect() => _handlerEntry.Clear();

    protected override void OnInit() => FindTabs();

    protected override void OnDestroy() => RemoveOnSelect();

    /// <summary>Looks once: when the component starts, or sooner for a script that sets up a hidden view.</summary>
    private List<Toggle> FindTabs()
    {
        if (_tabs is not null)
            return _tabs;
        _tabs = [.. SceneNodeUtil.GetChildren(Node).Select(child => child.GetComponent<Toggle>()).OfType<Toggle>()];
        _curSelect = LastTabOn();
        for (var i = 0; i < _tabs.Count; i++)
        {
            var index = i;
            _tabs[i].ValueChanged += isOn => OnTabChanged(index, isOn);
        }
        return _tabs;
    }

    /// <summary>A tab that is switched on is the selection; when the selected one goes off, the last that is on.</summary>
    private void OnTabChanged(int index, bool isOn)
    {
        if (isOn)
            CurSelectIndex = index;
        else if (index == _curSelect && LastTabOn() is >= 0 and var other)
            CurSelectIndex = other;
    }

    private int LastTabOn() => FindTabs().FindLastIndex(tab => tab is { IsAlive: true, IsOn: true });

    /// <summary>The listener of the selection, in the process's form or the script's.</summary>
    public sealed class SelectHandlerEntry : HandlerEntry<SelectHandler>
    {
        public void Invoke(int index)
        {
            handler?.Invoke(index);
            Script?.Call(index);
        }
    }
}
