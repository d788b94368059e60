using Framework;

public sealed partial class VideoMgr
{
    private bool _isPlayingLegacy;

    /// <summary>
    /// Copies a video into local storage and plays it once on the whole screen; the loop flag has no effect there. The handler
    /// is not called when the video cannot be fetched.
    /// </summary>
    public void PlayLegacy(string path, bool loop, LuaFunction? finishHandler, LuaTable? target)
    {
        var localFile = SafePath.Combine(FileUtils.LocalResRootPath, path + _fileExt);
        _play = StartRoutine(PlayFullScreen(BeginPlay(path, finishHandler, target), localFile));
    }

    /// <summary>Answers what the step answers, or false when it fails.</summary>
    private static bool TryLegacyStep(string localFile, Func<bool> step)
    {
        try
        {
            return step();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            CLogger.LogError($"Play Video Exception: {localFile}\n{error.Message}\n{error.StackTrace}");
            return false;
        }
    }

    private static bool KeepLocally(string localFile, byte[] video)
    {
        if (!File.Exists(localFile))
            AtomicFile.Write(localFile, video);
        return true;
    }

    private IEnumerator<Wait> PlayFullScreen(string url, string localFile)
    {
        _isPlayingLegacy = true;
        try
        {
            using var request = WebRequest.Get(url);
            request.StallTimeout = BundleBinaryLoader.TIMEOUT;
            yield return request.Send().Completion;
            if (request.Bytes is not { } video)
            {
                CLogger.LogError($"Load video resource [{url}] failed,errorMsg={request.Error}");
                yield break;
            }
            if (TryLegacyStep(localFile, () => KeepLocally(localFile, video)))
            {
                using var movie = new FullScreenVideo(localFile);
                while (TryLegacyStep(localFile, movie.Continue))
                    yield return Wait.NextFrame;
            }
        }
        finally
        {
            _isPlayingLegacy = false;
        }
        EndVideo();
    }
}
