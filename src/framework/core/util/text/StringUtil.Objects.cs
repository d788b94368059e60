using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Framework;

public static partial class StringUtil
{
    /// <summary>
    /// The types that the framework stores are written by code made when it is built. A program that can make code as it
    /// runs writes any other type by reflection too; one compiled wholly ahead of time stores only those.
    /// </summary>
    private static readonly JsonSerializerOptions ObjectFormat = new()
    {
        IncludeFields = true,
        TypeInfoResolver = RuntimeFeature.IsDynamicCodeSupported
            ? JsonTypeInfoResolver.Combine(StoredObjectJson.Default, new DefaultJsonTypeInfoResolver())
            : StoredObjectJson.Default,
    };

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
            return Convert.ToBase64String([.. TagOf<T>(), .. JsonSerializer.SerializeToUtf8Bytes(obj, TypeInfo<T>())]);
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
                ? JsonSerializer.Deserialize(bytes.AsSpan(tag.Length), TypeInfo<T>())
                : throw new SerializationException($"The text does not hold a {typeof(T).Name}.");
        }
        catch (Exception error) when (isInterruptException)
        {
            CLogger.LogError($"Deserialize fail, reason: {error.Message}");
            return default;
        }
    }

    private static JsonTypeInfo<T> TypeInfo<T>() => (JsonTypeInfo<T>)ObjectFormat.GetTypeInfo(typeof(T));

    private static byte[] TagOf<T>() => Encoding.UTF8.GetBytes($"{typeof(T)}\n");
}

[JsonSerializable(typeof(byte[]))]
[JsonSerializable(typeof(string))]
internal sealed partial class StoredObjectJson : JsonSerializerContext;
