namespace Framework;

/// <summary>An artist's tool: places copies of an object on rings, one above the other.</summary>
public sealed class SceneObjectGenerateor_ForArtist : SceneScript
{
    public SceneNode? toCopy;
    public float radius, height;

    /// <summary>Copies on each ring.</summary>
    public int side = 1;

    /// <summary>The number of rings.</summary>
    public int clip = 1;

    /// <summary>How many containers have been made; it numbers their names.</summary>
    public int GenCount;

    /// <summary>Makes the copies in a new container under this node.</summary>
    public void Genarate()
    {
        if (!judge())
            return;
        var container = SceneNodeUtil.AddNewChildToParent(Node, $"New{GenCount++}");
        for (var i = 0; i < side * clip; i++)
        {
            var (layer, place) = Math.DivRem(i, side);
            var (sin, cos) = MathF.SinCos(MathF.Tau / side * place);
            var copy = SceneNodeUtil.AddTemplateChildToParent(container, toCopy!, $"{toCopy!.Name}{layer}");
            copy.Transform.LocalPosition = new Vector3(radius * cos, height / clip * layer, radius * sin);
        }
    }

    /// <summary>Replaces everything under this node by new copies.</summary>
    public void Modify()
    {
        while (Transform.ChildCount > 0)
            Transform.GetChild(Transform.ChildCount - 1).Node.DestroyNow();
        GenCount = 0;
        Genarate();
    }

    private bool judge()
    {
        var problem = toCopy is not { IsAlive: true } ? "toCopy物理无效" : side <= 0 ? "side边数不能小于1" : clip <= 0 ? "Clip不能小于1" : null;
        if (problem is not null)
            HostConsole.LogError(problem);
        return problem is null;
    }
}
