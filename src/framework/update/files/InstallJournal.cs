namespace Framework.HotUpdate;

/// <summary>
/// Puts a set of checked files in place, and writes the records that name them, as one step. The journal is written before
/// the first file moves and deleted after the download folder has gone, and every start finishes a journal that it finds
/// before it reads a record, so wherever the process dies, the next start has the previous version or the new one.
/// </summary>
/// <remarks>
/// Files move by rename, within the local root; one that is replaced goes to a backup beside the downloads first, so that a
/// move can be undone. All paths are relative to the local root.
/// </remarks>
internal sealed class InstallJournal
{
    /// <summary>The folder that the files came from, if any. It goes with its backups once the records are written.</summary>
    public string folder = "";

    public Move[] moves = [];

    /// <summary>Written in this order, after the moves.</summary>
    public Record[] records = [];

    /// <summary>No record is read while this process is writing a journal.</summary>
    private static readonly Lock Gate = new();

    private static string Root => FileUtils.LocalResRootPath;

    private static string JournalPath => Root + HotUpdateDefs.kInstallJournalFile;

    /// <summary>Puts the files in place and writes the records; then runs <paramref name="commit"/>, under the same lock.</summary>
    /// <exception cref="IOException">The install failed; the files and the records are as they were before it.</exception>
    public void Run(Action commit)
    {
        lock (Gate)
        {
            UpdateJson.Save(JournalPath, this);
            KillPoint.Reached("journal written");
            try
            {
                Apply();
                WriteRecords();
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Undo();
                throw;
            }
            commit();
            Finish();
        }
    }

    /// <summary>
    /// Finishes an install that a process left before it ended, or, when its files are no longer there, undoes it; when not
    /// even that works, the downloaded content goes. Answers whether the records changed.
    /// </summary>
    public static bool Settle()
    {
        lock (Gate)
        {
            var changed = SettleLocked();
            if (!RunState.Of<Leftovers>().Removed)
                RemoveLeftovers();
            return changed;
        }
    }

    /// <summary>
    /// Removes what no later run can take up: extracted archives and replaced files of an install that is over, and drafts
    /// of records that a kill has cut short. Partial downloads stay, to be resumed.
    /// </summary>
    private static void RemoveLeftovers()
    {
        RunState.Of<Leftovers>().Removed = true;
        try
        {
            foreach (var folder in (string[])[Root, FileUtils.LocalTempResRootPath, FileUtils.LocalTempResRootPath2])
            {
                FileUtils.Instance.DeleteDirectory(folder + HotUpdateDefs.kStagingFolder);
                FileUtils.Instance.DeleteDirectory(folder + HotUpdateDefs.kBackupFolder);
                if (Directory.Exists(folder))
                    foreach (var draft in Directory.EnumerateFiles(folder, "*" + HotUpdateDefs.DraftExtension))
                        File.Delete(draft);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            CLogger.LogError($"InstallJournal::Settle() - What an earlier run has left stays: {error.Message}");
        }
    }

    private static bool SettleLocked()
    {
        if (!File.Exists(JournalPath))
            return false;
        InstallJournal journal;
        try
        {
            journal = UpdateJson.Parse<InstallJournal>(File.ReadAllText(JournalPath));
        }
        catch (Exception error) when (UpdateJson.IsBadData(error))
        {
            CLogger.LogError($"InstallJournal::Settle() - The journal is damaged, so the downloads go: {error.Message}");
            FileUtils.Instance.DeleteDirectory(Root);
            return true;
        }
        try
        {
            journal.Apply();
            journal.WriteRecords();
            journal.Finish();
            CLogger.Log("InstallJournal::Settle() - Finished an install that was cut short.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            CLogger.LogError($"InstallJournal::Settle() - An install that was cut short cannot be finished: {error.Message}");
            if (!journal.Undo())
                FileUtils.Instance.DeleteDirectory(Root);
        }
        return true;
    }

    /// <summary>Moves what is still in the download folder. A source that is gone has been moved already.</summary>
    private void Apply()
    {
        foreach (var move in moves)
        {
            var (from, to, backup) = (Root + move.from, Root + move.to, Root + move.backup);
            if (!File.Exists(from))
            {
                if (!File.Exists(to))
                    throw new FileNotFoundException($"Neither the download nor the installed file of '{move.to}' is there.");
                continue;
            }
            if (File.Exists(to) && !File.Exists(backup))
            {
                MoveFile(to, backup);
                KillPoint.Reached("backed up");
            }
            MoveFile(from, to);
            KillPoint.Reached("moved");
        }
    }

    private void WriteRecords()
    {
        foreach (var record in records)
        {
            Replace(record.path, record.text);
            KillPoint.Reached("record written");
        }
    }

    /// <summary>
    /// Puts back the records and the files that were replaced, and the new files where they came from, so that the install
    /// can be run again. Until the journal is gone, the next start rolls it forward instead.
    /// </summary>
    private bool Undo()
    {
        try
        {
            foreach (var record in records.Reverse())
                Replace(record.path, record.previous);
            foreach (var move in moves.Reverse())
            {
                var (from, to, backup) = (Root + move.from, Root + move.to, Root + move.backup);
                if (!File.Exists(from) && File.Exists(to))
                    MoveFile(to, from);
                if (File.Exists(backup))
                    MoveFile(backup, to);
            }
            FileUtils.Instance.DeleteFile(JournalPath);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            CLogger.LogError($"InstallJournal::Undo() - The install stays on record, for the next start: {error.Message}");
            return false;
        }
    }

    /// <summary>The downloads go before the journal: a start that finds a journal removes them again.</summary>
    private void Finish()
    {
        try
        {
            if (folder != "")
                FileUtils.Instance.DeleteDirectory(Root + folder);
            KillPoint.Reached("downloads removed");
            FileUtils.Instance.DeleteFile(JournalPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            CLogger.LogError($"InstallJournal::Finish() - The content is installed, but its downloads stay: {error.Message}");
        }
    }

    private static void Replace(string path, string? text)
    {
        if (text is null)
            FileUtils.Instance.DeleteFile(Root + path);
        else
            FileUtils.Instance.WriteFile(text, Root + path, isAppend: false);
    }

    private static void MoveFile(string from, string to)
    {
        FileUtils.Instance.CheckDirExistsForFile(to);
        File.Move(from, to, overwrite: true);
    }

    private sealed class Leftovers
    {
        public bool Removed;
    }

    /// <param name="backup">Where the file that stands at <paramref name="to"/> is kept until the install is over.</param>
    public sealed record Move(string from, string to, string backup);

    /// <param name="previous">What the record held before; none when there was none.</param>
    public sealed record Record(string path, string? text, string? previous);
}
