namespace Framework;

/// <summary>Finds the point of a UI plane that shows over a point of the scene. An overlay's plane has no camera.</summary>
internal readonly record struct WorldToUI(Camera? WorldCamera, Camera? UICamera, Pane? Plane)
{
    /// <summary>What keeps the conversion from working, if anything does.</summary>
    public string? Problem => WorldCamera is not { IsAlive: true } ? "the world camera is missing"
        : UICamera is { IsAlive: false } ? "the UI camera has been destroyed"
        : Plane is not { IsAlive: true } ? "the UI plane is missing" : null;

    /// <summary>Nothing when there is a problem, or when the UI camera does not see the plane there.</summary>
    public Vector3? Convert(Vector3 world) =>
        Problem is null && PaneSpace.ScreenToWorld(Plane!, ScreenView.PointOf(WorldCamera!, world), UICamera, out var point)
            ? point
            : null;
}
