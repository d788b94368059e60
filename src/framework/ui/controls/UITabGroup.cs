namespace Framework;

/// <summary>Makes the toggles among a node's children a row of tabs. A toggle group keeps them exclusive.</summary>
[ScriptVisible]
public sealed class UITabGroup : SceneScript
{
    private List<Toggle>? _tabs;
    private SelectHandler? _handler;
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
            _handler?.Invoke(value);
        }
    }

    public static UITabGroup? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<UITabGroup>(node);

    public static UITabGroup? GetFrom(SceneNode container, string offspringPath) =>
        SceneNodeUtil.AddComponentOnce<UITabGroup>(SceneNodeUtil.FindOffspring(container, offspringPath));

    /// <summary>The listener gets the index of each tab that is newly selected.</summary>
    public void AddOnSelectIndex(SelectHandler? handler) => _handler = handler;

    public void RemoveOnSelect() => _handler = null;

    protected override void OnInit() => FindTabs();

    protected override void OnDestroy() => RemoveOnSelect();

    /// <summary>Looks once: when the component starts, or sooner for a script that sets up a hidden view.</summary>
    private List<Toggle> FindTabs()
    {
        if (_tabs is not null)
            return _tabs;
        _tabs = [.. SceneNodeUtil.GetChildren(Node).Select(child => child.GetComponent<Toggle>()).OfType<Toggle>()];
        _curSelect = LastTabOn();
        foreach (var tab in _tabs)
            tab.ValueChanged += _ => CurSelectIndex = LastTabOn();
        return _tabs;
    }

    private int LastTabOn() => FindTabs().FindLastIndex(tab => tab is { IsAlive: true, IsOn: true });
}
