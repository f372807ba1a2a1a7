using System.Collections;
using Quorrin.Tallybrook.Computer;

namespace Quorrin.Tallybrook.Player.Autoplay;

// Buying licences and expansions on their pages. A licence widens what the empty shelves are ordered with; an
// expansion comes later, once every licence the level allows is owned, since more floor pays only when filled.
public sealed partial class Autoplayer
{
    private const int LicencesPage = 3;
    private const int ExpansionsPage = 4;

    private static IEnumerable<LicenseListing> LicenceRows(PCMonitor monitor) =>
        monitor.LicenseListingParent.Children.OfType<LicenseListing>();

    private static IEnumerable<ExpansionListing> ExpansionRows(PCMonitor monitor) =>
        monitor.ExpansionListingParent.Children.OfType<ExpansionListing>();

    /// <summary>Licences the page offers now (their button shown and enabled), in the page's order.</summary>
    private static IEnumerable<LicenseListing> LicencesOnOffer(PCMonitor monitor) =>
        LicenceRows(monitor).Where(r => r is { License: not null, PurchaseButton: { Active: true, Interactable: true } });

    /// <summary>The first licence on offer that the spare money covers.</summary>
    private LicenseListing? LicenceToBuy(PCMonitor monitor)
    {
        var spare = Spare(monitor);
        return LicencesOnOffer(monitor).FirstOrDefault(r => r.License!.Price <= spare);
    }

    /// <summary>The next expansion, when it is on offer, no licence is, and the spare money covers it.</summary>
    private ExpansionListing? ExpansionToBuy(PCMonitor monitor)
    {
        if (LicencesOnOffer(monitor).Any()) return null;
        var next = ExpansionRows(monitor).FirstOrDefault(r => r is { Expansion: not null, PurchaseButton: { Active: true, Interactable: true } });
        return next is not null && next.Expansion!.UnlockPrice <= Spare(monitor) ? next : null;
    }

    private IEnumerator BuyLicences(PCMonitor monitor)
    {
        // One at a time, reading the page again after each: a licence bought may open the next.
        for (var bought = 0; bought < 12 && LicenceToBuy(monitor) is { } row; bought++)
        {
            Doing = $"buying the licence {row.License!.Name}";
            yield return PressOnPage(monitor, LicencesPage, row, row.PurchaseButton);
            if (row.PurchaseButton.Active) yield break;
            LicencesBought++;
        }
    }

    private IEnumerator BuyExpansion(PCMonitor monitor, ExpansionListing row)
    {
        Doing = $"buying the expansion {row.Expansion!.Name}";
        yield return PressOnPage(monitor, ExpansionsPage, row, row.PurchaseButton);
        if (!row.PurchaseButton.Active) ExpansionsBought++;
    }

    /// <summary>Licences this player bought.</summary>
    public int LicencesBought { get; private set; }

    /// <summary>Expansions this player bought.</summary>
    public int ExpansionsBought { get; private set; }
}
