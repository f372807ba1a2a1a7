namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>
/// Lays out an object graph as the platform's standard binary formatter does, so that formatter reads our files
/// and our files look like its own: the root first, then referenced objects breadth-first as records of their
/// own; strings, references and arrays numbered from one counter shared with the library records; value types
/// inline under negative ids drawn from the same counter; the second object of a class reusing the first one's
/// member list. The counter also advances when an object already numbered is met again (except straight after
/// itself), exactly as the formatter's does, so ids match its output number for number.
/// The schema writes each object through this writer: <see cref="Object"/> with the type's layout, then its values
/// in member order.
/// </summary>
internal sealed class SaveGraphWriter
{
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<WireLibrary, int> libraries = new();
    private readonly Dictionary<string, (int Id, WireLayout Layout)> layouts = new(StringComparer.Ordinal);
    private readonly Queue<object> pending = new();
    private readonly SaveSchema schema;
    private readonly NrbfRecordWriter records;
    private int nextId = 1;
    private object? lastObject;
    private int lastId;
    private int currentId;
    private int nullRun;

    private SaveGraphWriter(Stream stream, SaveSchema schema)
    {
        this.schema = schema;
        records = new NrbfRecordWriter(stream, libraries);
    }

    /// <summary>Writes the graph under <paramref name="root"/>, each object as <paramref name="schema"/> lays it out.</summary>
    public static void Write(Stream stream, object root, SaveSchema schema)
    {
        var writer = new SaveGraphWriter(stream, schema);
        using (writer.records) writer.WriteGraph(root);
    }

    private void WriteGraph(object root)
    {
        records.Header(IdOf(root, out _));
        pending.Enqueue(root);
        while (pending.TryDequeue(out var next))
        {
            currentId = ids[next];
            schema.Write(next, this);
        }
        records.MessageEnd();
    }

    /// <summary>The object being written is a record of this class; its values follow.</summary>
    public void Object(WireLayout layout)
    {
        AddLibrary(layout.Library);
        Header(currentId, layout);
    }

    /// <summary>A value-type member (a struct, an enum value), written where it is used; its values follow.</summary>
    public void Inline(WireLayout layout) => Header(-nextId++, layout);

    public void Int32(int value) => records.Int32(value);
    public void Int64(long value) => records.Int64(value);
    public void Boolean(bool value) => records.Boolean(value);
    public void Single(float value) => records.Single(value);
    public void Decimal(decimal value) => records.Decimal(value);

    public void Text(string? value)
    {
        if (value is null)
        {
            records.Nulls(1);
            return;
        }
        var sid = IdOf(value, out var isNew);
        if (isNew) records.String(sid, value);
        else records.Reference(sid);
    }

    /// <summary>A member that refers to an object written as a record of its own (queued if new), or a null.</summary>
    public void Reference(object? value)
    {
        if (value is null) records.Nulls(1);
        else records.Reference(Schedule(value));
    }

    /// <summary>The object being written is an array of references to <paramref name="elementTypeName"/>; its elements follow.</summary>
    public void ClassArray(string elementTypeName, int length)
    {
        AddLibrary(WireLibrary.Game);
        records.ClassArray(currentId, length, elementTypeName, libraries[WireLibrary.Game]);
        nullRun = 0;
    }

    /// <summary>One element of the array being written; nulls are gathered into runs.</summary>
    public void Element(object? item)
    {
        if (item is null)
        {
            nullRun++;
            return;
        }
        FlushNulls();
        records.Reference(Schedule(item));
    }

    /// <summary>Ends the array being written with <paramref name="count"/> nulls.</summary>
    public void Nulls(int count)
    {
        nullRun += count;
        FlushNulls();
    }

    /// <summary>The object being written is the item array of a list of integers, as long as the list's capacity.</summary>
    public void Int32Array(List<int> list) => records.Int32Array(currentId, list);

    /// <summary>The object being written is the element array of a set of integers.</summary>
    public void Int32Array(HashSet<int> set) => records.Int32Array(currentId, set);

    private void FlushNulls()
    {
        if (nullRun > 0) records.Nulls(nullRun);
        nullRun = 0;
    }

    private void Header(int id, WireLayout layout)
    {
        foreach (var library in layout.MemberLibraries) AddLibrary(library);
        if (layouts.TryGetValue(layout.TypeName, out var known) && (ReferenceEquals(known.Layout, layout) || known.Layout.SameMembers(layout)))
        {
            records.ClassWithId(id, known.Id);
            return;
        }
        records.ClassWithMembersAndTypes(id, layout.TypeName, layout.Members, layout.Library is null ? null : libraries[layout.Library]);
        layouts.TryAdd(layout.TypeName, (id, layout));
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
