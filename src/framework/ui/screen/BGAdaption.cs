namespace Framework;

/// <summary>Scales a background that is drawn for 13:6 up, so that it covers a still wider screen.</summary>
[ScriptVisible]
public sealed class BGAdaption : SceneScript
{
    private const float DELTA = 0.01f;
    private const float DrawnAspect = 13f / 6;

    protected override void OnFirstFrame()
    {
        if (ScreenView.Aspect >= DrawnAspect)
            Transform.LocalScale = new Vector3(ScreenView.Aspect / DrawnAspect + DELTA);
    }
}
