using System.ComponentModel;
using System.Diagnostics;

namespace Host;

/// <summary>
/// A running ffmpeg or ffprobe, whose output a worker reads ahead into a ring of blocks. One other thread takes them, without
/// ever waiting. While the ring is full the program stands still.
/// </summary>
internal sealed class FfmpegOutput : IDisposable
{
    private readonly Process _process;
    private readonly Thread _worker;
    private readonly CancellationTokenSource _stop = new();
    private readonly SemaphoreSlim _freeBlocks;
    private readonly byte[][] _blocks;
    private readonly int[] _lengths;
    private volatile int _filled;
    private volatile int _taken;
    private volatile bool _finished;

    /// <exception cref="IOException">The program is not installed.</exception>
    public FfmpegOutput(string program, string url, string[] inputOptions, string[] outputOptions, int blockSize, int blockCount)
    {
        _process = Launch(program, ["-v", "error", .. inputOptions, .. InputOf(url), .. outputOptions]);
        _blocks = [.. Enumerable.Range(0, blockCount).Select(_ => new byte[blockSize])];
        (_lengths, _freeBlocks) = (new int[blockCount], new SemaphoreSlim(blockCount));
        _worker = new Thread(ReadAhead) { Name = program, IsBackground = true };
        _worker.Start();
    }

    /// <summary>The oldest block that has not been taken; empty for none. Only the very last one can be short.</summary>
    public ReadOnlySpan<byte> Block =>
        _taken == _filled ? [] : _blocks[_taken % _blocks.Length].AsSpan(0, _lengths[_taken % _blocks.Length]);

    /// <summary>Whether the program has ended and every block has been taken.</summary>
    public bool HasEnded => _finished && _taken == _filled;

    /// <summary>Whether there is a block, or never will be.</summary>
    public bool IsReady => _finished || _taken != _filled;

    /// <summary>The last error that the program has reported.</summary>
    public string? Complaint { get; private set; }

    public void TakeBlock()
    {
        _taken++;
        _freeBlocks.Release();
    }

    public void Dispose()
    {
        _stop.Cancel();
        _process.Kill();
        _worker.Join();
        _process.Dispose();
    }

    /// <summary>The name cannot pass for an option or a protocol, and the file cannot be a playlist that opens others.</summary>
    private static string[] InputOf(string url) =>
    [
        "-format_whitelist", "mov,matroska,ogg,avi",
        .. WebRequest.LocalPathOf(url) is { } path
            ? (string[])["-protocol_whitelist", "file", "-i", $"file:{path}"]
            : ["-protocol_whitelist", "http,https,tcp,tls", "-rw_timeout", "20000000", "-i", url],
    ];

    private static Process Launch(string program, string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
            return Process.Start(start)!;
        }
        catch (Win32Exception error)
        {
            throw new IOException($"Videos need ffmpeg to be installed: '{program}' could not be started.", error);
        }
    }

    private void ReadAhead()
    {
        _process.ErrorDataReceived += (_, line) => Complaint = line.Data ?? Complaint;
        _process.BeginErrorReadLine();
        using var output = _process.StandardOutput.BaseStream;
        try
        {
            while (ReadBlock(output, _filled % _blocks.Length))
                _filled++;
        }
        catch (OperationCanceledException)
        {
            // Disposed while the ring was full.
        }
        _process.WaitForExit();
        _finished = true;
    }

    private bool ReadBlock(Stream output, int slot)
    {
        _freeBlocks.Wait(_stop.Token);
        _lengths[slot] = output.ReadAtLeast(_blocks[slot], _blocks[slot].Length, throwOnEndOfStream: false);
        return _lengths[slot] > 0;
    }
}
