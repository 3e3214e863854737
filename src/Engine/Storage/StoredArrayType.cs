using System.Reflection;
using System.Reflection.Metadata;

namespace Beaconshore.Engine.Storage;

/// <summary>
/// The decoder hands out an array's elements only to a caller that shows a type of the stored name. Our classes are
/// stored without their namespaces, so this stands in for one after the reader has checked the name itself.
/// </summary>
internal sealed class StoredArrayType(TypeName name) : TypeDelegator(typeof(object[]))
{
    public override string FullName => name.FullName;
    public override bool IsSZArray => name.IsSZArray;

    public override int GetArrayRank() => name.GetArrayRank();
}
