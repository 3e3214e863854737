/*
 * Fills three texts in one call: two labels looked up anew each time, and the count, where 2 taken
 * of 4 reads "2/4".
 */
namespace Beaconshore.Ui.Buildings;

/// <summary>The line that counts a home's taken beds.</summary>
public sealed class PeopleBedCountItem : Component
{
    public Text text = null!;
    public Text curCount = null!;
    public Text maxCount = null!;

    public void SetBedCount(int taken, int beds)
    {
        text.Value = LanguageMgr.GetNewTranstion(Texts.Home.Sleeping);
        curCount.Value = LanguageMgr.GetNewTranstion(Texts.Home.Beds) + ":";
        maxCount.Value = $"{taken}/{beds}";
    }
}
