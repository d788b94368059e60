namespace Framework;

public delegate void TreeRootUpdateDelegate(Pane cell, int type, int rootIndex);

public delegate void TreeNodeUpdateDelegate(Pane cell, int type, int rootIndex, int nodeIndexInRoot);

/// <summary>A recycling list of roots, each followed by a grid of children that can be expanded and collapsed.</summary>
[ScriptVisible]
public sealed class TreeLoop : RecyclingList<TreeLoop.TreeCell>
{
    public const float DefaultTweenTime = 0.5f;

    /// <summary>Every root followed by its children. A node's position here is its flat index.</summary>
    private readonly List<TreeNodeInfo> _allNodeInfoList = [];
    private readonly Dictionary<int, Tween> _rootTweenerDict = [];
    private TreeRootUpdateDelegate? _rootUpdateDelegate;
    private TreeNodeUpdateDelegate? _nodeUpdateDelegate;
    private LuaHandlerEntry? _cellSelectHandler;

    public List<TreeRootInfo> InfoList { get; private set; } = [];

    private protected override bool HasItems => _allNodeInfoList.Count > 0;

    public static TreeLoop? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<TreeLoop>(node);

    /// <summary>
    /// Starts an empty tree. The update callback gets the cell, type, root index and child index (-1 for a root).
    /// </summary>
    public void Init(
        ScrollDir direction, LuaFunction? cellUpdateHandler, LuaTable? cellUpdateTarget = null,
        LuaFunction? cellSelectHandler = null, LuaTable? cellSelectTarget = null)
    {
        if (!Start(direction, []))
            return;
        LuaHandlerEntry.Replace(ref UpdateHandler, cellUpdateHandler, cellUpdateTarget);
        LuaHandlerEntry.Replace(ref _cellSelectHandler, cellSelectHandler, cellSelectTarget);
    }

    /// <summary>
    /// Starts with these roots. The first cells are bound before the callbacks are stored: UpdateCells fills them.
    /// </summary>
    public void Init(
        ScrollDir direction, List<TreeRootInfo> infoList,
        TreeRootUpdateDelegate? rootUpdateDelegate, TreeNodeUpdateDelegate? nodeUpdateDelegate)
    {
        if (Start(direction, infoList))
            (_rootUpdateDelegate, _nodeUpdateDelegate) = (rootUpdateDelegate, nodeUpdateDelegate);
    }

    /// <summary>Replaces the roots by a sequence of tables, each with a key for every argument of TreeRootInfo.New.</summary>
    public void UpdateTreeInfoList(LuaTable table)
    {
        using (table)
            UpdateTreeInfoList([.. Enumerable.Range(1, table.Length).Select(ReadRoot)]);

        TreeRootInfo ReadRoot(int position)
        {
            using var root = table.Get<LuaTable>(position) ?? throw new ArgumentException($"Root {position} is nil.");
            return TreeRootInfo.From(root);
        }
    }

    public void UpdateTreeInfoList(List<TreeRootInfo> infoList)
    {
        InfoList = infoList;
        _allNodeInfoList.Clear();
        foreach (var root in infoList)
        {
            _allNodeInfoList.Add(root);
            _allNodeInfoList.AddRange(root.childNodeInfoList);
        }
        UpdateCells();
    }

    /// <summary>Binds what is in view; when forced, after a new layout and with the cells that stay.</summary>
    public void UpdateCells(bool forceUpdate = true, bool removeOldCell = true) => Refresh(forceUpdate, removeOldCell);

    /// <summary>Expands these roots and collapses all others, at once.</summary>
    public void ExpandOnly(params int[] rootIndex) => ExpandOnly(false, rootIndex);

    public void ExpandOnly(bool bReverse, params int[] rootIndex)
    {
        for (var i = 0; i < InfoList.Count; i++)
            InfoList[i].ChildMaskRatio = !rootIndex.Contains(i) ? 0 : bReverse ? -1 : 1;
        UpdateCells(removeOldCell: false);
    }

    /// <summary>The callback is called only after a transition.</summary>
    public void Expand(
        int index, bool bHasTransition = true, float expandTime = DefaultTweenTime, Action? OnExpandComplete = null) =>
        ChangeRatio(index, 1, bHasTransition, expandTime, OnExpandComplete);

    /// <summary>The callback is called only after a transition.</summary>
    public void Shrink(
        int index, bool bHasTransition = true, float shrinkTime = DefaultTweenTime, Action? OnShrinkComplete = null) =>
        ChangeRatio(index, 0, bHasTransition, shrinkTime, OnShrinkComplete);

    /// <summary>Slides the children out from under the root, last row first.</summary>
    public void ExpandReverse(int index, float expandTime = DefaultTweenTime, Action? OnExpandComplete = null) =>
        ChangeRatio(index, -1, hasTransition: true, expandTime, OnExpandComplete);

    /// <summary>Calls the select callback with the cell of a child (-1 for the root itself), if it is shown.</summary>
    public void SelectCell(int rootIndex, int subIndex, bool isSelected)
    {
        if (GetRenderCellRect(rootIndex, subIndex) is { } cell)
            _cellSelectHandler?.Call(cell, isSelected);
    }

    /// <summary>The cell of a node, counting every root and child before it, if it is shown.</summary>
    public Pane? GetRenderCellRect(int index) => Cells.Find(index)?.pane;

    /// <summary>The cell of a child (-1 for the root itself), if it is shown.</summary>
    public Pane? GetRenderCellRect(int rootIndex, int nodeIndex) =>
        InfoList.ElementAtOrDefault(rootIndex) is { } root && nodeIndex >= -1 && nodeIndex < root.childNodeInfoList.Count
            ? GetRenderCellRect(nodeIndex + 1 + InfoList.Take(rootIndex).Sum(before => before.childNodeInfoList.Count + 1))
            : null;

    /// <summary>Destroys the cells and undoes the initialisation. The roots and the script's callbacks stay.</summary>
    public void Clear()
    {
        ClearCells();
        _allNodeInfoList.Clear();
        UndoInit();
        (_rootUpdateDelegate, _nodeUpdateDelegate) = (null, null);
    }

    private protected override float LayOut()
    {
        var (length, breadth) = (0f, Content.Size[CrossAxis]);
        foreach (var root in InfoList)
        {
            root.LayOut(Direction, length, breadth);
            length += root.ShownLength;
        }
        return length;
    }

    private protected override void FindVisible(Rect view, List<int> indices)
    {
        for (var i = 0; i < _allNodeInfoList.Count; i++)
        {
            var node = _allNodeInfoList[i];
            if (node is TreeRootInfo && node.Area.Min[MainAxis] >= view.Max[MainAxis])
                break;
            if (node.Area.Overlaps(view) && ShownFraction(node) > 0)
                indices.Add(i);
        }
    }

    private protected override void Bind(int index)
    {
        var node = _allNodeInfoList[index];
        var (area, shown) = (node.rect, ShownFraction(node));
        var cell = Cells.Bind(index, node.type, Content);
        cell.SetClipping(shown < 1);
        if (shown < 1)
            area = new Rect(area.Min, area.Size.WithElement(MainAxis, shown * node.length));
        cell.Place(node is TreeRootInfo ? $"Root{node.index}" : $"Node_{node.rootIndex}_{node.index}", area);
        HostConsole.Guard((List: this, cell.pane, node), static turn => turn.List.Fill(turn.pane, turn.node));
    }

    private protected override void OnCellsCleared()
    {
        foreach (var tween in _rootTweenerDict.Values)
            tween.Kill();
        _rootTweenerDict.Clear();
    }

    protected override void OnDestroy()
    {
        OnCellsCleared();
        LuaHandlerEntry.Replace(ref _cellSelectHandler);
        (_rootUpdateDelegate, _nodeUpdateDelegate) = (null, null);
        base.OnDestroy();
    }

    private bool Start(ScrollDir direction, List<TreeRootInfo> roots)
    {
        if (!TryInit(direction))
            return false;
        Content.SetSize(CrossAxis, Pane.Size[CrossAxis]);
        UpdateTreeInfoList(roots);
        return true;
    }

    private float ShownFraction(TreeNodeInfo node) => node is TreeRootInfo ? 1 : InfoList[node.rootIndex].ShownFraction(node);

    private void ChangeRatio(int index, float to, bool hasTransition, float seconds, Action? completed)
    {
        var root = InfoList[index];
        if (_rootTweenerDict.Remove(index, out var running))
            running.Kill();
        if (!hasTransition)
        {
            Show(to);
            return;
        }
        _rootTweenerDict[index] = Tweens.Float(root.ChildMaskRatio, to, seconds, Show).OnComplete(completed);

        void Show(float ratio)
        {
            root.ChildMaskRatio = ratio;
            UpdateCells(removeOldCell: false);
        }
    }

    private void Fill(Pane cell, TreeNodeInfo node)
    {
        if (node is TreeRootInfo)
        {
            _rootUpdateDelegate?.Invoke(cell, node.type, node.index);
            UpdateHandler?.Call(cell, node.type, node.index, -1);
        }
        else
        {
            _nodeUpdateDelegate?.Invoke(cell, node.type, node.rootIndex, node.index);
            UpdateHandler?.Call(cell, node.type, node.rootIndex, node.index);
        }
    }

    /// <summary>A cell that can clip its content while only a part of its row is shown.</summary>
    public sealed class TreeCell : ListCell
    {
        private Image? _maskImage;
        private Mask? _mask;

        internal void SetClipping(bool clips)
        {
            if (clips && _mask is null)
            {
                (_maskImage, _mask) = (cellGO.GetOrAddComponent<Image>(), cellGO.GetOrAddComponent<Mask>());
                _mask.ShowGraphic = false;
            }
            _maskImage?.Enabled = clips;
            _mask?.Enabled = clips;
        }
    }
}
