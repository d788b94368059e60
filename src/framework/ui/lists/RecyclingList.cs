namespace Framework;

/// <summary>A list that keeps cells only for the items in view.</summary>
public abstract class RecyclingList<TCell> : ScrollList where TCell : ListCell, new()
{
    /// <summary>The script's function that fills a cell.</summary>
    private protected LuaHandlerEntry? UpdateHandler;

    private int _pass;
    private Vector2 _laidOutSize;

    private protected RecyclingList(bool reusesNewest = false) => Cells = new CellPool<TCell>(reusesNewest);

    private protected CellPool<TCell> Cells { get; }

    private protected abstract bool HasItems { get; }

    public override void OnScrollRectValueChange(Vector2 position)
    {
        if (!HasItems)
            return;
        // Cells are anchored to the content's centre, so a content that has stretched with the view has carried them off.
        var wasResized = Content.Size != _laidOutSize;
        Refresh(force: wasResized, removeOldCells: false);
    }

    /// <summary>Scrolls to the start and destroys every cell. The items and the callbacks stay.</summary>
    public void ClearCells()
    {
        _pass++;
        Scroll.NormalizedPosition = DefaultScrollPos;
        Cells.DestroyAll();
        OnCellsCleared();
    }

    /// <summary>Gives every item its rectangle, and answers the content's length.</summary>
    private protected abstract float LayOut();

    /// <summary>Adds the indices of the items that need a cell, in the order they are to be bound.</summary>
    private protected abstract void FindVisible(Rect view, List<int> indices);

    /// <summary>Gives an item its cell, places that and has it filled.</summary>
    private protected abstract void Bind(int index);

    private protected virtual void OnCellsCleared() { }

    /// <summary>
    /// Whether the view may need other cells than the last pass gave it; a list that can tell cheaply skips the passes
    /// that would change nothing. It is asked before every pass, forced or not.
    /// </summary>
    private protected virtual bool SeesOtherItems(Rect view) => true;

    /// <param name="force">Whether to lay the items out again, and to fill the cells that stay as well as the new ones.</param>
    private protected void Refresh(bool force, bool removeOldCells)
    {
        if (removeOldCells)
            Cells.ReleaseUnseen(++_pass);
        if (force)
        {
            Content.SetSize(MainAxis, LayOut());
            _laidOutSize = Content.Size;
        }
        BindVisible(force);
    }

    private protected void BindVisible(bool force)
    {
        var view = VisibleArea;
        if (!SeesOtherItems(view) && !force)
            return;
        var pass = ++_pass;
        using var visible = ScratchList.Rent<int>();
        using var needed = ScratchList.Rent<int>();
        FindVisible(view, visible.Items);
        foreach (var index in visible.Items)
        {
            if (Cells.Find(index) is not { } cell)
            {
                needed.Items.Add(index);
                continue;
            }
            cell.SeenInPass = pass;
            if (force)
                Bind(index);
        }

        // A callback may have refreshed or cleared the list; then what this pass has found is out of date.
        if (pass == _pass)
            Cells.ReleaseUnseen(pass);
        foreach (var index in needed.Items)
        {
            if (pass == _pass)
                Bind(index);
        }
        Cells.HideIdle();
    }

    protected override void OnDestroy()
    {
        _pass++;
        LuaHandlerEntry.Replace(ref UpdateHandler);
        base.OnDestroy();
    }
}
