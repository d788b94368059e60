/*
 * Times the install of 2,000 downloaded files against a plain copy of them to the same place. Run
 * sets up a packaged version and installs once untimed, so that the measured rounds write over
 * files that exist. Install and Copy both call Download first, which lays out fresh files in the
 * temporary folder outside the timed part.
 */
using Framework.Download;
using Framework.HotUpdate;

namespace Vumo.Benchmarks;

internal sealed class InstallBenchmark : IBenchmark
{
    private const int Files = 2_000;
    private const int FileSize = 16 * 1024;

    /// <summary>
    /// Raised before each install, so the first is 1.0.1, over the packaged 1.0.0, and later ones
    /// never repeat a version.
    /// </summary>
    private int _version;

    public IEnumerable<Figure> Run()
    {
        using var host = new TestHost();
        CLogger.enableLog = false;
        host.Game.Write("Assets/Packaged/version.txt", """{ "version": "1.0.0" }""");
        VersionMgr.Instance.LoadLocalVersionCode();
        VersionMgr.Instance.LoadLocalCacheVersionData();
        // File 45 becomes folder5/file45.data; the 20 folders get 100 files each.
        var entries = Enumerable.Range(0, Files)
            .Select(i => new DownloadFileTransferInfo { path = $"folder{i % 20}/file{i}.data", size = FileSize, ver = i }).ToArray();
        Install(entries);
        return
        [
            new("Install of 2,000 files over an installed version, against a plain copy of the same files",
                Measure.RatioOf(() => Install(entries), () => Copy(entries)), 1.5),
        ];
    }

    /// <summary>What the install thread does with the downloads, all on the disk: answers its seconds.</summary>
    private double Install(DownloadFileTransferInfo[] entries)
    {
        Download(entries);
        var install = new UnzipThread(entries, $"1.0.{++_version}");
        var status = UnzipStatus.Init;
        // The thread's work is called directly, so the time holds no start or wait of a thread.
        // The status is kept outside, because a failed install must throw rather than count as a
        // quick one.
        var seconds = Measure.Seconds(() => status = install.UnzipThreadRun(CancellationToken.None));
        return status == UnzipStatus.Success ? seconds : throw new InvalidOperationException($"The install ended with {status}.");
    }

    private static double Copy(DownloadFileTransferInfo[] entries)
    {
        Download(entries);
        return Measure.Seconds(() =>
        {
            foreach (var entry in entries)
            {
                var target = FileUtils.LocalResRootPath + entry.path;
                FileUtils.Instance.CheckDirExistsForFile(target);
                File.Copy(FileUtils.LocalTempResRootPath + entry.path, target, overwrite: true);
            }
        });
    }

    private static void Download(DownloadFileTransferInfo[] entries)
    {
        // One call gives all files the same random bytes, and the next call draws new ones.
        var content = new byte[FileSize];
        Random.Shared.NextBytes(content);
        foreach (var entry in entries)
            FileUtils.Instance.WriteFile(content, FileUtils.LocalTempResRootPath + entry.path, isAppend: false);
    }
}
