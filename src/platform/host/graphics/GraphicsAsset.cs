namespace Host;

/// <summary>An asset that may be made on any thread, and that the graphics device copies when it is first drawn.</summary>
public abstract class GraphicsAsset : HostObject
{
    /// <summary>What the device holds for this asset.</summary>
    internal IDisposable? DeviceCopy { get; set; }

    /// <summary>About what the device's copy takes, where that is much.</summary>
    internal virtual long DeviceBytes => 0;

    protected override void OnDestroy() => ReleaseDeviceCopy();

    private protected void ReleaseDeviceCopy()
    {
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }
}
