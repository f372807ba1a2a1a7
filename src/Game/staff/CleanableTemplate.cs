using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Staff;

/// <summary>A kind of mess: the model a spawner or a load makes, and the ID its save record names.</summary>
public abstract class CleanableTemplate(string name, int cleanableId) : Template(name)
{
    /// <summary>The folder the mess kinds are registered in.</summary>
    public const string Folder = "Cleanables";

    public int CleanableID { get; } = cleanableId;
}
