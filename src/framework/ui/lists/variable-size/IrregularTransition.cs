namespace Framework;

/// <summary>Adds items to the <see cref="IrregularLoop"/> on its node, and scrolls to them.</summary>
public sealed class IrregularTransition : ListTransition<IrregularLoop>
{
    private IrregularInfo[] Items => List.InfoList ?? [];

    public static IrregularTransition? Get(SceneNode? node) => SceneNodeUtil.AddComponentOnce<IrregularTransition>(node);

    /// <summary>
    /// Replaces the item at the index and, with a transition, glides to the far end. Answers its cell, if it has one.
    /// </summary>
    public Pane? AddCell(IrregularInfo irregularInfo, int index, bool hasTransition)
    {
        Items[index] = irregularInfo;
        return Show(Items, index, hasTransition);
    }

    /// <summary>The same for a new last item; the list gets a longer array.</summary>
    public Pane? AppendCell(IrregularInfo irregularInfo, bool hasTransition) =>
        Show([.. Items, irregularInfo], Items.Length, hasTransition);

    public void FocusLastCell(bool hasTransition) => FocusCell(Items.Length - 1, hasTransition);

    /// <summary>Brings the item to the start of the view, or as near as the list's end allows.</summary>
    public void FocusCell(int cellIndex, bool hasTransition)
    {
        if (cellIndex < 0 || cellIndex >= Items.Length)
            return;
        var distance = Items.Take(cellIndex).Sum(item => (long)item.lineWidth);
        MoveTo(Maths.Clamp01(List.NormalizedAt(List.MainAxis, distance)), hasTransition);
    }

    private Pane? Show(IrregularInfo[] items, int index, bool glideToEnd)
    {
        List.UpdateIrregularInfo(items, forceUpdate: true, removeOldCell: false);
        if (glideToEnd)
            Target = FarEnd;
        return List.GetRenderCellRect(index);
    }
}
