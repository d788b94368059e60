/// <summary>Shrinks its node a little while it is pressed.</summary>
public sealed class ButtonClickScale : SceneScript, IPointerDown, IPointerUp, IPointerExit
{
    private const float Seconds = 0.08f;

    /// <summary>Templates may hold it; it has no effect.</summary>
    public bool IgnoreScale;

    public float Scale = 0.95f;

    private Tween? _tweener;
    private bool _isDown;

    public void OnPointerDown(PointerEvent pointer)
    {
        _isDown = true;
        ScaleTo(Scale);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (_isDown)
            ScaleTo(1);
    }

    public void OnPointerExit(PointerEvent pointer) => SnapBack();

    /// <summary>A hidden node hears no release.</summary>
    protected override void OnDeactivate() => SnapBack();

    private void ScaleTo(float scale)
    {
        _tweener?.Kill();
        _tweener = Tweens.Scale(Transform, new Vector3(scale), Seconds);
    }

    private void SnapBack()
    {
        if (!_isDown)
            return;
        _tweener?.Kill();
        (_isDown, _tweener, Transform.LocalScale) = (false, null, Vector3.One);
    }
}
