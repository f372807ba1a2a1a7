using System.Numerics;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Store;
using static Quorrin.Tallybrook.Content.Store.BuildingParts;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>
/// A 4 × 10 m strip east of the sales floor, tiled like it. Until its expansion is bought a partition closes it off;
/// buying it takes the partition down and lights the annex.
/// </summary>
internal static class Annex
{
    public static readonly Vector3 LampPosition = new(9f, 3.05f, 5f);

    public static Expansion Build(Transform parent)
    {
        var room = Group("Annex", parent).Transform;
        var (minX, maxX, minZ, maxZ) = StorePlan.Annex;
        var middleZ = (minZ + maxZ) / 2;
        FloorAndCeiling("Annex", room, StorePlan.Annex, StorePalette.AnnexFloor);
        WallAlongZ("Annex east wall", room, minZ, maxZ + 0.1f, maxX, StorePalette.Wall);
        WallAlongX("Annex back wall", room, minX, maxX, maxZ, StorePalette.Wall);
        // The sales floor's band and skirting run on round the annex, so once open it reads as the same shop.
        var middleX = (minX + maxX) / 2;
        SalesFloor.Band(room, new Vector3(maxX - 0.11f, 0, middleZ), new Vector3(0.02f, 0, maxZ - minZ));
        SalesFloor.Band(room, new Vector3(middleX, 0, maxZ - 0.11f), new Vector3(maxX - minX, 0, 0.02f));
        SalesFloor.Band(room, new Vector3(middleX, 0, minZ + 0.11f), new Vector3(maxX - minX, 0, 0.02f));

        var expansion = new SceneObject("Expansion: East Annex", parent).AddComponent(new Expansion
        {
            Name = "East Annex",
            UnlockPrice = 2500,
            RequiredLevel = 3,
            AdditionalCustomers = 3,
        });
        var partition = Group("Annex partition", expansion.Transform).Transform;
        WallAlongZ("Partition", partition, minZ + 0.1f, maxZ - 0.1f, minX, StorePalette.Wall);
        SalesFloor.Band(partition, new Vector3(minX - 0.11f, 0, middleZ), new Vector3(0.02f, 0, maxZ - minZ - 0.2f));

        var lamp = Group("Annex lamp", expansion.Transform).Transform;
        Lighting.Lamp(lamp, LampPosition);
        lamp.SceneObject.SetActive(false);
        return expansion;
    }
}
