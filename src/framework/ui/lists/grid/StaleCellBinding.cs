namespace Framework;

/// <summary>
/// Binds the recycled cells that still show another item after the frame's last moves, and before it is drawn: the
/// scroll view glides in the late pass, after the lists' time-sliced binding, and a moved cell would otherwise be drawn
/// for one frame with the item that it showed before.
/// </summary>
internal sealed class StaleCellBinding
{
    private readonly List<ScrollRectLoop> _lists = [];

    public StaleCellBinding() => Engine.Current.Schedule(FramePhase.LateFrame, BindAll);

    public void Add(ScrollRectLoop list)
    {
        if (!_lists.Contains(list))
            _lists.Add(list);
    }

    private void BindAll()
    {
        // A callback may move a list again, which then joins the end of this pass.
        for (var i = 0; i < _lists.Count; i++)
        {
            if (_lists[i].IsAlive)
                _lists[i].BindStaleCells();
        }
        _lists.Clear();
    }
}
