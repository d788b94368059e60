namespace Framework;

/// <summary>Which ways a shaken camera jumps: any, sideways, up and down, or both of those.</summary>
public enum ShakeMode
{
    Sphere,
    Horizonal,
    Vertical,
    Screen,
}

/// <summary>An offset for a camera that jumps about from frame to frame, and dies down.</summary>
[ScriptVisible]
public sealed class CameraShake
{
    /// <summary>The amplitude falls no further than this.</summary>
    private const float LeastMagnitude = 0.05f;

    private float _shakeMagnitude;
    private float _shakeRestTime;
    private ShakeMode _shakeMode;
    private bool _shakeJustDone;
    private Vector2 _sides = Vector2.One;
    private float _shakeMagnitudeDecreaseRate;
    private Transform? _cameraTrs;

    public Vector3 offset { get; private set; }

    /// <summary>Sets the transform whose right and up the shake follows.</summary>
    public void SetCameraTransform(Transform? trs) => _cameraTrs = trs;

    /// <summary>Stays true after a shake has run out, so that the camera is put back.</summary>
    public bool isShaking() => _shakeRestTime > 0 || _shakeJustDone;

    /// <param name="shakeMagnitudeDecreaseRate">The share of the amplitude that is lost in each frame.</param>
    public void Shake(float lifeTime, float magnitude, ShakeMode shakeMode, float shakeMagnitudeDecreaseRate = 0.1f)
    {
        (_shakeJustDone, _shakeMagnitude, _shakeRestTime) = (false, magnitude, lifeTime);
        (_shakeMode, _shakeMagnitudeDecreaseRate) = (shakeMode, shakeMagnitudeDecreaseRate);
        if (shakeMode != ShakeMode.Sphere)
            _sides = new Vector2(RandomNumbers.Value >= 0.5f ? 1 : -1, RandomNumbers.Value >= 0.5f ? 1 : -1);
    }

    /// <summary>Ends the shake now.</summary>
    public void Clear() => (_shakeRestTime, offset) = (0, Vector3.Zero);

    /// <summary>Moves on by one frame.</summary>
    public void StepOffset()
    {
        if (_shakeRestTime <= 0)
        {
            offset = Vector3.Zero;
            return;
        }
        _shakeRestTime -= Time.DeltaTime;
        _shakeJustDone |= _shakeRestTime <= 0;

        var sideways = (_cameraTrs?.Right ?? Vector3.UnitX) * _sides.X * _shakeMagnitude;
        var upward = (_cameraTrs?.Up ?? Vector3.UnitY) * _sides.Y * _shakeMagnitude;
        offset = _shakeMode switch
        {
            ShakeMode.Sphere => RandomNumbers.InsideUnitSphere * _shakeMagnitude,
            ShakeMode.Horizonal => sideways,
            ShakeMode.Vertical => upward,
            ShakeMode.Screen => sideways + upward,
            _ => offset,
        };
        _sides = -_sides;
        if (_shakeMagnitude > LeastMagnitude)
            _shakeMagnitude *= 1 - _shakeMagnitudeDecreaseRate;
    }
}
