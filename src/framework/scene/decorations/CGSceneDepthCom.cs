using Framework;

namespace PjVumo;

/// <summary>Gives the children of a flat scene their depth from their height, so that what stands lower is in front.</summary>
[ScriptVisible]
public sealed class CGSceneDepthCom : SceneScript
{
    public float initZ;
    public float scale_y2z = 1;

    /// <summary>How many frames are left out between two updates.</summary>
    public int updateEveryNFrame = 5;

    private int _frameCountDown;

    public static CGSceneDepthCom? Get(SceneNode? node) => SceneNodeUtil.AddComponentOnce<CGSceneDepthCom>(node);

    protected override void OnFirstFrame() => OnFrame();

    protected override void OnFrame()
    {
        if (_frameCountDown-- > 0)
            return;
        _frameCountDown = updateEveryNFrame;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            child.LocalPosition = child.LocalPosition with { Z = scale_y2z * child.LocalPosition.Y + initZ };
        }
    }
}
