namespace Framework;

/// <summary>Gives each new studio its own cell of a large grid, out of sight of all the others.</summary>
public static class PhotoProducerCounter
{
    public const int MaxDiemensionLength = 30;
    public const int CameraDistance = 2000;
    public const int Diemension1 = MaxDiemensionLength;
    public const int Diemension2 = Diemension1 * MaxDiemensionLength;
    public const int Diemension3 = Diemension2 * MaxDiemensionLength;

    public static int GetCounter() => RunState.Of<Count>().Counter;

    /// <summary>The place of the current cell. The counter moves on, through the negative cells after the last.</summary>
    public static Vector3 GenPosition()
    {
        var cell = GetCounter();
        RunState.Of<Count>().Counter = cell < Diemension3 ? cell + 1 : -Diemension3;
        return new Vector3(cell % Diemension1, cell / Diemension1 % MaxDiemensionLength, cell / Diemension2) * CameraDistance;
    }

    private sealed class Count
    {
        public int Counter = 1;
    }
}
