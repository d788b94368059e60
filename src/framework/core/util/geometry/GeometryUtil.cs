namespace Framework;

/// <summary>Small geometry: tolerant comparisons, angles in degrees, and the sizes of views and panes.</summary>
[ScriptVisible]
public static partial class GeometryUtil
{
    public const float epsilon = 0.01f;

    /// <summary>Whether the two differ by less than 0.01.</summary>
    public static bool IsFloatEqual(float f1, float f2) => MathF.Abs(f1 - f2) < epsilon;

    public static bool IsPosEqual(Vector3 pos1, Vector3 pos2) =>
        Vector3.LessThanAll(Vector3.Abs(pos1 - pos2), new Vector3(epsilon));

    /// <summary>The difference, wrapped into 0 to 360.</summary>
    public static float SubstractAngle(float subtractor, float subtrahend) => AddAngle(subtractor, -subtrahend);

    /// <summary>The sum, wrapped into 0 to 360.</summary>
    public static float AddAngle(float a, float b) => Maths.Repeat(a + b, 360);

    /// <summary>How steep the way between two points is in the x-y plane, from 0 to 90.</summary>
    public static float CalculateAngleOfXAxis(Vector3 from, Vector3 to) =>
        Maths.Angle(Vector3.UnitX, Vector3.Abs(to - from) with { Z = 0 });

    public static Vector3 GetSurfaceNormalVec(Vector3 a, Vector3 b, Vector3 c) => Maths.Direction(Vector3.Cross(a - c, b - c));

    public static Vector3 GetSurfaceNormalVec(Vector3[] corners) => GetSurfaceNormalVec(corners[0], corners[1], corners[2]);

    /// <summary>A copy with x (direction 0) or y (1) replaced.</summary>
    public static Vector2 ChangeVector2(Vector2 vector2, int direction, float newValue) =>
        vector2.WithElement(direction, newValue);

    public static Vector3 ChangeVector3(Vector3 vector3, int direction, float newValue) =>
        vector3.WithElement(direction, newValue);

    /// <summary>The height of what the camera sees at that distance.</summary>
    public static float GetViewHeight(float z, Camera camera) =>
        2 * MathF.Abs(z) * MathF.Tan(camera.FieldOfView * 0.5f * Maths.Deg2Rad);

    /// <summary>The width of what the camera sees at that distance.</summary>
    public static float GetViewWith(float z, Camera camera) => GetViewHeight(z, camera) * camera.Aspect;

    /// <summary>The point under a screen point that is as far in front of the camera as the reference is.</summary>
    public static Vector3 ScreenTo3DWorldPoint(Vector2 screenPos, Camera worldCamera, Vector3 refGOWorldPos) =>
        worldCamera.ScreenToWorldPoint(new Vector3(screenPos, worldCamera.WorldToViewportPoint(refGOWorldPos).Z));

    public static float GetWidth(Pane pane) => pane.Rect.Width;

    public static float GetHeight(Pane pane) => pane.Rect.Height;

    /// <summary>The width for axis 0, the height for axis 1, and 0 for any other.</summary>
    public static float GetSize(Pane pane, int axis) => axis is 0 or 1 ? pane.Size[axis] : 0;

    public static Vector2 GetSize(Pane pane) => pane.Size;

    public static void SetWidth(Pane pane, float width) => pane.SetSize(0, width);

    public static void SetHeight(Pane pane, float height) => pane.SetSize(1, height);

    /// <summary>Resizes along an axis, keeping the anchors.</summary>
    public static void SetSize(Pane pane, int axis, float sizeValue) => pane.SetSize(axis, sizeValue);

    public static void SetAnchorPosX(Pane pane, float pos) => pane.AnchoredPosition = pane.AnchoredPosition with { X = pos };

    public static void SetAnchorPosY(Pane pane, float pos) => pane.AnchoredPosition = pane.AnchoredPosition with { Y = pos };
}
