using System.Runtime.Serialization;
using System.Text;
using System.Text.Json;

namespace Framework;

public static partial class StringUtil
{
    private static readonly JsonSerializerOptions ObjectFormat = new() { IncludeFields = true };

    /// <summary>The object as Base64 text: the name of its type on one line, then its JSON.</summary>
    public static string? Serialize<T>(T obj)
    {
        if (obj is null)
        {
            CLogger.LogWarn("The serialize obj is null.");
            return null;
        }
        try
        {
            return Convert.ToBase64String([.. TagOf<T>(), .. JsonSerializer.SerializeToUtf8Bytes(obj, ObjectFormat)]);
        }
        catch (Exception error)
        {
            throw new SerializationException($"Serialize fail, reason: {error.Message}", error);
        }
    }

    /// <summary>Builds only the type that is asked for: the stored name is compared, never looked up.</summary>
    /// <param name="isInterruptException">Whether a failure is logged and answered with the default, instead of thrown.</param>
    public static T? Desrialize<T>(string? str, bool isInterruptException)
    {
        if (string.IsNullOrEmpty(str))
            return default;
        try
        {
            var (bytes, tag) = (Convert.FromBase64String(str), TagOf<T>());
            return bytes.StartsWith(tag)
                ? JsonSerializer.Deserialize<T>(bytes.AsSpan(tag.Length), ObjectFormat)
                : throw new SerializationException($"The text does not hold a {typeof(T).Name}.");
        }
        catch (Exception error) when (isInterruptException)
        {
            CLogger.LogError($"Deserialize fail, reason: {error.Message}");
            return default;
        }
    }

    private static byte[] TagOf<T>() => Encoding.UTF8.GetBytes($"{typeof(T)}\n");
}
