namespace Host;

/// <summary>An attachment as a skin holds it: for one slot, under a name.</summary>
[ScriptVisible]
public readonly record struct SkinEntry(int SlotIndex, string Name, Attachment Attachment);

/// <summary>Attachments by slot and name, in the order they were added.</summary>
[ScriptVisible]
public sealed class Skin(string name)
{
    private readonly OrderedDictionary<(int Slot, string Name), Attachment> _entries = [];

    public string Name => name;

    /// <summary>A copy, so the skin may be changed while going through it.</summary>
    public SkinEntry[] Entries => [.. _entries.Select(entry => new SkinEntry(entry.Key.Slot, entry.Key.Name, entry.Value))];

    public Attachment? Find(int slotIndex, string attachmentName) => _entries.GetValueOrDefault((slotIndex, attachmentName));

    /// <summary>Adds an entry, or replaces the one of that slot and name where it stands.</summary>
    public void Set(int slotIndex, string attachmentName, Attachment attachment) =>
        _entries[(slotIndex, attachmentName)] = attachment;

    /// <summary>Sets all of another skin's entries, to its very attachments or to copies of them.</summary>
    public void SetAll(Skin source, bool copyAttachments)
    {
        foreach (var (slotIndex, attachmentName, attachment) in source.Entries)
            Set(slotIndex, attachmentName, copyAttachments ? attachment.Copy() : attachment);
    }

    public void Remove(int slotIndex, string attachmentName) => _entries.Remove((slotIndex, attachmentName));

    public void Clear() => _entries.Clear();
}
