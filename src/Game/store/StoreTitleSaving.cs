using Quorrin.Tallybrook.Core.Saving;

namespace Quorrin.Tallybrook.Store;

/// <summary>The store's name and its colour, from the name board into the save and back.</summary>
public sealed class StoreTitleSaving(StoreTitle title) : ISaveParticipant
{
    public SavedKind Kind => SavedKind.StoreTitle;

    public void Restore(GameData data) => title.Show(data.StoreName, data.NameColor);

    public void Capture(GameData data)
    {
        data.StoreName = title.Label.Text;
        data.NameColor = title.NameColor;
    }
}
