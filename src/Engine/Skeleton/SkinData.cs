namespace Engine;

/// <summary>A named set of attachments, keyed by slot and attachment name.</summary>
public sealed class SkinData
{
    readonly Dictionary<(int Slot, string Name), Attachment> m_attachments = new();

    public SkinData(string name) => Name = name;

    public string Name { get; }
    public int Count => m_attachments.Count;

    internal void Add(int slot, string name, Attachment attachment) => m_attachments[(slot, name)] = attachment;

    public Attachment? Get(int slot, string name) => m_attachments.GetValueOrDefault((slot, name));

    /// <summary>Every attachment with its slot index.</summary>
    public IEnumerable<(int Slot, Attachment Attachment)> Entries => m_attachments.Select(static e => (e.Key.Slot, e.Value));

    public override string ToString() => Name;
}
