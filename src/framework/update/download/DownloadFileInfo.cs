namespace Framework.Download;

/// <summary>One file of a manifest.</summary>
public sealed class DownloadFileInfo
{
    /// <summary>The path under the content root.</summary>
    public string path = "";

    /// <summary>In lower case.</summary>
    public string md5 = "";

    public int size;

    /// <summary>Files are installed in ascending order of this.</summary>
    public int ver;

    /// <summary>Checks a list that came from outside, before anything is written or deleted for it.</summary>
    /// <exception cref="InvalidDataException">
    /// An entry is incomplete, stands twice, would lead out of the content root, or would name a record beside the content.
    /// </exception>
    internal static void Validate(IEnumerable<DownloadFileInfo?>? files)
    {
        var paths = new HashSet<string>();
        foreach (var file in files ?? [])
        {
            if (!SafePath.IsContained(file?.path))
                throw new InvalidDataException($"The path '{file?.path}' leads out of the content folder.");
            if (HotUpdate.HotUpdateDefs.IsRecordPath(file.path))
                throw new InvalidDataException($"The path '{file.path}' names a record of the downloaded content.");
            if (string.IsNullOrEmpty(file.md5) || file.size < 0 || !paths.Add(file.path))
                throw new InvalidDataException($"The entry of '{file.path}' is incomplete or stands twice.");
        }
    }
}
