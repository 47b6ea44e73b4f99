using System.Collections.Concurrent;
using System.Reflection;

namespace Gatebreak.Game.Player.Save;

/// <summary>
/// The members a save document holds for one record type, in the order they are written: the public
/// read-and-write properties in declaration order, then the public fields in declaration order. Read-only
/// properties (derived values such as a character's grade) are left out.
/// </summary>
internal sealed class DocumentMembers
{
    private static readonly ConcurrentDictionary<Type, DocumentMembers> Cache = new();

    private readonly Dictionary<string, DocumentMember> _byName;
    private readonly Dictionary<string, DocumentMember> _byNameIgnoringCase;

    private DocumentMembers(Type type)
    {
        var members = new List<DocumentMember>();
        foreach (PropertyInfo p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(p => p.MetadataToken))
            if (p.GetIndexParameters().Length == 0 && p.GetMethod is { IsPublic: true } && p.SetMethod is { IsPublic: true })
                members.Add(new DocumentMember(p.Name, p.PropertyType, p.GetValue, p.SetValue));
        foreach (FieldInfo f in type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken))
            if (!f.IsInitOnly) members.Add(new DocumentMember(f.Name, f.FieldType, f.GetValue, f.SetValue));
        Ordered = members;
        _byName = members.ToDictionary(m => m.Name, StringComparer.Ordinal);
        _byNameIgnoringCase = new Dictionary<string, DocumentMember>(StringComparer.OrdinalIgnoreCase);
        // A later member never hides an earlier one that differs only in letter case.
        foreach (DocumentMember m in members) _byNameIgnoringCase.TryAdd(m.Name, m);
    }

    public IReadOnlyList<DocumentMember> Ordered { get; }

    public static DocumentMembers Of(Type type) => Cache.GetOrAdd(type, t => new DocumentMembers(t));

    /// <summary>The member a document name stands for: the exact name first, else one differing only in case.</summary>
    public DocumentMember? Find(string name) =>
        _byName.TryGetValue(name, out DocumentMember? exact) ? exact
        : _byNameIgnoringCase.TryGetValue(name, out DocumentMember? loose) ? loose : null;
}

internal sealed record DocumentMember(string Name, Type Type, Func<object?, object?> Get, Action<object?, object?> Set);
