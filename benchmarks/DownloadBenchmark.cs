/*
 * Measures the downloader in three ways against a local web server: its speed beside a plain
 * hashing copy, its memory for a large file beside a small one, and how merging and queueing grow
 * with the number of files. Download drives a DownloadMgr to the end by ticking it, and MemoryFor
 * hooks into that loop to sample the heap. Queueing never starts the service, so it transfers
 * nothing.
 */
using System.Security.Cryptography;
using Framework.Download;

namespace Vumo.Benchmarks;

internal sealed class DownloadBenchmark : IBenchmark
{
    private const int Mebibyte = 1024 * 1024;

    public IEnumerable<Figure> Run()
    {
        using var host = new TestHost();
        CLogger.enableLog = false;
        var content = RandomNumberGenerator.GetBytes(4 * Mebibyte);
        using var server = new TestWebServer(_ => new WebReply(content));
        // The server answers any path with the same 4 MiB, so 64 entries make 256 MiB and can
        // share one MD5.
        var files = Manifest(64, content);
        return
        [
            new("Download and check of 256 MiB, against a plain copy with MD5",
                Measure.Ratio(() => Download(server, files), () => Copy(server), rounds: 7), 1.3),
            new("Memory to download a file of 64 MiB, against one of 4 MiB", (double)MemoryFor(64) / MemoryFor(4), 1.5),
            new("Merging and queueing 20,000 files, against 10,000", Measure.Ratio(Queueing(20_000), Queueing(10_000)), 2.3),
        ];
    }

    private static List<DownloadFileInfo> Manifest(int count, byte[] content)
    {
        var md5 = MD5Hash.Get(content);
        return [.. Enumerable.Range(0, count).Select(i => new DownloadFileInfo { path = $"file{i}", md5 = md5, size = content.Length })];
    }

    /// <summary>Takes the reports as they come instead of once a second.</summary>
    private static void Download(TestWebServer server, List<DownloadFileInfo> files, Action? meanwhile = null)
    {
        using var folder = new TempFolder();
        using var downloads = new DownloadMgr(folder.Path + "/", "record");
        var complete = 0;
        // A report counts one finished file; any other status throws, so that a failed transfer
        // cannot pass as a fast one.
        downloads.AsyncDownloadList(downloads.StartContinueTransfer(files), server.Url, folder.Path, task =>
            complete += task.status == DownloadStatus.Complete ? 1 : throw new InvalidOperationException($"{task.errorCode}"));
        downloads.StartService();
        while (complete < files.Count)
        {
            Thread.Sleep(1);
            downloads.Tick();
            meanwhile?.Invoke();
        }
    }

    private static void Copy(TestWebServer server)
    {
        using var folder = new TempFolder();
        using var client = new HttpClient();
        // The count and the paths must match the 64 entries of the manifest that Download is
        // given.
        for (var i = 0; i < 64; i++)
        {
            using var md5 = MD5.Create();
            using var body = client.GetStreamAsync($"{server.Url}/file{i}").GetAwaiter().GetResult();
            // The stream hashes what it passes on to the file. Being declared last it is disposed
            // first, which finishes the hash and closes the file before md5 goes.
            using var hashing = new CryptoStream(File.Create(folder[$"file{i}"]), md5, CryptoStreamMode.Write);
            body.CopyTo(hashing);
        }
    }

    /// <summary>The most that is alive on the heap during a download, beyond the server's own copies of the file.</summary>
    private static long MemoryFor(int mebibytes)
    {
        var content = new byte[mebibytes * Mebibyte];
        using var server = new TestWebServer(_ => new WebReply(content));
        var peak = 0L;
        // The full collection before each reading leaves garbage out of the peak, which then shows
        // what is really referenced.
        Download(server, Manifest(1, content), () => peak = Math.Max(peak, GC.GetTotalMemory(forceFullCollection: true)));
        return peak - content.Length;
    }

    private static Action Queueing(int count)
    {
        var (files, record) = (Manifest(count, []), $"record{count}");
        // An earlier manager saves a record of the same files, once and outside the timing, so
        // that the returned action has progress to merge with. The count in the record's name
        // keeps the two sizes apart. Twice the files may take 2.3 times as long, where quadratic
        // work would come near 4.
        using (var earlier = new DownloadMgr(FileUtils.LocalTempResRootPath, record))
        {
            earlier.StartContinueTransfer(files);
            earlier.SaveTransferProgress("");
        }
        return () =>
        {
            using var downloads = new DownloadMgr(FileUtils.LocalTempResRootPath, record);
            downloads.AsyncDownloadList(
                downloads.StartContinueTransfer(files), "http://server", FileUtils.LocalTempResRootPath, _ => { });
        };
    }
}
