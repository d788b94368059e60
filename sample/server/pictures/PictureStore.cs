/*
 * Runs a web server with two routes over one in-memory store. An upload passes its checks in turn,
 * from the form to the token, the size, the image format and the free key, and each failure has
 * its own status. A download finds the picture by key and returns either the uploaded bytes or a
 * thumbnail, according to the query. Thumbnails are made anew for each request, and only the
 * uploaded files are kept.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using SkiaSharp;

namespace Vumo.SampleServer;

/// <summary>Keeps the pictures that players upload, in memory, and serves them whole or as thumbnails.</summary>
public sealed partial class PictureStore
{
    /// <summary>
    /// 4 × 1,048,576 = 4,194,304 bytes; a file of exactly this size is accepted.
    /// </summary>
    private const int LargestFile = 4 << 20;
    /// <summary>
    /// Limits what a small but highly compressed file can unfold to: 4096 × 4096 pixels at four
    /// bytes each are 64 MiB.
    /// </summary>
    private const int LargestSide = 4096;

    /// <summary>
    /// Requests run at the same time, so the check for a free key and the insertion must be one
    /// step, as TryAdd is.
    /// </summary>
    private readonly ConcurrentDictionary<string, StoredPicture> _pictures = [];
    private readonly Func<string, string, bool> _mayUpload;

    private PictureStore(Func<string, string, bool> mayUpload) => _mayUpload = mayUpload;

    /// <param name="mayUpload">Whether a token allows an upload under a key.</param>
    public static WebServer Start(int port, Func<string, string, bool> mayUpload)
    {
        var store = new PictureStore(mayUpload);
        return new WebServer(port, routes =>
        {
            routes.MapPost("/upload", (HttpRequest request) => store.Upload(request));
            routes.MapGet("/pictures/{key}", (string key, HttpRequest request) =>
                store.Serve(key, request.QueryString.Value ?? ""));
        });
    }

    /// <summary>
    /// Matches the whole query with its question mark, such as ?imageView2/1/w/200/h/100. The first
    /// group is the width and the second the height, each from 1 to 999 without leading zeros.
    /// </summary>
    [GeneratedRegex(@"^\?imageView2/1/w/([1-9][0-9]{0,2})/h/([1-9][0-9]{0,2})$")]
    private static partial Regex ThumbnailQuery { get; }

    private static IResult Refuse(int status, string reason) => Results.Text(reason, statusCode: status);

    private static StoredPicture? Recognise(byte[] file)
    {
        // The codec judges by the content, not by the file's name or declared type, and gives the
        // dimensions without decoding the pixels. It is null for data that it cannot read, which
        // the pattern below turns away.
        using var codec = SKCodec.Create(new MemoryStream(file));
        return codec is { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg }
            && Math.Max(codec.Info.Width, codec.Info.Height) <= LargestSide
            ? new StoredPicture(file, codec.EncodedFormat)
            : null;
    }

    /// <summary>The middle of the picture, as much of it as has the thumbnail's shape.</summary>
    private static byte[] Thumbnail(StoredPicture picture, int width, int height)
    {
        using var source = SKImage.FromEncodedData(picture.File);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        // The larger ratio makes the picture cover the whole thumbnail. For 400 × 200 into 100 ×
        // 100 the ratios are 0.25 and 0.5, so it is drawn at 200 × 100.
        var scale = Math.Max((float)width / source.Width, (float)height / source.Height);
        var size = new SKSize(source.Width * scale, source.Height * scale);
        // Centres the drawing; in that example it starts at x = -50, and the canvas cuts 50 pixels
        // off either side.
        var area = SKRect.Create(new SKPoint((width - size.Width) / 2, (height - size.Height) / 2), size);
        surface.Canvas.DrawImage(source, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var thumbnail = surface.Snapshot();
        // Encoded in the picture's own format, so that its ContentType holds for the thumbnail
        // too.
        using var file = thumbnail.Encode(picture.Format, quality: 90);
        return file.ToArray();
    }

    private async Task<IResult> Upload(HttpRequest request)
    {
        // The content type is tested first because ReadFormAsync throws for a request that is not
        // a form. The list pattern asks for exactly one file.
        if (!request.HasFormContentType || await request.ReadFormAsync() is not { Files: [var file] } form)
            return Refuse(StatusCodes.Status400BadRequest, "Post a form with a token, a key and a file.");
        var key = form["key"].ToString();
        if (!_mayUpload(form["token"].ToString(), key))
            return Refuse(StatusCodes.Status401Unauthorized, "The token does not allow an upload under this key.");
        if (file.Length > LargestFile)
            return Refuse(StatusCodes.Status413PayloadTooLarge, "The file is too large.");

        using var bytes = new MemoryStream();
        await file.CopyToAsync(bytes);
        if (Recognise(bytes.ToArray()) is not { } picture)
            return Refuse(StatusCodes.Status415UnsupportedMediaType, $"Send a PNG or JPEG of up to {LargestSide} pixels a side.");
        // Clients cache a picture for ever, so a key never changes its picture.
        return _pictures.TryAdd(key, picture) ? Results.Text(key) : Refuse(StatusCodes.Status409Conflict, "The key is taken.");
    }

    private IResult Serve(string key, string query)
    {
        if (!_pictures.TryGetValue(key, out var picture))
            return Results.NotFound();
        if (query == "")
            return Results.Bytes(picture.File, picture.ContentType);
        // The pattern admits at most three digits, so int.Parse cannot fail here.
        return ThumbnailQuery.Match(query) is { Success: true, Groups: var sides }
            ? Results.Bytes(Thumbnail(picture, int.Parse(sides[1].Value), int.Parse(sides[2].Value)), picture.ContentType)
            : Refuse(StatusCodes.Status400BadRequest, "A thumbnail's sides are 1 to 999 pixels.");
    }

    private sealed record StoredPicture(byte[] File, SKEncodedImageFormat Format)
    {
        /// <summary>
        /// Two cases are enough, since Recognise lets only PNG and JPEG through.
        /// </summary>
        public string ContentType => Format == SKEncodedImageFormat.Png ? "image/png" : "image/jpeg";
    }
}
