using Framework;

/// <summary>The client of the store that holds exchanged pictures: it uploads them, and knows their addresses.</summary>
public sealed class CloudStoreMgr
{
    public const int Uploaded = 0, Refused = 1, Failed = 2;

    private const string UploadAddress = "pictureUpload";
    private const float UploadSeconds = 60;
    private const int StatusOk = 200;

    public static CloudStoreMgr Instance => RunState.Of<CloudStoreMgr>();

    /// <summary>The base address of stored pictures.</summary>
    public string? Download_Image_Url { get; set; }

    /// <summary>The completion runs once, in a later frame, with one of the three codes.</summary>
    public void UploadData(string token, byte[] data, string key, Action<int> onComplete) =>
        MainThreadRunner.Instance!.StartRoutine(Upload(token, data, key, onComplete));

    /// <summary>Ids come from other players: each is one segment of the address, whatever characters it holds.</summary>
    public string GetImageUrl(string imageId) => $"{Download_Image_Url}/{Uri.EscapeDataString(imageId)}";

    public string GetThumbImageUrl(string imageId, int width, int height) =>
        $"{GetImageUrl(imageId)}?imageView2/1/w/{width}/h/{height}";

    private static IEnumerator<Wait> Upload(string token, byte[] data, string key, Action<int> onComplete)
    {
        if (Application.GetAddress(UploadAddress) is not { } url)
        {
            yield return Wait.NextFrame;
            onComplete(Fail(key, $"{GameSettings.FileName} has no address \"{UploadAddress}\"."));
            yield break;
        }
        var form = new WebForm().AddField("token", token).AddField("key", key).AddFile("file", data);
        using var request = WebRequest.Post(url, form);
        request.StallTimeout = UploadSeconds;
        yield return request.Send().Completion;
        onComplete(request.StatusCode switch
        {
            StatusOk => Uploaded,
            0 => Fail(key, request.Error),
            _ => Refuse(request.RefusalText ?? request.Text ?? "", token),
        });
    }

    /// <summary>A store may quote the token that it refuses.</summary>
    private static int Refuse(string reply, string token)
    {
        CLogger.LogError(token == "" ? reply : reply.Replace(token, "***"));
        return Refused;
    }

    private static int Fail(string key, string? reason)
    {
        HostConsole.LogException(new IOException($"The picture '{key}' could not be uploaded: {reason}"));
        return Failed;
    }
}
