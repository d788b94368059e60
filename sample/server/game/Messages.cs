/*
 * Holds the numbers and JSON shapes that Lobby and Square share with the client, so a change to a
 * value or a property name here changes the protocol.
 */
using System.Text.Json.Serialization;

namespace Vumo.SampleServer;

/// <summary>The town's kinds of message and its result codes. docs/protocols.md describes the bodies.</summary>
internal static class Messages
{
    /// <summary>
    /// Sent as the result code of a reply under the request's own kind; Peer.Send uses 0 when no
    /// code is given.
    /// </summary>
    public const short Malformed = 2;
    public const short NotLoggedIn = 3;

    /// <summary>
    /// The first number groups the kinds: 1 is the login, 2 the chat and 3 the square.
    /// </summary>
    public static readonly Op Login = new(1, 1);
    public static readonly Op Say = new(2, 1);
    public static readonly Op Heard = new(2, 2);
    public static readonly Op Enter = new(3, 1);
    public static readonly Op Move = new(3, 2);
    public static readonly Op Ping = new(3, 3);
    public static readonly Op Left = new(3, 4);
    public static readonly Op Met = new(3, 5);
}

/// <summary>
/// The source-generated serializer writes the names in camel case, so SquarePort reaches the client
/// as squarePort.
/// </summary>
internal sealed record LoginReply(int PlayerId, string Name, string Welcome, string Ticket, int SquarePort, string UploadToken);

/// <summary>Villagers have negative ids.</summary>
internal sealed record ChatLine(int PlayerId, string Name, string Text);

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(LoginReply))]
[JsonSerializable(typeof(ChatLine))]
internal sealed partial class MessageJson : JsonSerializerContext;
