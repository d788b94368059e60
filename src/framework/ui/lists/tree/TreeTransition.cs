namespace Framework;

/// <summary>Scrolls the <see cref="TreeLoop"/> on its node to a root.</summary>
public sealed class TreeTransition : ListTransition<TreeLoop>
{
    /// <summary>Brings the root to the start of the view. The callback waits for the end of a glide.</summary>
    public void FocusRoot(int rootIndex, bool hasTransition, Action? onFocusComplete)
    {
        if (!HasRoot(rootIndex))
            return;
        Arrived = onFocusComplete;
        MoveTo(List.NormalizedAt(List.MainAxis, StartOf(rootIndex)), hasTransition);
    }

    /// <summary>Scrolls to the far end if the root, once expanded, ends beyond one view length.</summary>
    public void ScrollForExpand(int rootIndex, bool hasTransition)
    {
        if (!HasRoot(rootIndex))
            return;
        Arrived = null;
        var root = List.InfoList[rootIndex];
        if (StartOf(rootIndex) + root.length + root.ChildExtent > List.ViewLength)
            MoveTo(FarEnd, hasTransition);
    }

    private bool HasRoot(int rootIndex) => rootIndex >= 0 && rootIndex < List.InfoList.Count;

    private float StartOf(int rootIndex) => List.InfoList.Take(rootIndex).Sum(root => root.ShownLength);
}
