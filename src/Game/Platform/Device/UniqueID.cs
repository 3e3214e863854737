/*
 * Builds an identifier from a network adapter's address and a hash of the machine's name, and can
 * ask Android for its own id.
 */
using System.Net.NetworkInformation;

namespace Beaconshore.Platform;

/// <summary>An identifier of the device. The game itself never asks for it.</summary>
public static class UniqueID
{
    public static string GetUniqueID() => GetAndroidUniqueID();

    public static string GetAndroidUniqueID() =>
        $":{GetMacAddress()}:{EncryptHelp.GetMD5HashFromString(Environment.MachineName)}";

    /// <summary>
    /// Takes the first adapter that is described as "en0" or has an address. If none fits, the
    /// default tuple holds a null address, which becomes an empty text.
    /// </summary>
    public static string GetMacAddress() =>
        NetworkInterface
            .GetAllNetworkInterfaces()
            .Select(adapter => (adapter.Description, Address: adapter.GetPhysicalAddress().ToString()))
            .FirstOrDefault(adapter => adapter.Description == "en0" || adapter.Address != "")
            .Address
        ?? "";

    public static string GetAndroidID()
    {
        var resolver = App.Bridge?.CurrentActivity?.Call("getContentResolver");
        return Modules.Find("android.provider.Settings$Secure")?.Call("getString", resolver, "android_id") as string
            ?? "";
    }

    public static string GetIOSUniqueID() => "";
}
