using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// Marks an object whose still renderers below it (a shelving unit and the products on it) are merged as one group
/// instead of by 4-metre cell: the group is drawn at the detail its distance calls for, and a change to one of its
/// members rebuilds that group only. Renderers with no group above them are merged by cell.
/// </summary>
public sealed class MergeGroup : Component
{
}
