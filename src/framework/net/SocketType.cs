namespace Framework;

/// <summary>The usual socket types. Any type below <see cref="BATTLE"/> connects over TCP, any other over KCP.</summary>
public static class SocketType
{
    public const int LOGIN = 0;
    public const int LOGIC = 1;
    public const int BATTLE = 10;
}
