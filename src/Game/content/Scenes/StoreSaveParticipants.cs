using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Content.Scenes;

/// <summary>
/// Who saves what in the store. Added while the scene is built, before the data manager wakes and loads; the data
/// manager calls them in the order of the saved kinds, whatever the order here.
/// </summary>
public static class StoreSaveParticipants
{
    public static void AddTo(DataManager data, Scene scene, StoreManager store)
    {
        data.AddSaveParticipant(new FurnitureSaving(scene, data));
        data.AddSaveParticipant(new BoxSaving(scene, data));
        data.AddSaveParticipant(new FurnitureBoxSaving(scene, data));
        data.AddSaveParticipant(new RefundSaving(data, store));
        data.AddSaveParticipant(new RackSaving(scene));
    }
}
