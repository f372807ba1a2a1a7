using System.Collections.Concurrent;

namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>The type names a save file uses; the reader accepts these and no others.</summary>
internal static class SaveTypeNames
{
    public const string Namespace = "Quorrin.Tallybrook";
    public const string GameLibraryName = "Tallybrook";
    public const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    // Names are made once each and then looked up: a save names every member of every record. (Before the names
    // below, which are made with them.)
    private static readonly ConcurrentDictionary<string, string> ours = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, string> lists = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, string> properties = new(StringComparer.Ordinal);

    public static readonly string GameDataName = Ours(nameof(Tallybrook.GameData));
    public static readonly string LocationName = Ours(nameof(Tallybrook.Location));
    public static readonly string OrientationName = Ours(nameof(Tallybrook.Orientation));
    public static readonly string SummaryDataName = Ours(nameof(Tallybrook.SummaryData));
    public static readonly string MissionDataName = Ours(nameof(Tallybrook.MissionData));
    public static readonly string EmployeeTypeName = Ours(nameof(Tallybrook.EmployeeType));
    public static readonly string BillTypeName = Ours(nameof(Tallybrook.BillType));
    public static readonly string BillStatusName = Ours(nameof(Tallybrook.BillStatus));

    public static readonly string Int32SetName = "System.Collections.Generic.HashSet`1[[System.Int32, " + CoreLibrary + "]]";
    public static readonly string Int32ComparerName = "System.Collections.Generic.GenericEqualityComparer`1[[System.Int32, " + CoreLibrary + "]]";
    public static readonly string Int32ListName = "System.Collections.Generic.List`1[[System.Int32, " + CoreLibrary + "]]";

    public static string Ours(string name) => ours.GetOrAdd(name, static n => Namespace + "." + n);

    /// <summary>The generic list of one of our record types, as the core library names it.</summary>
    public static string ListOf(string ourTypeName) => lists.GetOrAdd(ourTypeName, static n => $"System.Collections.Generic.List`1[[{n}, {WireLibrary.Game.FullName}]]");

    /// <summary>The name under which an automatically implemented property is stored.</summary>
    public static string Property(string name) => properties.GetOrAdd(name, static n => $"<{n}>k__BackingField");
}
