namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>
/// Lays out an object graph as the platform's standard binary formatter does, so that formatter reads our files
/// and our files look like its own: the root first, then referenced objects breadth-first as records of their
/// own; strings, references and arrays numbered from one counter shared with the library records; value types
/// inline under negative ids drawn from the same counter; the second object of a class reusing the first one's
/// member list. The counter also advances when an object already numbered is met again (except straight after
/// itself), exactly as the formatter's does, so ids match its output number for number.
/// </summary>
internal sealed class SaveGraphWriter
{
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<WireLibrary, int> libraries = new();
    private readonly Dictionary<string, (int Id, IReadOnlyList<WireMember> Members)> layouts = new(StringComparer.Ordinal);
    private readonly Queue<object> pending = new();
    private readonly Func<object, object> describe;
    private readonly NrbfRecordWriter records;
    private int nextId = 1;
    private object? lastObject;
    private int lastId;

    private SaveGraphWriter(Stream stream, Func<object, object> describe)
    {
        this.describe = describe;
        records = new NrbfRecordWriter(stream, libraries);
    }

    /// <summary>
    /// Writes the graph under <paramref name="root"/>. <paramref name="describe"/> turns each object into a
    /// <see cref="WireObject"/>, <see cref="WireClassArray"/> or <see cref="WireInt32Array"/>; it is called once per object.
    /// </summary>
    public static void Write(Stream stream, object root, Func<object, object> describe)
    {
        var writer = new SaveGraphWriter(stream, describe);
        using (writer.records) writer.WriteGraph(root);
    }

    private void WriteGraph(object root)
    {
        records.Header(IdOf(root, out _));
        pending.Enqueue(root);
        while (pending.TryDequeue(out var next))
        {
            var id = ids[next];
            switch (describe(next))
            {
                case WireObject o:
                    AddLibrary(o.Library);
                    WriteObject(id, o);
                    break;
                case WireClassArray a:
                    WriteClassArray(id, a);
                    break;
                case WireInt32Array a:
                    records.Int32Array(id, a.Items);
                    break;
                case var other:
                    throw new InvalidOperationException($"Cannot lay out a {other.GetType().Name} in a save file.");
            }
        }
        records.MessageEnd();
    }

    private void WriteObject(int id, WireObject o)
    {
        foreach (var m in o.Members)
            if (m.Type.IsObject) AddLibrary(m.Type.Library);

        if (layouts.TryGetValue(o.TypeName, out var known) && SameLayout(known.Members, o.Members))
        {
            records.ClassWithId(id, known.Id);
        }
        else
        {
            records.ClassWithMembersAndTypes(id, o.TypeName, o.Members, o.Library is null ? null : libraries[o.Library]);
            layouts.TryAdd(o.TypeName, (id, o.Members));
        }

        foreach (var m in o.Members) WriteValue(m);
    }

    private static bool SameLayout(IReadOnlyList<WireMember> a, IReadOnlyList<WireMember> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (a[i].Name != b[i].Name || a[i].Type != b[i].Type) return false;
        return true;
    }

    private void WriteValue(WireMember m)
    {
        if (m.Type.Binary == BinaryType.Primitive)
        {
            records.Primitive(m);
            return;
        }
        if (m.Value is null)
        {
            records.Nulls(1);
            return;
        }
        if (m.Value is string s)
        {
            var sid = IdOf(s, out var isNew);
            if (isNew) records.String(sid, s);
            else records.Reference(sid);
            return;
        }
        if (m.Value.GetType().IsValueType)
        {
            // Value types are never shared: each is written inline where it is used.
            WriteObject(-nextId++, (WireObject)describe(m.Value));
            return;
        }
        records.Reference(Schedule(m.Value));
    }

    private void WriteClassArray(int id, WireClassArray array)
    {
        AddLibrary(array.Library);
        records.ClassArray(id, array.Items.Length, array.ElementTypeName, array.Library is null ? null : libraries[array.Library]);
        var nulls = 0;
        foreach (var item in array.Items)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }
            if (nulls > 0) records.Nulls(nulls);
            nulls = 0;
            records.Reference(Schedule(item));
        }
        if (nulls > 0) records.Nulls(nulls);
    }

    private int Schedule(object value)
    {
        var id = IdOf(value, out var isNew);
        if (isNew) pending.Enqueue(value);
        return id;
    }

    private void AddLibrary(WireLibrary? library)
    {
        if (library is null || libraries.ContainsKey(library)) return;
        // The formatter numbers each library as a fresh object of its own.
        var id = IdOf(new object(), out _);
        libraries[library] = id;
        records.Library(id, library.FullName);
    }

    private int IdOf(object value, out bool isNew)
    {
        if (ReferenceEquals(value, lastObject))
        {
            isNew = false;
            return lastId;
        }
        isNew = !ids.TryGetValue(value, out var id);
        if (isNew)
        {
            id = nextId;
            ids.Add(value, id);
        }
        nextId++;
        lastObject = value;
        lastId = id;
        return id;
    }
}
