using System.Buffers;
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using Microsoft.Win32.SafeHandles;

namespace Framework.Download;

internal sealed partial class DownloadThread
{
    private const int ChunkSize = 64 * 1024;

    /// <summary>
    /// The record names every file, so writing it after each one would take time by the square of their number.
    /// </summary>
    private static readonly TimeSpan SaveInterval = TimeSpan.FromSeconds(1);

    private long _lastSave;

    /// <summary>How long a connection, an answer or a read may take.</summary>
    public TimeSpan TimeOut { get; set; } = TimeSpan.FromSeconds(10);

    private static HttpClient NewClient() =>
        new(new SocketsHttpHandler { UseProxy = false }) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>A connection that is cut reads as a body that has ended.</summary>
    private static async ValueTask<int> ReadUnlessCut(Stream body, Memory<byte> buffer, CancellationToken patience)
    {
        try
        {
            return await body.ReadAsync(buffer, patience);
        }
        catch (IOException)
        {
            patience.ThrowIfCancellationRequested();
            return 0;
        }
    }

    private string MessageOf(Exception failure) =>
        failure is OperationCanceledException ? $"time out after {TimeOut.TotalSeconds} s" : failure.Message;

    private async Task<Exception?> DownloadFromBreakPoint(DownloadTask task, HttpClient client, CancellationToken stop)
    {
        task.arrivedMd5 = null;
        var existing = FileUtils.Instance.GetFileLength(task.storagePath);
        if (transferMgr.GetDownloadFileInfo(task.file) is { } info && info.receivedSize != existing)
        {
            CLogger.Log("DownloadThread::DownloadFromBreakPoint() - break point save receive size is wrong for "
                + $"file[{task.file}], saveSize={info.receivedSize}, fileSize={existing}");
        }
        SetReceived(task, existing);
        if (task.fileLength == 0)
            FileUtils.Instance.WriteFile([], task.storagePath, isAppend: false);
        if (existing >= task.fileLength)
            return null;

        CLogger.Log("DownloadThread::DownloadFromBreakPoint() - start http download, "
            + $"The request url is [{task.url}] with range [{existing},{task.fileLength}]");
        using var response = await Get(client, task.url, new RangeHeaderValue(existing, task.fileLength - 1), stop);
        if (response.StatusCode != HttpStatusCode.PartialContent)
            SetReceived(task, 0); // The server has ignored the range, and sends the whole file.
        return await ReadBytesFromResponse(task, response, stop);
    }

    private async Task<Exception?> DownloadWhole(DownloadTask task, HttpClient client, CancellationToken stop)
    {
        task.arrivedMd5 = null;
        FileUtils.Instance.DeleteFile(task.storagePath);
        SetReceived(task, 0);
        CLogger.Log($"DownloadThread::Download() - start download:{task.url}");
        using var response = await Get(client, task.url, range: null, stop);
        task.fileLength = response.Content.Headers.ContentLength ?? task.fileLength;
        return await ReadBytesFromResponse(task, response, stop);
    }

    /// <summary>Waits for the headers of a successful answer.</summary>
    private async Task<HttpResponseMessage> Get(HttpClient client, string url, RangeHeaderValue? range, CancellationToken stop)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(stop);
        patience.CancelAfter(TimeOut);
        using var request = new HttpRequestMessage(HttpMethod.Get, url) { Headers = { Range = range } };
        var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, patience.Token);
        if (!response.IsSuccessStatusCode)
            response.Dispose();
        return response.EnsureSuccessStatusCode();
    }

    /// <summary>Answers why the file is not whole afterwards, if it is not, and logs that.</summary>
    private async Task<Exception?> ReadBytesFromResponse(DownloadTask task, HttpResponseMessage response, CancellationToken stop)
    {
        try
        {
            await CopyBody(task, response, stop);
        }
        catch (Exception failure) when (!stop.IsCancellationRequested)
        {
            LogFailure(failure, $"{MessageOf(failure)}\n{failure.StackTrace}");
            return failure;
        }
        finally
        {
            SaveNowAndThen();
        }
        if (task.receivedLength == task.fileLength)
            return null;
        var misfit =
            $"DownloadThread::ReadBytesFromResponse() - Download length not fit Error:{task.receivedLength}/{task.fileLength}";
        CLogger.LogError(misfit);
        return new EndOfStreamException(misfit);
    }

    private async Task CopyBody(DownloadTask task, HttpResponseMessage response, CancellationToken stop)
    {
        FileUtils.Instance.CheckDirExistsForFile(task.storagePath);
        var mode = task.receivedLength == 0 ? FileMode.Create : FileMode.OpenOrCreate;
        using var file = File.OpenHandle(task.storagePath, mode, FileAccess.ReadWrite, FileShare.ReadWrite);
        using var body = await response.Content.ReadAsStreamAsync(stop);
        using var chunk = MemoryPool<byte>.Shared.Rent(ChunkSize);
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(stop);
        HashPrefix(file, task.receivedLength, digest, chunk.Memory.Span);
        while (task.receivedLength < task.fileLength)
        {
            patience.CancelAfter(TimeOut);
            var count = await ReadUnlessCut(body, chunk.Memory, patience.Token);
            if (count == 0)
                return;
            RandomAccess.Write(file, chunk.Memory.Span[..count], task.receivedLength);
            digest.AppendData(chunk.Memory.Span[..count]);
            SetReceived(task, task.receivedLength + count);
        }
        if (task.receivedLength == task.fileLength)
            task.arrivedMd5 = Convert.ToHexStringLower(digest.GetHashAndReset());
    }

    /// <summary>Reads what an earlier attempt has left on the disk into the digest.</summary>
    private static void HashPrefix(SafeFileHandle file, long length, IncrementalHash digest, Span<byte> buffer)
    {
        for (long offset = 0; offset < length;)
        {
            var count = RandomAccess.Read(file, buffer[..(int)Math.Min(buffer.Length, length - offset)], offset);
            if (count == 0)
                throw new IOException($"The file became shorter than {length} bytes while it was read.");
            digest.AppendData(buffer[..count]);
            offset += count;
        }
    }

    private void SetReceived(DownloadTask task, long bytes)
    {
        Interlocked.Exchange(ref task.receivedLength, bytes);
        transferMgr.UpdateFileTransferProgress(task.file, bytes);
    }

    private void SaveNowAndThen()
    {
        if (_lastSave != 0 && Stopwatch.GetElapsedTime(_lastSave) < SaveInterval)
            return;
        transferMgr.SaveTransferProgress("SaveAfterResponse:");
        _lastSave = Stopwatch.GetTimestamp();
    }
}
