using System.Reflection;
using System.Runtime.CompilerServices;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Services;

namespace Quorrin.Tallybrook.Game.Harness;

/// <summary>
/// Everything static that the game and the engine keep between loops, put back as a fresh run of the game has it.
/// Three kinds are reset without naming them: static events (their subscribers belong to a loop that is gone),
/// scene singletons (a manager left from the last loop would answer for this one) and the launch settings. The
/// rest is a setting reset here by name, a counter set back to zero, or a cache that is the same for every run.
/// </summary>
public static class HarnessGlobals
{
    public static readonly string AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets");

    private static readonly Assembly[] Assemblies = [typeof(DataManager).Assembly, typeof(GameLoop).Assembly];

    /// <summary>Statics reset by name in <see cref="Reset"/>.</summary>
    private static readonly HashSet<string> Settings =
    [
        "AssetFolders.root", "DataFolder.overridePath", "Preferences.shared", "WallClock.source", "GameConfig.instance",
        "Advertising.Service", "PlayerMessages.line", "PlayerMessages.held",
    ];

    /// <summary>Counters that number things as they are made (colliders, particle seeds, camera activations), back to zero as at start-up.</summary>
    private static readonly HashSet<string> Counters = ["PhysicsWorld.colliderIds", "ParticleEffect.seeds", "VirtualCamera.activations"];

    /// <summary>
    /// Statics that outlive a loop on purpose: built the same way whatever the run (models, looks, sounds, money
    /// art), the log and its counters (tests compare counts before and after), and the running loop itself, which
    /// each new loop replaces.
    /// </summary>
    private static readonly HashSet<string> Caches =
    [
        "GameModels.registered", "CustomerTemplate.all", "CustomerLooks.all", "ContactShadow.patch", "ContactShadow.round", "ContactShadow.square", "CustomerAnimations.shared", "StaffAnimations.shared", "MoneyArt.pictures",
        "SoundLibrary.shared", "SoundLibrary.preparing", "SoundLibrary.preparation",
        "FontFamily.fallback", "DevLog.file", "DevLog.ConsoleLevel", "DevLog.WarningCount", "DevLog.ErrorCount", "GameLoop.current",
    ];

    /// <summary>Puts every global back: no subscribers, no managers, no launch flags, the authored assets and configuration.</summary>
    public static void Reset()
    {
        foreach (var field in MutableStatics())
        {
            if (IsEvent(field) || IsSceneSingleton(field)) field.SetValue(null, null);
            else if (Counters.Contains(NameOf(field))) field.SetValue(null, Activator.CreateInstance(field.FieldType));
        }
        foreach (var setting in LaunchSettingsProperties())
            setting.SetValue(null, setting.PropertyType.IsValueType ? Activator.CreateInstance(setting.PropertyType) : null);
        AssetFolders.Root = AssetsRoot;
        DataFolder.Override(null);
        Preferences.ResetShared();
        WallClock.Use(null);
        GameConfig.Use(null);
        Advertising.Service = new DesktopAdvertising();
        PlayerMessages.Forget();
    }

    /// <summary>Statics that <see cref="Reset"/> neither resets nor knows as a cache, by "Type.member".</summary>
    public static IEnumerable<string> Unknown() =>
        MutableStatics()
            .Where(f => !IsEvent(f) && !IsSceneSingleton(f) && f.DeclaringType != typeof(LaunchSettings))
            .Select(NameOf)
            .Where(name => !Settings.Contains(name) && !Counters.Contains(name) && !Caches.Contains(name))
            .Order(StringComparer.Ordinal);

    private static IEnumerable<FieldInfo> MutableStatics() =>
        from assembly in Assemblies
        from type in assembly.GetTypes()
        where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.Contains('<') && !type.ContainsGenericParameters
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where !field.IsLiteral && !field.IsInitOnly
        select field;

    private static IEnumerable<PropertyInfo> LaunchSettingsProperties() =>
        typeof(LaunchSettings).GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.CanWrite);

    private static bool IsEvent(FieldInfo field) =>
        field.DeclaringType!.GetEvent(field.Name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic) is not null;

    private static bool IsSceneSingleton(FieldInfo field) => typeof(Component).IsAssignableFrom(field.FieldType);

    private static string NameOf(FieldInfo field)
    {
        var name = field.Name;
        // An auto-property's field is "<Name>k__BackingField".
        if (name.StartsWith('<')) name = name[1..name.IndexOf('>')];
        return $"{field.DeclaringType!.Name}.{name}";
    }
}
