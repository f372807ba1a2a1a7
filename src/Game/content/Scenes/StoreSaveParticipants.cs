using Quorrin.Tallybrook.Computer;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Staff;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Content.Scenes;

/// <summary>
/// Who saves what in the store. Added while the scene is built, before the data manager wakes and loads; the data
/// manager calls them in the order of the saved kinds, whatever the order here.
/// </summary>
public static class StoreSaveParticipants
{
    /// <param name="computer">The store computer, whose orders on their way a save refunds; a store without one has none.</param>
    public static void AddTo(DataManager data, Scene scene, StoreManager store, PC? computer = null)
    {
        data.AddSaveParticipant(new FurnitureSaving(scene, data));
        data.AddSaveParticipant(new BoxSaving(scene, data));
        data.AddSaveParticipant(new FurnitureBoxSaving(scene, data));
        var refunds = new RefundSaving(data, store);
        if (computer is not null) refunds.PendingOrdersValue = () => computer.PendingOrdersValue;
        data.AddSaveParticipant(refunds);
        data.AddSaveParticipant(new RackSaving(scene));
        data.AddSaveParticipant(new CleanableSaving(scene));
        data.AddSaveParticipant(new EmployeeSaving());
    }
}
