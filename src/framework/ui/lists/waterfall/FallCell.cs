using Framework;

namespace PjVumo;

/// <summary>A cell of the waterfall. It can be touched all over, whatever it shows.</summary>
public sealed class FallCell : ListCell
{
    public FallCell() => cellGO.AddComponent<EmptyRaycast>();
}
